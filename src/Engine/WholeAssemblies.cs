namespace Engine;

/// <summary>
/// Why reflection over the game's own types is safe where the build trims code: the native build
/// keeps the game's assemblies whole, so every member of their types is there to be found.
/// </summary>
public static class WholeAssemblies
{
    public const string Justification = "The game's assemblies are kept whole in the native build, so the members of their types are all there.";
}
