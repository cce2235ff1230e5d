/*
 * Update blends frame times into Smoothed and Draw, registered only while the component is
 * enabled, prints the inverse.
 */
using System.Globalization;
using Engine.Interface;

/// <summary>A smoothed frame rate at the top left, shown only where a scene switches it on.</summary>
public class FPSMeter : Behaviour
{
    public bool show;

    public Color fontColor = Color.Red;

    private readonly GuiStyle _style = new();

    public float Smoothed { get; private set; }

    public string Text => ((int)(1f / Smoothed)).ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable() => ImmediateGui.Register(this, Draw);

    protected override void OnDisable() => ImmediateGui.Unregister(this);

    protected override void Update()
    {
        if (show)
        {
            // Each frame closes a tenth of the gap: from 0, frames of 0.02 seconds give 0.002,
            // then 0.0038, nearing 0.02, which reads as 50.
            Smoothed += (Time.DeltaTime - Smoothed) * 0.1f;
        }
    }

    private void Draw()
    {
        if (!show)
        {
            return;
        }

        _style.FontSize = Screen.Height * 3 / 100;
        _style.TextColor = fontColor;
        ImmediateGui.Label(new Rect(10, 10, Screen.Width, Screen.Height * 2 / 100), Text, _style);
    }
}
