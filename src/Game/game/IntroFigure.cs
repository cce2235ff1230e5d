using Engine.Tweening;
using Pigmora2;

/// <summary>
/// A figure of an introduction: cells of one shape that appear in the figure's colour around a
/// pulsing start cell, take a new colour all at once the way a captured region does, and shrink away.
/// </summary>
public sealed class IntroFigure : Behaviour
{
    public const float ReleaseSeconds = 0.5f;
    public const int AppearBatches = 100;

    /// <summary>Where a figure stands while it is shown.</summary>
    public static readonly Vector3 ShownPosition = new(0f, 1f, 0f);

    public FigureTypes _figureType;
    public ColorType _colorType;
    public IntroPixel[] _pixels = [];

    private Color32 _color;
    private StartPixelGroupAnimation? _startAnimation;
    private bool _isShowed;

    /// <summary>The display colour the figure's cells took last.</summary>
    public Color32 Colour => _color;

    public bool IsShowed => _isShowed;

    public void Show()
    {
        _color = Colors.GetGameColor(_colorType);
        Transform.Position = ShownPosition;
        foreach (var pixel in _pixels)
        {
            pixel.GameObject.SetActive(true);
        }

        if (PoolObjects.Get<BackGroupAnimation>() is { } plates)
        {
            foreach (var pixel in _pixels)
            {
                plates.Add(pixel.BackFilter!, pixel.BackRenderer!);
            }

            plates.Animation(_figureType);
        }

        // The batches are drawn from the running generator: reseeding the shared generator from the
        // clock's milliseconds would leave every board coloured after an introduction one of a thousand.
        if (PoolObjects.Get<AppearGroupAnimation>() is { } faces)
        {
            for (var k = 1; k < _pixels.Length; k++)
            {
                faces.Add(_pixels[k].FrontFilter!, _pixels[k].FrontRenderer!, _color, _figureType, SharedRandom.Range(0, AppearBatches));
            }

            faces.Animation(_figureType);
        }

        _startAnimation = PoolObjects.Get<StartPixelGroupAnimation>();
        if (_startAnimation is not null && _pixels.Length > 0)
        {
            _startAnimation.Add(_pixels[0].FrontFilter!, _pixels[0].FrontRenderer!);
            _startAnimation.Animation(_figureType);
        }

        _isShowed = true;
    }

    /// <summary>Recolours the whole figure, start cell included, with its bridges growing in the new colour.</summary>
    public void Set(ColorType colorType)
    {
        _color = Colors.GetGameColor(colorType);
        StopStart();
        if (PoolObjects.Get<AppearBridgeGroupAnimation>() is { } bridges)
        {
            foreach (var pixel in _pixels)
            {
                foreach (var (filter, renderer) in pixel.Bridges)
                {
                    bridges.AddBridge(filter, renderer);
                }

                foreach (var (filter, renderer) in pixel.LongBridges)
                {
                    bridges.AddLongBridge(filter, renderer);
                }
            }

            bridges.Animation(_figureType, _color);
        }

        if (PoolObjects.Get<ChangeGroupAnimation>() is { } change)
        {
            foreach (var pixel in _pixels)
            {
                change.Add(pixel.FrontFilter!, pixel.FrontRenderer!);
            }

            change.Animation(_figureType, _color);
        }
    }

    /// <summary>Shrinks the figure away and clears what its cells show; the long bridges keep theirs.</summary>
    public void Release()
    {
        if (!_isShowed)
        {
            return;
        }

        var scale = Transform.LocalScale;
        Transform.ScaleTo(Vector3.Zero, ReleaseSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            Transform.LocalScale = scale;
            StopStart();
            foreach (var pixel in _pixels)
            {
                Clear(pixel.FrontFilter, pixel.FrontRenderer);
                Clear(pixel.BackFilter, pixel.BackRenderer);
                foreach (var (filter, renderer) in pixel.Bridges)
                {
                    Clear(filter, renderer);
                }
            }
        });
    }

    private void StopStart()
    {
        _startAnimation?.Stop();
        _startAnimation = null;
    }

    private static void Clear(MeshFilter? filter, MeshRenderer? renderer)
    {
        if (filter is not null)
        {
            filter.Mesh = null;
        }

        if (renderer is not null)
        {
            renderer.Material = null;
        }
    }
}
