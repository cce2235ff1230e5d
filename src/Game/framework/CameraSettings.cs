using Engine.Sprites;

/// <summary>
/// Gives the game's sprite camera and the interface's one the same fixed scale, taken from the
/// game camera's target resolution; applied at start and again 5 and 10 seconds later.
/// </summary>
public sealed class CameraSettings : Behaviour
{
    private const float ScaleDivisor = 2048f;

    public SpriteKitCamera? CameraGame { get; set; }

    public SpriteKitCamera? CameraGUI { get; set; }

    public void Make()
    {
        FixScale(CameraGame);
        FixScale(CameraGUI);
    }

    protected override void Start()
    {
        Make();
        Invoke(nameof(Make), 5f);
        Invoke(nameof(Make), 10f);
    }

    private void FixScale(SpriteKitCamera? camera)
    {
        if (camera is null || camera.ResolutionOverrides.Count == 0)
        {
            return;
        }

        var resolution = camera.ResolutionOverrides[0];
        resolution.AutoScale = SpriteCameraAutoScale.None;
        if (CameraGame is { } game)
        {
            var target = game.TargetResolution;
            resolution.Scale = (target.X + target.Y) / ScaleDivisor;
        }

        camera.UpdateCameraMatrices();
    }
}
