using static Content.Art.SkeletonTree;

namespace Content.Art;

/// <summary>
/// The example cell skeleton with the start marker's animations added: "starting" and
/// "starting_enemy" pulse in a loop and fire "change_start" once a cycle, so the marker steps
/// through the colours; "off" shrinks the marker away. Its "go_big" is the cell's own.
/// </summary>
public static class FieldItemSkeleton
{
    public const string ResourcePath = "Skeletons/FieldItem";
    public const string StartingAnimation = "starting";
    public const string StartingEnemyAnimation = "starting_enemy";
    public const string OffAnimation = "off";

    public static Dictionary<string, object?> Tree()
    {
        var tree = CellSkeleton.Tree();
        var animations = (Dictionary<string, object?>)tree["animations"]!;
        animations[StartingAnimation] = Pulse(0.666f);
        animations[StartingEnemyAnimation] = Pulse(0.8f);
        animations[OffAnimation] = ScaleAnimation("cell", Key(0f, 1f), Key(0.25f, 0f, eased: true));
        tree["name"] = "field_item";
        return tree;
    }

    private static Dictionary<string, object?> Pulse(float cycle)
    {
        var pulse = ScaleAnimation("cell", Key(0f, 1f), Key(cycle / 2f, 0.9f, eased: true), Key(cycle, 1f, eased: true));
        pulse["events"] = List(Map(("time", cycle / 2f), ("name", CellSkeleton.ChangeEvent)));
        return pulse;
    }
}
