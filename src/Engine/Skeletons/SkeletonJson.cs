using System.Collections;
using static Engine.Skeletons.DocumentTree;

namespace Engine.Skeletons;

/// <summary>
/// Reads skeleton data from a document tree, given as JSON text, as a decoded binary document or
/// as the tree itself. Lengths and positions are multiplied by <see cref="Scale"/> as they are read.
/// Every malformed document fails with an <see cref="InvalidDataException"/> saying what is wrong.
/// <para>The root is a map with these keys (all optional but "bones"):</para>
/// <code>
/// "name":       text
/// "bones":      [ { "name", "parent" (a bone listed before), "x", "y", "rotation" (degrees),
///                   "scaleX", "scaleY", "length" } ]
/// "slots":      [ { "name", "bone", "color" ("RRGGBB" or "RRGGBBAA"), "attachment" (setup attachment) } ]
///                 in drawing order, back first
/// "skins":      { skin name: { slot name: { attachment name: attachment } } }; the skin "default"
///                 is looked in whenever the current skin lacks an attachment
///   attachment: { "type": "region" (the default) or "mesh", "path" (region name; the attachment
///                 name when absent), "color",
///                 region: "x", "y", "rotation", "scaleX", "scaleY", "width", "height",
///                 mesh:   "vertices" [x, y, ...] in the bone's space, "uvs" [u, v, ...] in
///                         fractions of the region, "triangles" [index, ...] }
/// "events":     { event name: { "int", "float", "string" } }
/// "animations": { animation name: {
///                 "bones":  { bone name: { "rotate": [ { "time", "angle" } ],
///                                          "translate": [ { "time", "x", "y" } ],
///                                          "scale": [ { "time", "x", "y" } ] } },
///                 "slots":  { slot name: { "color": [ { "time", "color" } ],
///                                          "alpha": [ { "time", "alpha" } ],
///                                          "attachment": [ { "time", "name" (null: none) } ] } },
///                 "events": [ { "time", "name", "int", "float", "string" } ] } }
/// </code>
/// Keys of a timeline are in order of time. Each key but attachment keys may carry "curve":
/// absent for linear, "stepped", or [cx1, cy1, cx2, cy2] for a cubic ease. Bone keys are relative
/// to the setup pose: rotations and positions are added, scales multiplied.
/// </summary>
public sealed class SkeletonJson
{
    private readonly IAttachmentLoader attachmentLoader;

    public SkeletonJson(IAttachmentLoader attachmentLoader, float scale = 1f, Func<byte[], object?>? documentDecoder = null)
    {
        this.attachmentLoader = attachmentLoader ?? throw new ArgumentNullException(nameof(attachmentLoader));
        Scale = scale;
        DocumentDecoder = documentDecoder;
    }

    public float Scale { get; set; }

    /// <summary>Turns the bytes of a binary document into its tree, for <see cref="FromOpack"/>.</summary>
    public Func<byte[], object?>? DocumentDecoder { get; set; }

    public SkeletonData ReadSkeletonData(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return ReadSkeletonData(Map(FromJson(json)));
    }

    /// <summary>Reads a binary document whose root map is laid out as the JSON text would be.</summary>
    public SkeletonData FromOpack(byte[]? bytes)
    {
        if (bytes is null)
        {
            throw new ArgumentNullException("reader");
        }

        var decode = DocumentDecoder ?? throw new InvalidOperationException("No decoder of binary skeleton documents is installed.");
        return ReadSkeletonData(Map(decode(bytes)));
    }

    /// <summary>Reads the root map of a document; null (a root that is no map) fails.</summary>
    public SkeletonData ReadSkeletonData(IDictionary? root)
    {
        if (root is null)
        {
            throw Bad("the root of the document is not a map");
        }

        var data = new SkeletonData { Name = GetString(root, "name", "skeleton") ?? string.Empty };
        ReadBones(data, GetList(root, "bones", "skeleton") ?? throw Bad("the skeleton has no \"bones\""));
        ReadSlots(data, GetList(root, "slots", "skeleton"));
        ReadSkins(data, GetMap(root, "skins", "skeleton"));
        ReadEvents(data, GetMap(root, "events", "skeleton"));
        foreach (DictionaryEntry entry in GetMap(root, "animations", "skeleton") ?? new Hashtable())
        {
            var name = (string)entry.Key;
            data.Animations.Add(ReadAnimation(data, name, Map(entry.Value) ?? throw Bad($"the animation \"{name}\" must be a map")));
        }

        foreach (var slot in data.Slots)
        {
            if (slot.AttachmentName is { } setup && data.Skins.All(skin => skin.GetAttachment(slot.Index, setup) is null))
            {
                throw Bad($"the slot \"{slot.Name}\" shows the attachment \"{setup}\", which no skin holds");
            }
        }

        return data;
    }

    private static IEnumerable<(string Name, IDictionary Map)> Entries(IDictionary? map, string what)
    {
        if (map is null)
        {
            yield break;
        }

        foreach (DictionaryEntry entry in map)
        {
            var name = (string)entry.Key;
            yield return (name, Map(entry.Value) ?? throw Bad($"{what} \"{name}\" must be a map"));
        }
    }

    private static IEnumerable<IDictionary> Items(IList? list, string what)
    {
        if (list is null)
        {
            yield break;
        }

        foreach (var item in list)
        {
            yield return Map(item) ?? throw Bad($"every entry of {what} must be a map");
        }
    }

    /// <summary>The entry's name, which no entry before it may have, and how errors name the entry.</summary>
    private static (string Name, string Where) UniqueName(IDictionary map, string what, Func<string, bool> taken)
    {
        var name = RequireString(map, "name", $"a {what}");
        var where = $"the {what} \"{name}\"";
        return taken(name) ? throw Bad($"{where} is listed twice") : (name, where);
    }

    private void ReadBones(SkeletonData data, IList bones)
    {
        foreach (var map in Items(bones, "\"bones\""))
        {
            var (name, where) = UniqueName(map, "bone", name => data.FindBone(name) is not null);

            var parentName = GetString(map, "parent", where);
            var parent = parentName is null ? null : data.FindBone(parentName) ?? throw Bad($"{where} names the parent \"{parentName}\", which is not listed before it");
            data.Bones.Add(new BoneData(data.Bones.Count, name, parent)
            {
                X = GetFloat(map, "x", 0f, where) * Scale,
                Y = GetFloat(map, "y", 0f, where) * Scale,
                Rotation = GetFloat(map, "rotation", 0f, where),
                ScaleX = GetFloat(map, "scaleX", 1f, where),
                ScaleY = GetFloat(map, "scaleY", 1f, where),
                Length = GetFloat(map, "length", 0f, where) * Scale,
            });
        }
    }

    private static void ReadSlots(SkeletonData data, IList? slots)
    {
        foreach (var map in Items(slots, "\"slots\""))
        {
            var (name, where) = UniqueName(map, "slot", name => data.FindSlot(name) is not null);

            var boneName = RequireString(map, "bone", where);
            var bone = data.FindBone(boneName) ?? throw Bad($"{where} names the unknown bone \"{boneName}\"");
            data.Slots.Add(new SlotData(data.Slots.Count, name, bone)
            {
                Color = GetColor(map, "color", Color.White, where),
                AttachmentName = GetString(map, "attachment", where),
            });
        }
    }

    private void ReadSkins(SkeletonData data, IDictionary? skins)
    {
        foreach (var (skinName, slots) in Entries(skins, "the skin"))
        {
            var skin = new Skin(skinName);
            foreach (var (slotName, attachments) in Entries(slots, $"the skin \"{skinName}\" slot"))
            {
                var slot = data.FindSlot(slotName) ?? throw Bad($"the skin \"{skinName}\" names the unknown slot \"{slotName}\"");
                foreach (var (name, map) in Entries(attachments, $"the attachment of slot \"{slotName}\""))
                {
                    skin.SetAttachment(slot.Index, name, ReadAttachment(skin, name, map));
                }
            }

            data.Skins.Add(skin);
            if (skinName == "default")
            {
                data.DefaultSkin = skin;
            }
        }
    }

    private Attachment ReadAttachment(Skin skin, string name, IDictionary map)
    {
        var where = $"the attachment \"{name}\" of the skin \"{skin.Name}\"";
        var path = GetString(map, "path", where) ?? name;
        var type = GetString(map, "type", where) ?? "region";
        Attachment attachment = type switch
        {
            "region" => ReadRegion(attachmentLoader.NewRegionAttachment(skin, name, path), map, where),
            "mesh" => ReadMesh(attachmentLoader.NewMeshAttachment(skin, name, path), map, where),
            _ => throw Bad($"{where} has the unknown type \"{type}\""),
        };
        attachment.Color = GetColor(map, "color", Color.White, where);
        return attachment;
    }

    private RegionAttachment ReadRegion(RegionAttachment region, IDictionary map, string where)
    {
        region.X = GetFloat(map, "x", 0f, where) * Scale;
        region.Y = GetFloat(map, "y", 0f, where) * Scale;
        region.Rotation = GetFloat(map, "rotation", 0f, where);
        region.ScaleX = GetFloat(map, "scaleX", 1f, where);
        region.ScaleY = GetFloat(map, "scaleY", 1f, where);
        region.Width = GetFloat(map, "width", 32f, where) * Scale;
        region.Height = GetFloat(map, "height", 32f, where) * Scale;
        region.UpdateOffset();
        return region;
    }

    private MeshAttachment ReadMesh(MeshAttachment mesh, IDictionary map, string where)
    {
        var vertices = ToFloats(GetList(map, "vertices", where) ?? throw Bad($"{where} has no \"vertices\""), where);
        var uvs = ToFloats(GetList(map, "uvs", where) ?? throw Bad($"{where} has no \"uvs\""), where);
        var triangles = ToFloats(GetList(map, "triangles", where) ?? throw Bad($"{where} has no \"triangles\""), where);
        if (vertices.Length % 2 != 0 || uvs.Length != vertices.Length)
        {
            throw Bad($"{where} needs x, y pairs of vertices and as many u, v pairs");
        }

        var count = vertices.Length / 2;
        if (triangles.Length % 3 != 0 || triangles.Any(index => index < 0 || index >= count || index != MathF.Floor(index)))
        {
            throw Bad($"{where} needs triangles of three vertex indexes below {count}");
        }

        mesh.Vertices = vertices.Select(v => v * Scale).ToArray();
        mesh.RegionUvs = uvs;
        mesh.Triangles = triangles.Select(index => (int)index).ToArray();
        return mesh;
    }

    private static void ReadEvents(SkeletonData data, IDictionary? events)
    {
        foreach (var (name, map) in Entries(events, "the event"))
        {
            var where = $"the event \"{name}\"";
            data.Events.Add(new EventData(name)
            {
                Int = GetInt(map, "int", 0, where),
                Float = GetFloat(map, "float", 0f, where),
                String = GetString(map, "string", where),
            });
        }
    }

    private Animation ReadAnimation(SkeletonData data, string name, IDictionary map)
    {
        var where = $"the animation \"{name}\"";
        var timelines = new List<Timeline>();
        foreach (var (boneName, keys) in Entries(GetMap(map, "bones", where), $"{where}: the bone"))
        {
            var bone = data.FindBone(boneName) ?? throw Bad($"{where} names the unknown bone \"{boneName}\"");
            AddBoneTimeline(timelines, keys, "rotate", BoneTimelineKind.Rotate, bone, where);
            AddBoneTimeline(timelines, keys, "translate", BoneTimelineKind.Translate, bone, where);
            AddBoneTimeline(timelines, keys, "scale", BoneTimelineKind.Scale, bone, where);
        }

        foreach (var (slotName, keys) in Entries(GetMap(map, "slots", where), $"{where}: the slot"))
        {
            var slot = data.FindSlot(slotName) ?? throw Bad($"{where} names the unknown slot \"{slotName}\"");
            AddColorTimeline(timelines, keys, slot, where);
            AddAttachmentTimeline(timelines, keys, slot, where);
        }

        var events = ReadAnimationEvents(data, GetList(map, "events", where), where);
        if (events.Count > 0)
        {
            timelines.Add(new EventTimeline(events));
        }

        return new Animation(name, timelines);
    }

    private void AddBoneTimeline(List<Timeline> timelines, IDictionary keys, string key, BoneTimelineKind kind, BoneData bone, string where)
    {
        var frames = Frames(keys, key, $"{where}, bone \"{bone.Name}\", \"{key}\"");
        if (frames is null)
        {
            return;
        }

        var timeline = new BoneTimeline(kind, bone.Index, frames.Count);
        var scale = kind == BoneTimelineKind.Translate ? Scale : 1f;
        var fallback = kind == BoneTimelineKind.Scale ? 1f : 0f;
        for (var i = 0; i < frames.Count; i++)
        {
            var (frame, time, at) = frames[i];
            if (kind == BoneTimelineKind.Rotate)
            {
                timeline.SetFrame(i, time, GetFloat(frame, "angle", 0f, at));
            }
            else
            {
                timeline.SetFrame(i, time, GetFloat(frame, "x", fallback, at) * scale, GetFloat(frame, "y", fallback, at) * scale);
            }

            ReadCurve(timeline, i, frame, at);
        }

        timelines.Add(timeline);
    }

    private static void AddColorTimeline(List<Timeline> timelines, IDictionary keys, SlotData slot, string where)
    {
        foreach (var alphaOnly in (ReadOnlySpan<bool>)[false, true])
        {
            var key = alphaOnly ? "alpha" : "color";
            var frames = Frames(keys, key, $"{where}, slot \"{slot.Name}\", \"{key}\"");
            if (frames is null)
            {
                continue;
            }

            var timeline = new ColorTimeline(slot.Index, frames.Count, alphaOnly);
            for (var i = 0; i < frames.Count; i++)
            {
                var (frame, time, at) = frames[i];
                if (alphaOnly)
                {
                    timeline.SetFrame(i, time, GetFloat(frame, "alpha", 1f, at));
                }
                else
                {
                    var color = GetColor(frame, "color", Color.White, at);
                    timeline.SetFrame(i, time, color.R, color.G, color.B, color.A);
                }

                ReadCurve(timeline, i, frame, at);
            }

            timelines.Add(timeline);
        }
    }

    private static void AddAttachmentTimeline(List<Timeline> timelines, IDictionary keys, SlotData slot, string where)
    {
        var frames = Frames(keys, "attachment", $"{where}, slot \"{slot.Name}\", \"attachment\"");
        if (frames is null)
        {
            return;
        }

        var timeline = new AttachmentTimeline(slot.Index, frames.Count);
        for (var i = 0; i < frames.Count; i++)
        {
            var (frame, time, at) = frames[i];
            timeline.SetFrame(i, time, GetString(frame, "name", at));
        }

        timelines.Add(timeline);
    }

    private static List<Event> ReadAnimationEvents(SkeletonData data, IList? list, string where)
    {
        var events = new List<Event>();
        foreach (var map in Items(list, $"the events of {where}"))
        {
            var name = RequireString(map, "name", $"an event of {where}");
            var at = $"{where}, event \"{name}\"";
            var eventData = data.FindEvent(name) ?? throw Bad($"{where} fires the undeclared event \"{name}\"");
            events.Add(new Event(GetFloat(map, "time", 0f, at), eventData)
            {
                Int = GetInt(map, "int", eventData.Int, at),
                Float = GetFloat(map, "float", eventData.Float, at),
                String = GetString(map, "string", at) ?? eventData.String,
            });
        }

        return events;
    }

    /// <summary>The keys of one timeline with their times, checked to be in order; null when the timeline is absent.</summary>
    private static List<(IDictionary Frame, float Time, string Where)>? Frames(IDictionary keys, string key, string where)
    {
        var list = GetList(keys, key, where);
        if (list is null)
        {
            return null;
        }

        var frames = new List<(IDictionary, float, string)>();
        var previous = float.NegativeInfinity;
        foreach (var frame in Items(list, where))
        {
            var at = $"{where}, key {frames.Count}";
            var time = GetFloat(frame, "time", 0f, at);
            if (time < previous || float.IsNaN(time))
            {
                throw Bad($"{at} comes before the key ahead of it");
            }

            previous = time;
            frames.Add((frame, time, at));
        }

        return frames.Count == 0 ? throw Bad($"{where} has no keys") : frames;
    }

    private static void ReadCurve(CurveTimeline timeline, int frame, IDictionary map, string where)
    {
        var curve = Get(map, "curve");
        switch (curve)
        {
            case null:
                return;
            case "stepped":
                timeline.SetStepped(frame);
                return;
        }

        var points = List(curve) is { Count: 4 } list ? ToFloats(list, where) : throw Bad($"{where}: \"curve\" must be \"stepped\" or four numbers");
        timeline.SetBezier(frame, points[0], points[1], points[2], points[3]);
    }
}
