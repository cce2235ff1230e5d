namespace Engine.Skeletons;

/// <summary>Keys that switch the attachment a slot shows; before the first key the slot shows its setup attachment.</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly float[] times;
    private readonly string?[] names;

    public AttachmentTimeline(int slotIndex, int frameCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frameCount, 1);
        SlotIndex = slotIndex;
        times = new float[frameCount];
        names = new string?[frameCount];
    }

    public int SlotIndex { get; }

    public override float Duration => times[^1];

    /// <summary>Sets key <paramref name="frame"/>; a null name shows nothing. Keys must be set in order of time.</summary>
    public void SetFrame(int frame, float time, string? attachmentName)
    {
        times[frame] = time;
        names[frame] = attachmentName;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        var slot = skeleton.Slots[SlotIndex];
        var name = time < times[0] ? slot.Data.AttachmentName : names[LastKeyAt(time)];
        if (slot.Attachment?.Name == name)
        {
            return;
        }

        slot.Attachment = name is null ? null : skeleton.GetAttachment(SlotIndex, name);
    }

    private int LastKeyAt(float time)
    {
        var frame = Array.BinarySearch(times, time);
        if (frame < 0)
        {
            return ~frame - 1;
        }

        // Several keys at one time: the last of them holds.
        while (frame + 1 < times.Length && times[frame + 1] == time)
        {
            frame++;
        }

        return frame;
    }
}
