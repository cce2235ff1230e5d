namespace Engine.Skeletons;

/// <summary>Keys of a slot's colour: four values (red, green, blue, alpha), or alpha alone.</summary>
public sealed class ColorTimeline : CurveTimeline
{
    public ColorTimeline(int slotIndex, int frameCount, bool alphaOnly = false)
        : base(frameCount, alphaOnly ? 1 : 4)
    {
        SlotIndex = slotIndex;
    }

    public int SlotIndex { get; }

    public bool AlphaOnly => ValuesPerFrame == 1;

    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> value = stackalloc float[4];
        Sample(time, value);
        var slot = skeleton.Slots[SlotIndex];
        slot.Color = AlphaOnly ? slot.Color.WithAlpha(value[0]) : new Color(value[0], value[1], value[2], value[3]);
    }
}
