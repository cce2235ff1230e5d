namespace Engine.Skeletons;

/// <summary>Makes the attachments a skeleton reader finds, bound to whatever they are drawn from.</summary>
public interface IAttachmentLoader
{
    RegionAttachment NewRegionAttachment(Skin skin, string name, string path);

    MeshAttachment NewMeshAttachment(Skin skin, string name, string path);
}
