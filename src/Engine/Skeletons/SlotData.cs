namespace Engine.Skeletons;

/// <summary>The setup of one slot: the bone it hangs on, its colour and the attachment it shows.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        BoneData = bone;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData BoneData { get; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The attachment shown in the setup pose, or null for none.</summary>
    public string? AttachmentName { get; set; }
}
