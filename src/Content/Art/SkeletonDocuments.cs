using Engine.Skeletons;
using Engine.Sprites;

namespace Content.Art;

/// <summary>
/// Writes skeleton data trees as binary documents and makes the data assets that read them back
/// through the runtime, and installs the document decoder in the running world.
/// </summary>
public static class SkeletonDocuments
{
    public static byte[] Encode(object tree) => new OPack.OPack().Encode(tree);

    public static object? Decode(byte[] bytes) => new OPack.OPack().Decode(bytes);

    /// <summary>Lets skeleton data assets of the running world read binary documents.</summary>
    public static void InstallDecoder() => SkeletonDocumentFormat.Current.Decode = Decode;

    /// <summary>
    /// A data asset whose skeleton comes from the document form of the tree. The JSON text of the
    /// same tree stands beside it, as every data asset needs one, but only the document is read.
    /// </summary>
    public static SkeletonDataAsset MakeAsset(string name, Dictionary<string, object?> tree, SpriteCollection atlas) => MakeAsset(name, SkeletonTexts.Write(tree), atlas);

    /// <summary>
    /// The factory of a data asset over the shape atlas whose texts are written ahead, on other
    /// cores, once per process and once the window is open: writing them is most of the cost of
    /// making the asset.
    /// </summary>
    public static Func<SkeletonDataAsset> Ahead(string name, Func<Dictionary<string, object?>> tree)
    {
        var texts = MadeAhead.Hold("Skeleton texts/" + name, () => SkeletonTexts.Write(tree()));
        return () => MakeAsset(name, texts(), ArtContent.Atlas());
    }

    private static SkeletonDataAsset MakeAsset(string name, SkeletonTexts texts, SpriteCollection atlas) => new()
    {
        Name = name,
        JsonAsset = new TextAsset(name + ".json", texts.Json),
        binaryDictionaryAsset = new TextAsset(name + ".bytes", texts.Document),
        SpriteCollection = atlas,
    };
}
