using Data;
using Engine.Sprites;
using Orvane.UI;

/// <summary>One level of a panel: its number on the colour of its record, its task mark and its stars.</summary>
public sealed class LevelButton : Behaviour
{
    public Text? _text;

    public BaseSprite? _background;

    public GameObject? _task;

    /// <summary>The star groups; the one at position k shows k + 1 stars.</summary>
    public GameObject[] _stars = [];

    public Button? Button { get; private set; }

    protected override void Awake() => Button = GetComponent<Button>();

    public void UpdateValues(int level)
    {
        var info = LevelData.GetInfo(level);
        Set(LevelData.GetColor(info), level.ToString(System.Globalization.CultureInfo.InvariantCulture), LevelData.GetStarCount(info), LevelData.HasTask(info));
    }

    public void Set(Color32 colour, string text, int stars, bool task)
    {
        _background!.Color = colour;
        _text?.SetValue(text, true);
        _task?.SetActive(task);
        for (var k = 0; k < _stars.Length; k++)
        {
            _stars[k].SetActive(k == stars - 1);
        }
    }
}
