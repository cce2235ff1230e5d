using Engine.Tweening;

/// <summary>
/// The slides of the tweened pages: a panel jumps to its start offset and glides home, or glides
/// away to its close offset. The panel keeps its own local depth throughout.
/// </summary>
public static class TransformExtensions
{
    public static Tweener OpenAnimation(this Transform transform, Vector2 openPosition, float duration)
        => transform.OpenAnimation(openPosition, Vector2.Zero, duration);

    public static Tweener OpenAnimation(this Transform transform, Vector2 openPosition, Vector2 endPosition, float duration)
    {
        var depth = transform.LocalPosition.Z;
        transform.LocalPosition = new Vector3(openPosition, depth);
        return transform.LocalMoveTo(new Vector3(endPosition, depth), duration);
    }

    public static Tweener CloseAnimation(this Transform transform, Vector2 closePosition, float duration)
        => transform.LocalMoveTo(new Vector3(closePosition, transform.LocalPosition.Z), duration);
}
