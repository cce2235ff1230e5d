using Pigmora2.Core.GameFiledItems.Base;

namespace Pigmora2.Core.GameFiledItems.Support;

/// <summary>The marker that the final fill puts on every cell it hands out; it plays the cell's grow animation.</summary>
public class GoBigFieldItem : BaseFieldItem
{
    public const string GoBigAnimation = "go_big";

    public override void Iteract(byte state, BasePlayer player)
    {
        TakeCellSkeletonData();
        ShowSkeleton(true);
        if (FieldObjectSkeleton is { Valid: true } skeleton)
        {
            skeleton.SetAutoDisableAnimation(0, GoBigAnimation, false);
        }

        TintSkeleton(Colors.GetGameColor((ColorType)state));
        if (Pixel?.sceletonSpriteMeshRenderer is { } renderer)
        {
            renderer.Enabled = false;
        }
    }

    public override void Delete()
    {
        TintSkeleton(Color.White);
        ShowSkeleton(false);
        Pixel?.sceletonSprite?.GameObject.SetActive(true);
        Unlink();
    }
}
