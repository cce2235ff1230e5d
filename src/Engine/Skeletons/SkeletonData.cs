namespace Engine.Skeletons;

/// <summary>Everything a skeleton is made from: bones, slots, skins, events and animations, shared by every skeleton of it.</summary>
public sealed class SkeletonData
{
    public string Name { get; set; } = string.Empty;

    /// <summary>Parents always come before their children.</summary>
    public List<BoneData> Bones { get; } = new();

    /// <summary>In drawing order, back first.</summary>
    public List<SlotData> Slots { get; } = new();

    public List<Skin> Skins { get; } = new();

    /// <summary>The skin named "default", looked in whenever the current skin lacks an attachment.</summary>
    public Skin? DefaultSkin { get; set; }

    public List<EventData> Events { get; } = new();

    public List<Animation> Animations { get; } = new();

    public BoneData? FindBone(string name) => Bones.Find(bone => bone.Name == name);

    public SlotData? FindSlot(string name) => Slots.Find(slot => slot.Name == name);

    public Skin? FindSkin(string name) => Skins.Find(skin => skin.Name == name);

    public EventData? FindEvent(string name) => Events.Find(data => data.Name == name);

    /// <summary>Looked up at every play, so it walks the list without a predicate to allocate.</summary>
    public Animation? FindAnimation(string name)
    {
        foreach (var animation in Animations)
        {
            if (animation.Name == name)
            {
                return animation;
            }
        }

        return null;
    }
}
