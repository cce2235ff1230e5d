using static Content.Art.SkeletonTree;

namespace Content.Art;

/// <summary>
/// The palette button's skeleton: a soft halo (slot 0, the enabled tint), a white disc (slot 1)
/// and the colour disc (slot 2) on one bone, with the six animations the palette plays: "init"
/// (hidden, as a parked button waits), "on" and "appear" (growing in), "off" (shrinking away),
/// "press" (pushed in) and "take_off" (springing back).
/// </summary>
public static class PaletteButtonSkeleton
{
    public const string ResourcePath = "Skeletons/PaletteButton";
    public const string Bone = "button";

    public static Dictionary<string, object?> Tree() => new()
    {
        ["name"] = "palette_button",
        ["bones"] = List(Map(("name", "root")), Map(("name", Bone), ("parent", "root"))),
        ["slots"] = List(Slot("halo"), Slot("disc"), Slot("color")),
        ["skins"] = Map(("default", Map(
            ("halo", Disc("halo", "round_inactive", 100)),
            ("disc", Disc("disc", "round_inactive", 86)),
            ("color", Disc("color", "round_inactive", 72))))),
        ["animations"] = Map(
            ("init", ScaleAnimation(Bone, Key(0f, 0f))),
            ("on", ScaleAnimation(Bone, Key(0f, 0f), Key(0.2f, 1.15f, eased: true), Key(0.35f, 1f))),
            ("appear", ScaleAnimation(Bone, Key(0f, 0f), Key(0.3f, 1f, eased: true))),
            ("off", ScaleAnimation(Bone, Key(0f, 1f), Key(0.1f, 1.1f), Key(0.3f, 0f, eased: true))),
            ("press", ScaleAnimation(Bone, Key(0f, 1f), Key(0.1f, 0.85f, eased: true))),
            ("take_off", ScaleAnimation(Bone, Key(0f, 0.85f), Key(0.15f, 1.05f, eased: true), Key(0.25f, 1f)))),
    };

    private static Dictionary<string, object?> Slot(string name) => Map(("name", name), ("bone", Bone), ("attachment", name));

    private static Dictionary<string, object?> Disc(string name, string region, int size)
        => Map((name, Map(("path", region), ("width", size), ("height", size))));
}
