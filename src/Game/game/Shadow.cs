/// <summary>A sprite offset that leans with the device's tilt, easing towards it frame by frame.</summary>
public sealed class Shadow : Listener
{
    public const float Lean = 0.9f;

    public Vector2 goPosition;

    protected override void Update()
    {
        var tilt = Input.Acceleration;
        goPosition = new Vector2(tilt.Y, tilt.X);
        var at = Transform.LocalPosition;
        var t = Time.DeltaTime;
        Transform.LocalPosition = new Vector3(Mathf.Lerp(at.X, tilt.X * Lean, t), Mathf.Lerp(at.Y, tilt.Y * Lean, t), 0f);
    }
}
