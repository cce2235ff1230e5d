/*
 * Holds one instance of each group, made together with the asset; Pool loads it on first use in a
 * world and serves its requests from these groups.
 */
namespace Orvane.ObjectPool;

/// <summary>The pool's settings: the templates of every group.</summary>
public sealed class Storage : SingletonSettingsAsset<Storage>
{
    public TypeGroup TypeGroup { get; } = new();

    public Cross Cross { get; } = new();

    public DebugElement DebugElement { get; } = new();

    public Label Label { get; } = new();

    public OldButton OldButton { get; } = new();

    public Skeleton Skeleton { get; } = new();

    public UIButton Button { get; } = new();
}
