using Engine;

namespace Game.Tests.Framework.Views;

/// <summary>What the test views and the stacks' events said, in order, for the world of one test.</summary>
public static class Journal
{
    public static List<string> Entries => Runtime.Current.Service<List<string>>();

    public static void Write(string entry) => Entries.Add(entry);
}
