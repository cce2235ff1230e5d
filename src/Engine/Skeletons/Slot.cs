namespace Engine.Skeletons;

/// <summary>A slot of a live skeleton: its colour and the attachment it shows now.</summary>
public sealed class Slot
{
    private readonly Skeleton skeleton;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        this.skeleton = skeleton;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    /// <summary>Multiplied into every vertex colour of the attachment.</summary>
    public Color Color { get; set; } = Color.White;

    public Attachment? Attachment { get; set; }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        Attachment = Data.AttachmentName is null ? null : skeleton.GetAttachment(Data.Index, Data.AttachmentName);
    }

    public override string ToString() => Data.Name;
}
