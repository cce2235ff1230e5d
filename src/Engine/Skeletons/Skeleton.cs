namespace Engine.Skeletons;

/// <summary>A live pose of some skeleton data: bones, slots in drawing order, a skin and a tint.</summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var boneData in data.Bones)
        {
            bones[boneData.Index] = new Bone(boneData, boneData.Parent is null ? null : bones[boneData.Parent.Index]);
        }

        slots = new Slot[data.Slots.Count];
        foreach (var slotData in data.Slots)
        {
            slots[slotData.Index] = new Slot(slotData, bones[slotData.BoneData.Index], this);
        }

        SetSlotsToSetupPose();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>In drawing order, back first.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    public Skin? Skin { get; private set; }

    /// <summary>The tint of the whole skeleton, multiplied into every slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Seconds the skeleton has been updated for.</summary>
    public float Time { get; private set; }

    public void Update(float deltaTime) => Time += deltaTime;

    public void UpdateWorldTransform()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i].UpdateWorldTransform();
        }
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones)
        {
            bone.SetToSetupPose();
        }
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in slots)
        {
            slot.SetToSetupPose();
        }
    }

    /// <summary>Switches to the named skin; null or an empty name leaves only the default skin. An unknown name throws.</summary>
    public void SetSkin(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
        {
            SetSkin((Skin?)null);
            return;
        }

        SetSkin(Data.FindSkin(skinName) ?? throw new ArgumentException($"The skeleton '{Data.Name}' has no skin '{skinName}'.", nameof(skinName)));
    }

    /// <summary>
    /// Every slot that shows an attachment takes the attachment of the same name from the new skin
    /// (or the default skin). The first skin set also fills the slots whose setup attachment only
    /// that skin holds.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        var firstSkin = Skin is null;
        Skin = skin;
        foreach (var slot in slots)
        {
            var name = firstSkin ? slot.Attachment?.Name ?? slot.Data.AttachmentName : slot.Attachment?.Name;
            if (name is not null)
            {
                slot.Attachment = GetAttachment(slot.Data.Index, name);
            }
        }
    }

    public Attachment? GetAttachment(int slotIndex, string attachmentName)
        => Skin?.GetAttachment(slotIndex, attachmentName) ?? Data.DefaultSkin?.GetAttachment(slotIndex, attachmentName);

    /// <summary>Shows the named attachment in the named slot; a null name shows nothing. Unknown names throw.</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"The skeleton '{Data.Name}' has no slot '{slotName}'.", nameof(slotName));
        slot.Attachment = attachmentName is null
            ? null
            : GetAttachment(slot.Data.Index, attachmentName) ?? throw new ArgumentException($"The slot '{slotName}' has no attachment '{attachmentName}'.", nameof(attachmentName));
    }

    public Bone? FindBone(string name) => Array.Find(bones, bone => bone.Data.Name == name);

    public Slot? FindSlot(string name) => Array.Find(slots, slot => slot.Data.Name == name);
}
