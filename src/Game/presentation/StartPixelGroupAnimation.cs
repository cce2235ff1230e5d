using Engine.Skeletons;
using Engine.Tweening;
using Pigmora2.Tweening;

namespace Pigmora2;

/// <summary>
/// The introduction's start cell pulsing through the six colours until it is stopped. The cell
/// waits here for the first press as long as the player likes, so its colour fades are played by
/// hand rather than by a new tween for each slot every third of a second.
/// </summary>
public class StartPixelGroupAnimation : IntroGroupAnimation
{
    public const string ChangeEvent = "change_start";
    public const float ColourSeconds = 0.333f;

    public List<SkeletonDataAsset?> _assetsForFigures = new();
    public AppearSceletonPoolable? _appearSceletonPoolable;

    private readonly List<(MeshFilter Filter, MeshRenderer Renderer)> _filtersAnsRenderers = new();
    private readonly SkeletonColourFade _fade = new();

    public int ColourIndex { get; private set; }

    public void Add(MeshFilter filter, MeshRenderer renderer) => _filtersAnsRenderers.Add((filter, renderer));

    public void Animation(FigureTypes figureType)
    {
        _appearSceletonPoolable = AppearSceletonPoolable.Take(null, _assetsForFigures, figureType, null);
        if (_appearSceletonPoolable is null)
        {
            return;
        }

        var group = _appearSceletonPoolable.Skeleton;
        foreach (var (filter, renderer) in _filtersAnsRenderers)
        {
            group.AddMember(filter, renderer);
        }

        ColourIndex = 1;
        group.SetAutoDisableAnimation(0, "starting", true).Event += (_, e) =>
        {
            if (e.Data.Name != ChangeEvent)
            {
                return;
            }

            ColourIndex = ColourIndex >= 6 ? 1 : ColourIndex + 1;
            _fade.Begin(group.Skeleton, Colors.GetGameColor((ColorType)ColourIndex), ColourSeconds);
        };
    }

    public void Stop() => Complete();

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        if (_appearSceletonPoolable is not null)
        {
            _fade.Stop();
            Tween.Kill(_appearSceletonPoolable.Skeleton);
            _appearSceletonPoolable.Skeleton.Enabled = false;
            _appearSceletonPoolable.Release();
            _appearSceletonPoolable = null;
        }

        _filtersAnsRenderers.Clear();
    }

    protected override void Update() => _fade.Advance(Time.DeltaTime);
}
