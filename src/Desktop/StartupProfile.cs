using System.Runtime;

namespace Desktop;

/// <summary>
/// The runtime's record of the methods it had to compile while the game started (the ones no
/// ahead-of-time image holds, such as collections of the game's own value types). Each start
/// writes it to the data folder; the next start compiles those methods on another core ahead of
/// the frames that need them, instead of on the frame thread as each is first called.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Begin(string dataDirectory)
    {
        ProfileOptimization.SetProfileRoot(dataDirectory);
        ProfileOptimization.StartProfile(FileName);
    }
}
