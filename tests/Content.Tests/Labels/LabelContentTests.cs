/*
 * Checks text labels with the game's content installed: the list of fonts, a localized label in
 * each language, and a showcase scene that must not allocate while idle. The constructor sets the
 * system language to English before it creates the DataBase object, so each test begins from the
 * same language whatever the machine uses.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Localization;
using Orvane.UI;

namespace Content.Tests.Labels;

public sealed class LabelContentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LabelContentTests()
    {
        GameContent.Install();
        Application.SystemLanguage = "English";
        new GameObject("DataBase").AddComponent<DataBase>();
    }

    public static TheoryData<LanguageType> Languages => new(Enum.GetValues<LanguageType>().Where(language => language != LanguageType.Unknown));

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheStyleAssetListsTheGlobalAndCjkFontsWithOneMaterialEach()
    {
        var fonts = Orvane.UI.Text.AvailableFontData;

        Assert.Equal([LocalizationManager.GlobalFontName, LocalizationManager.CjkFontName], fonts.Select(entry => entry.Name));
        Assert.All(fonts, entry => Assert.Single(Orvane.UI.Text.GetMaterialList(entry.Font)));
        Assert.NotNull(Shader.Find(Quad.UnlitShaderName));
    }

    /// <summary>A localized label shows its key's text in each of the sixteen languages, every letter from a real glyph.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void ALocalizedLabelDrawsItsTextInEveryLanguage(LanguageType language)
    {
        LocalizationManager.SetLanguage(language);
        var holder = new GameObject("label");
        // The holder is inactive while its components are added, so the key is in place before
        // activation lets the localizer work.
        holder.SetActive(false);
        var label = holder.AddComponent<Orvane.UI.Text>();
        holder.AddComponent<TextLocalizer>()._key = "victory";
        holder.SetActive(true);

        var text = LocalizationText.GetText("victory");
        Assert.Equal(text, label.ProcessedText);
        Assert.DoesNotContain("No Text", text, StringComparison.Ordinal);
        // Finds visible characters whose glyph has no width, which would leave a gap in the text.
        var blank = Enumerable.Range(0, text.Length).Where(i => !char.IsWhiteSpace(text[i]) && label.Info[i].CharacterInfo.GlyphWidth == 0);
        Assert.Empty(blank.Select(i => text[i]));
        // Each visible character is a quad of two triangles, thus 6 indices: 7 letters give 42.
        // Characters drawn from a second font may lie in a second submesh, whose indices are
        // added.
        Assert.Equal(text.Count(character => !char.IsWhiteSpace(character)) * 6, label.TextMesh!.Triangles.Length + (label.TextMesh.SubMeshCount > 1 ? label.TextMesh.GetTriangles(1).Length : 0));
    }

    [Fact]
    public void TheShowcaseAllocatesNothingOnAnIdleFrame()
    {
        SceneManager.LoadScene(Content.Labels.TextShowcaseScene.Name);
        // The first 30 frames let the labels finish their setup, so that its allocations aren't
        // counted as those of idle frames.
        host.Step(30);
        Assert.NotEmpty(EngineObject.FindObjectsOfType<Orvane.UI.Text>());

        Assert.Equal(0, Allocations.OverIdleFrames(() => host.Step(300)));
    }
}
