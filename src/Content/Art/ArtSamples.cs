/*
 * Builds two sample objects under a given parent, a sliced panel one unit to the right and a
 * looping skeleton cell one unit to the left, and returns both so the caller can adjust them. The
 * atlas and the cell skeleton must be registered beforehand.
 */
using Engine.Skeletons;
using Engine.Sprites;

namespace Content.Art;

/// <summary>Puts the example cell, growing in a loop, beside a sliced panel, for scenes that show the art path.</summary>
public static class ArtSamples
{
    public static (SkeletonAnimation Cell, SlicedSprite Panel) BuildCellAndPanel(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var panelObject = new GameObject("Panel");
        panelObject.Transform.SetParent(parent, false);
        panelObject.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var panel = panelObject.AddComponent<SlicedSprite>();
        panel.SetSprite(ArtContent.Atlas(), "panel");
        // In atlas pixels: at 100 pixels per unit this is 1.6 by 1 world units.
        panel.Dimensions = new Vector2(160f, 100f);
        panel.Color = new Color(0.93f, 0.55f, 0.2f);

        var cellObject = new GameObject("Cell");
        cellObject.Transform.SetParent(parent, false);
        cellObject.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        var cell = cellObject.AddComponent<SkeletonAnimation>();
        cell.SkeletonDataAsset = Resources.Load<SkeletonDataAsset>(CellSkeleton.ResourcePath);
        cell.InitialSkinName = "square";
        cell.Loop = true;
        cell.AnimationName = "go_big";
        cell.Initialize(true);
        // Set after Initialize, which needs the asset, skin and animation chosen above to build
        // the skeleton being tinted here.
        cell.Skeleton!.Color = new Color(0.2f, 0.6f, 1f);
        return (cell, panel);
    }
}
