using Engine.Sprites;

namespace Engine.Skeletons;

/// <summary>
/// Binds every attachment to the region of a sprite collection that its path names, so skeletons
/// draw from the collection's atlas (and follow its resolution switch). Without a collection the
/// attachments are made unbound and draw nothing.
/// </summary>
public sealed class SpriteCollectionAttachmentLoader(SpriteCollection? collection) : IAttachmentLoader
{
    public SpriteCollection? Collection { get; } = collection;

    public RegionAttachment NewRegionAttachment(Skin skin, string name, string path) => Bind(new RegionAttachment(name, path), skin);

    public MeshAttachment NewMeshAttachment(Skin skin, string name, string path) => Bind(new MeshAttachment(name, path), skin);

    private T Bind<T>(T attachment, Skin skin) where T : Attachment
    {
        if (Collection is null)
        {
            return attachment;
        }

        attachment.Region = Collection.GetSprite(attachment.Path)
            ?? throw new InvalidDataException($"The sprite collection '{Collection.Name}' has no region '{attachment.Path}' for the attachment '{attachment.Name}' of the skin '{skin.Name}'.");
        return attachment;
    }
}
