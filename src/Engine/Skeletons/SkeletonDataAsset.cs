using Engine.Sprites;

namespace Engine.Skeletons;

/// <summary>
/// Where a skeleton's data comes from: a JSON text asset, or a binary document beside it, read at
/// a scale and bound to the regions of a sprite collection. The data is read on first use and
/// kept until <see cref="Clear"/> or a change of the collection or the scale.
/// </summary>
public sealed class SkeletonDataAsset
{
    private SkeletonData? data;
    private SpriteCollection? spriteCollection;
    private float scale = 0.01f;

    public string Name { get; set; } = "SkeletonData";

    /// <summary>The skeleton's JSON text; it must be set even when a binary document is read instead.</summary>
    public TextAsset? JsonAsset { get; set; }

    /// <summary>The skeleton as a binary document; read in place of the JSON text when set.</summary>
    public TextAsset? binaryDictionaryAsset { get; set; }

    /// <summary>The collection the attachments draw from.</summary>
    public SpriteCollection? SpriteCollection
    {
        get => spriteCollection;
        set
        {
            spriteCollection = value;
            Clear();
        }
    }

    /// <summary>World units per skeleton unit: 0.01 makes one skeleton unit a pixel of a 100-pixels-per-unit atlas.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            scale = value;
            Clear();
        }
    }

    public void Clear() => data = null;

    /// <summary>The skeleton data, read now when it is not yet; null (with a logged error) when it cannot be read.</summary>
    public SkeletonData? GetSkeletonData(bool quiet = false)
    {
        if (data is not null)
        {
            return data;
        }

        if (JsonAsset is null)
        {
            Fail(quiet, $"Skeleton JSON file not set for SkeletonData asset: {Name}");
            return null;
        }

        var loader = new SpriteCollectionAttachmentLoader(spriteCollection);
        try
        {
            if (JsonAsset.Name.Contains(".skel", StringComparison.OrdinalIgnoreCase))
            {
                throw new InvalidDataException($"'{JsonAsset.Name}' is in a binary skeleton format this runtime does not read.");
            }

            data = binaryDictionaryAsset is { } document
                ? ReadSkeletonDataOpak(document.Bytes, loader, scale)
                : new SkeletonJson(loader, scale).ReadSkeletonData(JsonAsset.Text);
            if (string.IsNullOrEmpty(data.Name))
            {
                data.Name = Name;
            }
        }
        catch (Exception exception)
        {
            Fail(quiet, $"Error reading skeleton data for SkeletonData asset: {Name}\n{exception.Message}");
        }

        return data;
    }

    /// <summary>Reads skeleton data from a binary document with the installed decoder of the running world.</summary>
    public static SkeletonData ReadSkeletonDataOpak(byte[]? bytes, IAttachmentLoader attachmentLoader, float scale)
        => new SkeletonJson(attachmentLoader, scale, SkeletonDocumentFormat.Current.Decode).FromOpack(bytes);

    private static void Fail(bool quiet, string message)
    {
        if (!quiet)
        {
            Debug.LogError(message);
        }
    }
}
