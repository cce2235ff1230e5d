namespace Engine.Skeletons;

/// <summary>
/// The binary document format skeleton data may come in, for one running world: the game installs
/// its decoder here, and skeleton data assets with a binary document use it.
/// </summary>
public sealed class SkeletonDocumentFormat
{
    /// <summary>Turns a document's bytes into its tree; null until the game installs it.</summary>
    public Func<byte[], object?>? Decode { get; set; }

    public static SkeletonDocumentFormat Current => Runtime.Current.Service<SkeletonDocumentFormat>();
}
