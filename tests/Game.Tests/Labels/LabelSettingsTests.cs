/*
 * Checks what a label does when its settings change: which values are clamped or refused, when it
 * rebuilds, and how font and material stay matched. Labels come from a TextWorld made anew for
 * each test, so a test may add to or clear its font and material lists without touching the
 * others. ValueChanged serves as the rebuild counter, and the processed text, mesh colours and
 * renderer materials show what was really laid out.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Orvane.UI;

namespace Game.Tests.Labels;

public sealed class LabelSettingsTests : IDisposable
{
    private readonly TextWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void SettingsAreClampedAndTheColourQuantised()
    {
        var label = world.Label("x");

        label.Scale = 0f;
        label.Boundary = new Vector2(0f, -1f);
        label.LineSpacing = -2f;
        label.Color = new Color(0.5f, 0.5f, 0.5f, 1f);

        Assert.Equal(0.0001f, label.Scale);
        Assert.Equal(new Vector2(0.0001f, 0.0001f), label.Boundary);
        Assert.Equal(0f, label.LineSpacing);
        // Channels are cut down to whole 255ths: 0.5 × 255 = 127.5 becomes 127, so the colour
        // reads back as about 0.498 and not 0.5.
        Assert.Equal(127f / 255f, label.Color.R, 5);
    }

    [Fact]
    public void TheSameValueDoesNotRebuildNoneIsEmptyAndTabsBecomeFourSpaces()
    {
        var label = world.Label("same");
        var rebuilds = 0;
        // The handler is attached after the label is built, so the first layout is not counted.
        label.ValueChanged += _ => rebuilds++;

        label.Value = "same";
        Assert.Equal(0, rebuilds);

        // Null is stored as the empty string and counts as a change, so exactly one rebuild
        // follows.
        label.Value = null!;
        Assert.Equal(1, rebuilds);
        Assert.Equal(string.Empty, label.Value);

        label.Value = "a\tb";
        Assert.Equal("a    b", label.Value);
        Assert.Equal("a    b", label.ProcessedText);
    }

    [Fact]
    public void HeldChangesLayTheLabelOutOnceWhenTheLastHoldIsReleased()
    {
        var label = world.Label("one");
        var rebuilds = new List<string>();
        label.ValueChanged += rebuilds.Add;

        // Holds nest. After two begins, the first EndChanges leaves one hold in place, so the old
        // text stays laid out; the second releases it and applies scale, colour and text in one
        // rebuild.
        label.BeginChanges();
        label.BeginChanges();
        label.Scale = 2f;
        label.Color = Color.Red;
        label.Value = "two";
        label.EndChanges();
        Assert.Empty(rebuilds);
        Assert.Equal("one", label.ProcessedText);

        label.EndChanges();
        Assert.Equal(["two"], rebuilds);
        Assert.Equal("two", label.ProcessedText);
        Assert.Equal(new Color32(255, 0, 0, 255), label.TextMesh!.Colors[0]);

        // A hold in which nothing changed releases without a rebuild, so the count stays at one.
        // An EndChanges with no hold open throws.
        label.BeginChanges();
        label.EndChanges();
        Assert.Single(rebuilds);
        Assert.Throws<InvalidOperationException>(label.EndChanges);
    }

    [Fact]
    public void WithLineBreakingLeadingSpacesGoAndTagColoursStillLandOnTheirLetters()
    {
        var label = world.Label("  <c=red>A</c>B", l =>
        {
            l.RichText = true;
            l.LineBreaking = true;
            l.Color = Color.Blue;
        });

        Assert.Equal("AB", label.ProcessedText);
        Assert.Equal(new Color32(255, 0, 0, 255), label.TextMesh!.Colors[0]);
        // Each letter has four vertices, so index 4 is the first corner of B. The tag's red has to
        // stay on A even though the two leading spaces were removed.
        Assert.Equal(new Color32(0, 0, 255, 255), label.TextMesh.Colors[4]);
    }

    [Fact]
    public void SetFontTakesAListedFontWithItsFirstMaterialAndRefusesOthers()
    {
        var label = world.Label("A");
        // This font is loaded but never added to the world's font data, so SetFont leaves the
        // current font in place.
        var stranger = TextWorld.LoadFont("NanumGothic", null);

        label.SetFont(stranger, true);
        Assert.Same(world.Global, label.Font);

        label.Font = world.Cjk;
        Assert.Same(world.Cjk, label.Font);
        Assert.Equal("CJK", label.FontData!.Name);
        Assert.Same(world.Cjk.Texture, label.Renderer.Material!.MainTexture);
    }

    /// <summary>
    /// A font listed without a material used to keep the old material while the mesh took the new
    /// font's atlas places, and did not rebuild; now the font's own material draws it.
    /// </summary>
    [Fact]
    public void AFontWithNoListedMaterialDrawsWithItsOwnAndTheLabelRebuilds()
    {
        var bare = TextWorld.LoadFont("NanumGothic", null);
        world.Data.FontData.Add(new FontData("Bare", bare));
        var label = world.Label("가");
        // A glyph width of 0 shows that the global font lacks this character, so a positive width
        // later can come only from a rebuild in the new font.
        Assert.Equal(0, label.Info[0].CharacterInfo.GlyphWidth);

        label.SetFont(bare, true);

        Assert.Same(bare.Material, label.Material);
        Assert.Same(bare.Texture, Assert.Single(label.Renderer.Materials).MainTexture);
        Assert.True(label.Info[0].CharacterInfo.GlyphWidth > 0, "The label was not rebuilt in the new font.");
    }

    [Fact]
    public void TheMaterialSetterTakesOnlyAMaterialListedForTheFont()
    {
        var label = world.Label("A");
        // Using the font's own texture is not enough: the material is ignored until a MaterialData
        // entry pairs it with the font.
        var second = new Material(Shader.UnlitTextured, world.Global.Texture, "second");
        var before = label.Material;

        label.Material = second;
        Assert.Same(before, label.Material);

        world.Data.Materials.Add(new MaterialData(world.Global, second));
        label.Material = second;
        Assert.Same(second, label.Renderer.Material);
    }

    [Fact]
    public void InitTakesTheFirstFontOrLogsThatThereIsNone()
    {
        // The component is added directly rather than through world.Label, so Init alone has to
        // find the font.
        var label = new GameObject("bare").AddComponent<Orvane.UI.Text>();
        label.Init();
        Assert.Same(world.Global, label.Font);

        // With the list emptied, Init leaves the font null and logs a message instead of throwing.
        world.Data.FontData.Clear();
        var lonely = new GameObject("lonely").AddComponent<Orvane.UI.Text>();
        lonely.Init();
        Assert.Null(lonely.Font);
        Assert.Contains("Font not found! Create new font.", world.Host.LogMessages);
    }
}
