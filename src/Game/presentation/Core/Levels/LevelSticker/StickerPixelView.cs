namespace Pigmora2.Core.Levels.LevelSticker;

/// <summary>The pooled view of one sticker cell.</summary>
public class StickerPixelView : Behaviour, IPoolable
{
    public void OnReturnToPool()
    {
    }

    public void OnReturnFromPool()
    {
    }
}
