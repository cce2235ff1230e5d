/*
 * Adds a percentage label and a step bar to the group fade of its base class. SetProgress drives
 * both: the label through its own tween on LabelValue, the bar through Set with the same duration.
 * Opening resets them to the starting value without animation.
 */
using System.Globalization;
using Engine.Tweening;
using Gui.IntroComics.Fades;
using Orvane.UI;
using UI.IntroComics.Fades;

namespace Gui.IntroComics.Views;

/// <summary>The comic's progress: a bar of steps and a percentage that counts up with it.</summary>
public class ComicsProgressBar : SpriteListFading
{
    public const float StepSeconds = 0.6f;
    public const float StepLead = 10f;
    public const float ClosedDepth = 10f;

    public TextFading? label;

    public StepProgressBar? bar;

    private float _labelValue;

    private Tweener? _labelTween;

    public float LabelValue
    {
        get => _labelValue;
        private set
        {
            _labelValue = value;
            if (label is not null)
            {
                // Rounded up, so 0.2 already reads 1% and 99.1 reads 100%.
                label.Text = MathF.Ceiling(value).ToString(CultureInfo.InvariantCulture) + "%";
            }
        }
    }

    public override void Open(ViewParam? param)
    {
        base.Open(param);
        label?.Open(param);
        // The label starts at 1% and the bar at 11, because of the lead.
        SetProgress(1f, animated: false);
    }

    public override void Close()
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Z = ClosedDepth };
        base.Close();
        label?.Close();
    }

    /// <summary>Values outside 0 to 100 are ignored. The bar runs ten ahead of the number, so 100 fills it.</summary>
    public void SetProgress(float value, bool animated)
    {
        if (value is < 0f or > 100f)
        {
            return;
        }

        // Stopped before either branch, since a count still running would overwrite the new value.
        _labelTween?.Kill();
        if (animated)
        {
            // Counts from the number now shown: going from 40 to 70 takes 0.6 seconds while the
            // bar is sent to 80.
            _labelTween = Tween.To(() => LabelValue, current => LabelValue = current, value, StepSeconds).SetTarget(this);
            bar?.Set(value + StepLead, StepSeconds);
        }
        else
        {
            LabelValue = value;
            bar?.Set(value + StepLead, 0f);
        }
    }

    protected override void OnDestroy()
    {
        _labelTween?.Kill();
        base.OnDestroy();
    }
}
