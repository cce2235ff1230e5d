using Pigmora2;
using Pigmora2.Core.Levels.Extensions.LevelDescriptionExtensions;

namespace Casual.Core.Animation.DefaultPixels;

/// <summary>The back plates of a level growing in, spread at random over three groups that play three appears.</summary>
public class DefaultBackgroundAnimator : Behaviour
{
    public const float AppearSeconds = 0.8f;

    private static readonly int[] AppearNumbers = [1, 3, 4];

    public List<GroupSkeletonAnimation> _backGroupAnimation = new();

    public void PlayBackAppearAnimation(LevelDescription subLevel)
    {
        ArgumentNullException.ThrowIfNull(subLevel);
        InitializeAnimations(subLevel);
        LevelDescriptionExtensions.ForEachCell(subLevel, cell =>
        {
            if (cell.data.state == 0)
            {
                return;
            }

            var k = Randomizer.RandomIndexes(1, 3)[0];
            if (cell.backMeshRendere is not null)
            {
                cell.backMeshRendere.Enabled = true;
            }

            _backGroupAnimation[k].AddMember(cell.backMeshFilter, cell.backMeshRendere);
        });

        for (var k = 0; k < _backGroupAnimation.Count; k++)
        {
            var entry = _backGroupAnimation[k].SetAutoDisableAnimation("appear_" + AppearNumbers[k]);
            entry.Complete += _ =>
            {
                if (Pigmora2.GameController.Level.subLevels.Contains(subLevel))
                {
                    ShowBackSprites(subLevel);
                }
            };
        }

        StartRoutine(DisableBacks(subLevel));
    }

    public void InitializeAnimations(LevelDescription subLevel)
    {
        ArgumentNullException.ThrowIfNull(subLevel);
        for (var k = 0; k < 3; k++)
        {
            var group = _backGroupAnimation[k];
            group.Enabled = true;
            group.Skeleton?.SetToSetupPose();
            group.AnimationState?.ClearTracks();
            group.meshFiltersList.Clear();
            group.meshRendererList.Clear();
        }

        var skin = subLevel.figureType switch
        {
            FigureTypes.Square or FigureTypes.Circle => "square",
            FigureTypes.Hexagon => "hex",
            FigureTypes.Rhombe => "rhomb",
            _ => null,
        };
        for (var k = 0; k < 3; k++)
        {
            var group = _backGroupAnimation[k];
            group.Initialize(true);
            if (skin is not null)
            {
                group.Skeleton?.SetSkin(skin);
                group.Skeleton?.SetSlotsToSetupPose();
            }
        }
    }

    public void Clear()
    {
        foreach (var group in _backGroupAnimation)
        {
            group.meshFiltersList.Clear();
            group.meshRendererList.Clear();
        }
    }

    public void SetActive(bool active)
    {
        foreach (var group in _backGroupAnimation)
        {
            group.Enabled = active;
        }
    }

    /// <summary>
    /// After the appears the plates hand over to the back sprites. The sprites are switched on
    /// here as well, so a plate whose appear never reports its end still leaves its sprite shown.
    /// </summary>
    public IEnumerator DisableBacks(LevelDescription subLevel)
    {
        yield return new WaitForSeconds(AppearSeconds);
        foreach (var group in _backGroupAnimation)
        {
            group.SetAutoDisableAnimation("init");
        }

        yield return new WaitForSeconds(0.1f);
        if (Pigmora2.GameController.Level.currentSubLevel != subLevel && !Pigmora2.GameController.Level.subLevels.Contains(subLevel))
        {
            yield break;
        }

        ShowBackSprites(subLevel);

        // The plates' shared mesh is let go as well: the rules switch a cell's back mesh on again
        // whenever its colour is set, and it would then draw a second plate under the first.
        foreach (var group in _backGroupAnimation)
        {
            foreach (var renderer in group.meshRendererList)
            {
                renderer.Enabled = false;
            }

            foreach (var filter in group.meshFiltersList)
            {
                filter.Mesh = null;
            }

            group.Enabled = false;
        }

        LevelDescriptionExtensions.ForEachCell(subLevel, cell => cell.Shadow?.HideCoveredParts(cell, subLevel.figureType));
    }

    private static void ShowBackSprites(LevelDescription subLevel)
        => LevelDescriptionExtensions.ForEachCell(subLevel, cell =>
        {
            if (cell.data.state != 0 && EngineObject.Exists(cell))
            {
                cell.BackAppearAnimation();
            }
        });
}
