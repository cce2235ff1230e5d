using Engine.Tweening;

/// <summary>The top panel of the campaign result pages: it drops in with the centre panel and rises away with it.</summary>
public static class TopPanelMotion
{
    public static Sequence JoinOpen(Sequence sequence, Transform? top, Vector2 hidePosition)
    {
        if (top is null)
        {
            return sequence;
        }

        top.LocalPosition = new Vector3(hidePosition, 0f);
        return sequence.Join(top.LocalMoveTo(new Vector3(0f, 0f, top.LocalPosition.Z), PostGamePage.OpenTime));
    }

    public static Sequence JoinClose(Sequence sequence, Transform? top, Vector2 hidePosition)
        => top is null ? sequence : sequence.Join(top.LocalMoveTo(new Vector3(hidePosition, top.LocalPosition.Z), PostGamePage.CloseTime));
}
