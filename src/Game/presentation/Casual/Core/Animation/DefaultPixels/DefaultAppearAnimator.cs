using Engine.Skeletons;
using Pigmora2;
using Pigmora2.Core.GameFiledItems.Base;
using Pigmora2.Core.Levels.Extensions.LevelDescriptionExtensions;

namespace Casual.Core.Animation.DefaultPixels;

/// <summary>The coloured cells of a level appearing colour by colour, and the fill that turns a board into its picture.</summary>
public class DefaultAppearAnimator : Behaviour
{
    public const int ColorCount = 6;
    public const float ColorStepSeconds = 0.1f;
    public const float FillScale = 1.001f;

    public Transform? _appearGroupAnimatiosParent;
    public List<SkeletonDataAsset?> _assetsForFigures = new();
    public List<AppearSceletonPoolable> _appearGroupAnimations = new();

    public static Pigmora2.GameMode GameMode => Pigmora2.GameController.GameMode;

    /// <summary>Takes the six colour groups from the pool and puts every cell the colours show into the group of its colour.</summary>
    public void AnimationInitialize(LevelDescription subLevel)
    {
        ArgumentNullException.ThrowIfNull(subLevel);
        Clear();
        for (var k = 0; k < ColorCount; k++)
        {
            var holder = AppearSceletonPoolable.Take(_appearGroupAnimatiosParent, _assetsForFigures, subLevel.figureType, null, GameMode == Pigmora2.GameMode.Adventure);
            if (holder is not null)
            {
                _appearGroupAnimations.Add(holder);
            }
        }

        LevelDescriptionExtensions.ForEachCell(subLevel, cell =>
        {
            if (!ShownByColor(cell) || cell.data.state > _appearGroupAnimations.Count)
            {
                return;
            }

            if (cell.skeletonMeshRenderer is not null)
            {
                cell.skeletonMeshRenderer.Enabled = true;
            }

            _appearGroupAnimations[cell.data.state - 1].Skeleton.AddMember(cell.skeletonMeshFilter, cell.skeletonMeshRenderer);
        });
    }

    /// <summary>
    /// Plays "appear" on each colour group a tenth of a second apart. A group is tinted before it
    /// plays, so no cell shows its first frame white.
    /// </summary>
    public IEnumerator AnimatedAppear(LevelDescription subLevel)
    {
        ArgumentNullException.ThrowIfNull(subLevel);
        AnimationInitialize(subLevel);
        var holders = _appearGroupAnimations.ToArray();
        for (var i = 0; i < holders.Length; i++)
        {
            var holder = holders[i];
            var state = (byte)(i + 1);
            holder.Skeleton.Skeleton!.Color = Colors.GetGameColor((ColorType)state);
            var entry = holder.Skeleton.SetAutoDisableAnimation("appear");
            entry.additionalValue = state;
            entry.Complete += done => ColorAppeared(subLevel, holder, done.additionalValue);
            yield return new WaitForSeconds(ColorStepSeconds);
        }
    }

    /// <summary>Regroups the cells by their picture colour and fills each group in that colour; the cells keep the fill until the level is released.</summary>
    public IEnumerator GoFillAnimationRoutine(LevelDescription subLevel)
    {
        ArgumentNullException.ThrowIfNull(subLevel);
        CoreAnimationManager.SetAutoDisableAnimation();
        var groups = new List<(Color32 Color, List<Pixel> Cells)>();
        LevelDescriptionExtensions.ForEachCell(subLevel, cell =>
        {
            if (cell.data.state == 0 || cell.blocked)
            {
                return;
            }

            Color32 color = Colors.HexToColor(cell.data.hexColor);
            var at = groups.FindIndex(group => group.Color.Equals(color));
            if (at < 0)
            {
                groups.Add((color, new List<Pixel> { cell }));
            }
            else
            {
                groups[at].Cells.Add(cell);
            }
        });

        foreach (var (color, cells) in groups)
        {
            Fill(subLevel, color, cells);
        }

        LevelDescriptionExtensions.ForEachCell(subLevel, cell => cell.Corner?.GameObject.SetActive(false));
        yield return WaitForEndOfFrame.Instance;
    }

    /// <summary>Forgets the last appear's groups; one whose colour has not appeared yet goes back to the pool, or it never would.</summary>
    public void Clear()
    {
        foreach (var holder in _appearGroupAnimations)
        {
            var group = holder.Skeleton;
            group.Skeleton?.SetToSetupPose();
            group.AnimationState?.ClearTracks();
            group.meshFiltersList.Clear();
            group.meshRendererList.Clear();
            if (!holder.IsParked)
            {
                holder.Release();
            }
        }

        _appearGroupAnimations.Clear();
    }

    public void SetActive(bool active)
    {
        foreach (var holder in _appearGroupAnimations)
        {
            holder.Enabled = active;
        }
    }

    private static bool ShownByColor(Pixel cell)
        => cell.data.state != 0 && !cell.data.isStartPixel && (cell.baseFieldItem is null || cell.baseFieldItem.ItemPoseType == FieldItemPoseType.Upper);

    private static void ColorAppeared(LevelDescription subLevel, AppearSceletonPoolable holder, int state)
    {
        holder.Release();
        if (Pigmora2.GameController.Level.currentSubLevel != subLevel)
        {
            return;
        }

        // A cell captured before its colour finished appearing already shows its owner's group.
        LevelDescriptionExtensions.ForEachCell(subLevel, cell =>
        {
            if (cell.data.state != state || !ShownByColor(cell) || cell.activated)
            {
                return;
            }

            if (cell.skeletonMeshRenderer is not null)
            {
                cell.skeletonMeshRenderer.Enabled = false;
            }

            cell.AppearAnimation();
        });
    }

    private void Fill(LevelDescription subLevel, Color32 color, List<Pixel> cells)
    {
        var holder = AppearSceletonPoolable.Take(_appearGroupAnimatiosParent, _assetsForFigures, subLevel.figureType, null);
        if (holder is null)
        {
            return;
        }

        var first = cells[0].Transform.LocalScale;
        var scale = new Vector3(first.X * FillScale, first.Y * FillScale, first.Z);
        foreach (var cell in cells)
        {
            holder.Skeleton.AddMember(cell.skeletonMeshFilter, cell.skeletonMeshRenderer);
            cell.sceletonSprite?.GameObject.SetActive(false);
            cell.Transform.LocalScale = scale;
            if (cell.skeletonMeshRenderer is not null)
            {
                cell.skeletonMeshRenderer.Enabled = true;
            }
        }

        holder.Skeleton.Skeleton!.Color = color;
        holder.Skeleton.SetAutoDisableAnimation("big_fill").Complete += _ => holder.Release();
    }
}
