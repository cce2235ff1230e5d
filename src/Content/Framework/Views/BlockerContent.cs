using Engine.Physics;
using Orvane.UI;

namespace Content.Framework.Views;

/// <summary>The touch shield of the view stacks: a screen-sized collider that takes every touch aimed at its layer.</summary>
public static class BlockerContent
{
    public static readonly Template Template = new("Blocker", root =>
    {
        root.AddComponent<BoxCollider2D>();
        root.AddComponent<Blocker>();
        root.AddComponent<BoxCollider2DScaler>();
    });
}
