/*
 * Covers the language buttons, the two-page language picker and the colour a level button takes
 * from its record text. The constructor registers a small table with English and Japanese texts
 * and selects English, so each case starts from a known language. The button tests send pointer
 * input through a ControlsWorld, while the picker is driven by calling its page methods directly.
 */
using System.Numerics;
using Engine;
using Engine.Sprites;
using Game.Tests.Framework.Controls;
using Orvane.UI;

namespace Game.Tests.Storage;

public sealed class LanguagePickerTests : IDisposable
{
    private const string Table = """
        <?xml version="1.0" encoding="utf-8"?>
        <Localization>
          <TextKeys>
            <TextKey name="greeting"><en>Hello</en><ja>こんにちは</ja></TextKey>
          </TextKeys>
        </Localization>
        """;

    private readonly ControlsWorld world = new();

    public LanguagePickerTests()
    {
        // The table is registered before the language is set, so that the English texts can come
        // from it.
        Resources.Registry.Register(LocalizationText.ResourcePath, new TextAsset("LocalizationText", System.Text.Encoding.UTF8.GetBytes(Table)));
        Localization.LocalizationManager.SetLanguage(LanguageType.English);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With no movement the press is a click and Japanese is chosen. In the second case the pointer
    /// moves one unit, the button's full width, before it lifts, and English stays.
    /// </summary>
    [Theory]
    [InlineData(0f, LanguageType.Japanese, "こんにちは")]
    [InlineData(1f, LanguageType.English, "Hello")]
    public void LanguageButtonSwitchesOnAClickButNotOnADrag(float drag, LanguageType expected, string greeting)
    {
        var button = world.Add<Button>("Japanese", Vector2.Zero, new Vector2(1f, 0.5f));
        button.GameObject.AddComponent<LanguageButtonClick>()._language = LanguageType.Japanese;

        world.Press(Vector2.Zero);
        world.MoveTo(new Vector2(drag, 0f));
        world.Lift();

        Assert.Equal(expected, global::Storage.LocalStorage.Localization.Language);
        Assert.Equal(greeting, LocalizationText.GetText("greeting"));
    }

    [Fact]
    public void HandlerOnAnObjectWithoutAButtonBringsItsOwn()
    {
        var handler = new GameObject("Bare").AddComponent<LanguageButtonClick>();

        Assert.Same(handler.GetComponent<Button>(), handler.Button);
    }

    [Fact]
    public void PickerTurnsBetweenItsTwoPagesAndPointsItsArrows()
    {
        var picker = new GameObject("Languages").AddComponent<Languages>();
        // Arrows and pages are assigned before the first frame, after which the arrows must
        // already be coloured: red where there is no further page, green where there is one.
        picker.left = new GameObject("Left").AddComponent<SimpleSprite>();
        picker.right = new GameObject("Right").AddComponent<SimpleSprite>();
        picker.pages = [new GameObject("Page0"), new GameObject("Page1")];
        world.Host.Step();
        Assert.Same(picker, Languages.Instance);
        AssertArrows(picker, left: ColorType.Red, right: ColorType.Green);

        // Already on the first page, so this call must neither wrap round nor leave the range.
        picker.LeftPage();
        Assert.True(picker.pages[0].ActiveSelf);

        // Two calls for one remaining page: the second must stop at page 1.
        picker.RightPage();
        picker.RightPage();
        Assert.Equal((false, true), (picker.pages[0].ActiveSelf, picker.pages[1].ActiveSelf));
        AssertArrows(picker, left: ColorType.Green, right: ColorType.Red);

        picker.LeftPage();
        Assert.Equal((true, false), (picker.pages[0].ActiveSelf, picker.pages[1].ActiveSelf));
        AssertArrows(picker, left: ColorType.Red, right: ColorType.Green);
    }

    /// <summary>
    /// The first character differs in every case and so does the colour; "213" also has other
    /// digits that are not zero.
    /// </summary>
    [Theory]
    [InlineData("000", ColorType.Gray)]
    [InlineData("100", ColorType.Blue)]
    [InlineData("213", ColorType.Green)]
    [InlineData("300", ColorType.Yellow)]
    [InlineData("900", ColorType.Red)]
    public void LevelButtonColourFollowsTheRecordsState(string info, ColorType expected)
        => Assert.Equal(Colors.GetGameColor(expected), Data.LevelData.GetColor(info));

    private static void AssertArrows(Languages picker, ColorType left, ColorType right)
    {
        Assert.Equal(Colors.GetGameColor(left), (Color32)picker.left!.Color);
        Assert.Equal(Colors.GetGameColor(right), (Color32)picker.right!.Color);
    }
}
