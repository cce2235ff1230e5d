using System.Globalization;
using Engine.Interface;
using Orvane.ObjectPool;

/// <summary>
/// The frame rate averaged over five frames, at the top left in black; builds other than the master
/// build place it in "Main". A copy waiting in the pool is switched off, so it neither counts nor shows.
/// </summary>
public class FpsLabel : Behaviour, IReceivable, IReleasable
{
    public const int AveragedFrames = 5;
    public const int FontSize = 40;

    private static readonly GuiStyle Style = new() { FontSize = FontSize, TextColor = Color.Black };

    public string Text { get; private set; } = string.Empty;

    public void OnReceived() => Enabled = true;

    public void OnReleased() => Enabled = false;

    protected override void OnEnable() => ImmediateGui.Register(this, () => ImmediateGui.LayoutLabel(Text, Style));

    protected override void OnDisable() => ImmediateGui.Unregister(this);

    protected override void Start() => StartRoutine(Count());

    private IEnumerator Count()
    {
        var sum = 0f;
        var frames = 0;
        while (true)
        {
            sum += 1f / Time.UnscaledDeltaTime;
            frames++;
            if (frames == AveragedFrames)
            {
                Text = ((int)(sum / AveragedFrames)).ToString(CultureInfo.InvariantCulture);
                (sum, frames) = (0f, 0);
            }

            yield return null;
        }
    }
}
