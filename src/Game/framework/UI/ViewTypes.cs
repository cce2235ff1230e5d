using System.Diagnostics.CodeAnalysis;

namespace Orvane.UI;

/// <summary>The game's screens by type name: the registries name them before any screen is referenced here.</summary>
internal static class ViewTypes
{
    /// <summary>The named view types of the game, in the given order; a screen not in this build is left out.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Engine.WholeAssemblies.Justification)]
    public static IEnumerable<Type> Resolve(IEnumerable<string> typeNames)
    {
        var assembly = typeof(View).Assembly;
        foreach (var name in typeNames)
        {
            if (assembly.GetType(name) is { } viewType && typeof(View).IsAssignableFrom(viewType))
            {
                yield return viewType;
            }
        }
    }
}
