using Content.Fonts;
using Engine;
using Engine.Hosting;
using Engine.Text;

namespace Content.Tests.Fonts;

public sealed class FontContentTests : IDisposable
{
    private const string Global = "Fonts/DejaVuSans";
    private const string Cjk = "Fonts/DroidSansFallbackFull";
    private readonly HeadlessHost host = new();

    public FontContentTests() => FontContent.Register();

    public static TheoryData<string, char, bool> Coverage => new()
    {
        { Global, 'Ж', true },
        { Global, 'ё', true },
        { Global, 'Ω', true },
        { Global, 'λ', true },
        { Global, 'ệ', true },
        { Global, 'Ử', true },
        { Global, 'đ', true },
        { Global, '中', false },
        { Cjk, '中', true },
        { Cjk, '語', true },
        { Cjk, 'の', true },
        { Cjk, 'カ', true },
        { Cjk, 'A', false },
        { Cjk, 'z', false },
        { Cjk, '7', false },
    };

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Coverage))]
    public void ShippedFacesCoverTheirScripts(string path, char character, bool present)
    {
        var font = Resources.Load<Font>(path)!;

        font.RequestCharacters(character.ToString(), 64);

        Assert.Equal(present, font.HasCharacter(character));
        Assert.Equal(present, font.GetCharacterInfo(character, out var info, 64) && info.GlyphWidth > 0);
    }

    [Fact]
    public void AFontIsLoadedOnceAndDrawsBoldFromItsBoldFace()
    {
        var font = Resources.Load<Font>(Global)!;

        Assert.Same(font, Resources.Load<Font>(Global));
        font.RequestCharacters("W", 64, FontStyle.Bold);
        font.RequestCharacters("W", 64);
        Assert.True(font.GetCharacterInfo('W', out var bold, 64, FontStyle.Bold));
        Assert.True(font.GetCharacterInfo('W', out var normal, 64));
        Assert.True(bold.Advance > normal.Advance);
    }

    [Fact]
    public void AFaceThatCannotBeReadLoadsAsNoneWithAnError()
    {
        var folder = Path.Combine(host.DataPath, "Resources");
        Directory.CreateDirectory(Path.Combine(folder, "Fonts"));
        File.WriteAllText(Path.Combine(folder, "Fonts", "DejaVuSans.ttf"), "not a font");
        Resources.Registry.Folder = folder;
        FontContent.Register();

        Assert.Null(Resources.Load<Font>(Global));
        Assert.Contains(host.Log, entry => entry.Type == LogType.Error && entry.Message.Contains("DejaVuSans.ttf", StringComparison.Ordinal));
    }
}
