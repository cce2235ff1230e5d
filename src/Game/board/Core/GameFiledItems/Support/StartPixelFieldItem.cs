using Pigmora2.Core.GameFiledItems.Base;

namespace Pigmora2.Core.GameFiledItems.Support;

/// <summary>
/// The marker on a start cell until its owner's first step. Meanwhile the cell counts as a Violet
/// cell, and the marker cycles through the six colours.
/// </summary>
public class StartPixelFieldItem : BaseFieldItem
{
    private byte _currentColor = 5;
    private bool _enemy;

    public byte Index { get; private set; }

    /// <summary>The colour the marker shows.</summary>
    public byte CurrentColor => _currentColor;

    /// <summary>The looping animation the marker plays while shown.</summary>
    public string? ActiveAnimation { get; private set; }

    public override void Setup(Pixel pixel, LevelDescription? subLevel, Hashtable table)
    {
        base.Setup(pixel, subLevel, table);
        _enemy = table["enemy"] is true;
        Index = table["index"] is byte index ? index : (byte)0;
        pixel.data.isStartPixel = true;
        pixel.data.state = (byte)ColorType.Violet;
        pixel.sceletonSprite?.GameObject.SetActive(false);
        _currentColor = 1;
        TintSkeleton(Colors.GetGameColor(ColorType.Orange));
    }

    public override void AnimatedShow()
    {
        ShowSkeleton(true);
        ActiveAnimation = _enemy ? "starting_enemy" : "starting";
    }

    /// <summary>The skeleton's "change_start" event: the marker moves on to the next colour.</summary>
    public void OnChangeStart()
    {
        _currentColor = _currentColor >= 6 ? (byte)1 : (byte)(_currentColor + 1);
        TintSkeleton(Colors.GetGameColor((ColorType)_currentColor));
    }

    public override void Iteract(byte state, BasePlayer player)
    {
        if (IsIteracted)
        {
            return;
        }

        var cell = Pixel;
        Iteracted();
        ActiveAnimation = null;
        GoBigThisPixel(state, player);
        StartRoutine(SwitchOff(cell));
    }

    public override void Delete()
    {
        TintSkeleton(Color.White);
        ShowSkeleton(false);
        if (Pixel is not null)
        {
            Pixel.data.isStartPixel = false;
            Pixel.sceletonSprite?.GameObject.SetActive(true);
        }

        Unlink();
    }

    public void KillColorAnimation() => ActiveAnimation = null;

    public void ReleaseStartPixelWithoutColoring() => PoolObjects.Release(this);

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _currentColor = 5;
        Index = 0;
        ActiveAnimation = null;
    }

    private IEnumerator SwitchOff(Pixel? cell)
    {
        yield return WaitForEndOfFrame.Instance;
        if (FieldObjectSkeleton is not null)
        {
            FieldObjectSkeleton.Transform.LocalScale = Vector3.One;
        }

        ShowSkeleton(false);
        if (cell is not null && cell.baseFieldItem == this)
        {
            cell.baseFieldItem = null;
        }
    }
}
