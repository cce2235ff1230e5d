using Pigmora2.Core.GameFiledItems.Base;

namespace Pigmora2.Core.GameFiledItems.Support;

/// <summary>The marker that the final fill puts on every cell it hands out; it plays the cell's grow animation.</summary>
public class GoBigFieldItem : BaseFieldItem
{
    /// <summary>The one-shot animation the marker plays.</summary>
    public string? PlayedAnimation { get; private set; }

    public override void Iteract(byte state, BasePlayer player)
    {
        ShowSkeleton(true);
        PlayedAnimation = "go_big";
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
