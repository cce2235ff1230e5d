/*
 * Keeps attachments in one dictionary keyed by slot index and name together, so the same name can
 * stand under several slots.
 */
namespace Engine.Skeletons;

/// <summary>A named set of attachments, each under a slot and an attachment name.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = new();

    public string Name { get; } = name;

    public int Count => attachments.Count;

    public void SetAttachment(int slotIndex, string attachmentName, Attachment attachment) => attachments[(slotIndex, attachmentName)] = attachment;

    public Attachment? GetAttachment(int slotIndex, string attachmentName) => attachments.GetValueOrDefault((slotIndex, attachmentName));

    /// <summary>
    /// Filters all entries anew on each enumeration, since the key cannot be looked up by slot
    /// alone.
    /// </summary>
    public IEnumerable<Attachment> AttachmentsOf(int slotIndex)
        => attachments.Where(entry => entry.Key.Slot == slotIndex).Select(entry => entry.Value);

    public override string ToString() => Name;
}
