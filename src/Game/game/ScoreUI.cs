/*
 * Writes the campaign totals into two optional labels. It listens to the controller only while
 * enabled, and a change of either total rewrites both labels.
 */
using System.Globalization;
using Orvane.UI;

/// <summary>The campaign's star and task counters, kept up to date while shown.</summary>
public sealed class ScoreUI : Behaviour
{
    public Text? _starText;
    public Text? _taskText;

    protected override void OnEnable()
    {
        // Changes made while the component was disabled were not heard, so the labels are read
        // afresh here.
        TextUpdate();
        AdventureLevelController.StarsChanged += OnChanged;
        AdventureLevelController.TasksChanged += OnChanged;
    }

    protected override void OnDisable()
    {
        AdventureLevelController.StarsChanged -= OnChanged;
        AdventureLevelController.TasksChanged -= OnChanged;
    }

    public void TextUpdate()
    {
        // Each level counts for three stars and one task: 40 stars over 100 levels read 40/300.
        var levels = AdventureLevelController.MaxLevel;
        _starText?.SetValue(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", AdventureLevelController.Stars, levels * 3), true);
        _taskText?.SetValue(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", AdventureLevelController.Tasks, levels), true);
    }

    /// <summary>
    /// The passed value is ignored, as it may be either total; both are read from the controller.
    /// </summary>
    private void OnChanged(int value) => TextUpdate();
}
