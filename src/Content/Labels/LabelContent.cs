/*
 * Builds the shared text style asset in code and registers it under the path that TextData names.
 * Register stores only the factory; Build runs when the asset is loaded and then loads the two
 * fonts by path, so those must be registered by that time. The inline pictures are drawn pixel by
 * pixel from shape distances, so they need no image files.
 */
using Content.Art;
using Content.Style;
using Engine.Text;
using Orvane.UI;

namespace Content.Labels;

/// <summary>
/// The label style asset "Text/TextData": the "Global" font (DejaVu Sans) and the "CJK" font with
/// one material each, the interface's named colours, two gradients and two inline pictures; and
/// the picture shader "Orvane/Unlit".
/// </summary>
public static class LabelContent
{
    public const string GlobalFont = "Global";
    public const string CjkFont = "CJK";
    public const string SunriseGradient = "Sunrise";
    public const string SeaGradient = "Sea";
    public const string CoinPicture = "Coin";
    public const string CheckPicture = "Check";

    /// <summary>
    /// In pixels. The check's stroke of 12 and the margin in Picture use the same unit, so they
    /// don't scale with this size.
    /// </summary>
    private const int PictureSize = 64;

    public static void Register()
    {
        // The guard keeps a repeated Register call from adding the shader a second time.
        if (Shader.Find(Quad.UnlitShaderName) is null)
        {
            Shader.Register(new Shader(Quad.UnlitShaderName, ShaderKind.UnlitTextured));
        }

        Resources.Registry.Register(TextData.ResourcePath, Build);
    }

    private static TextData Build()
    {
        var data = new TextData();
        AddFont(data, GlobalFont, "Fonts/DejaVuSans");
        AddFont(data, CjkFont, "Fonts/DroidSansFallbackFull");
        data.Colors.AddRange(
        [
            new ColorData("accent", InterfaceStyle.Accent),
            new ColorData("warning", InterfaceStyle.Warning),
            new ColorData("gold", InterfaceStyle.Gold),
            new ColorData("muted", InterfaceStyle.TextMuted),
        ]);
        data.Gradients.Add(Gradient(SunriseGradient, InterfaceStyle.Gold, InterfaceStyle.Warning));
        data.Gradients.Add(Gradient(SeaGradient, InterfaceStyle.Accent, new Color(0.2f, 0.45f, 0.9f)));
        data.Quads.Add(Picture(CoinPicture, ShapeKind.Circle, InterfaceStyle.Gold, 0f));
        data.Quads.Add(Picture(CheckPicture, ShapeKind.Check, InterfaceStyle.Accent, 12f));
        return data;
    }

    private static void AddFont(TextData data, string name, string path)
    {
        // A font that can't be loaded is skipped without an error, and the asset then has neither
        // a font entry nor a material under that name.
        if (Resources.Load<Font>(path) is not { } font)
        {
            return;
        }

        data.FontData.Add(new FontData(name, font));
        data.Materials.Add(new MaterialData(font, new Material(Shader.UnlitTextured, font.Texture, name)));
    }

    /// <summary>Two colours across about two letters, so a tagged word shows both.</summary>
    private static GradientData Gradient(string name, Color from, Color to)
    {
        var gradient = new GradientData { Name = name, GradientSpread = 0.5f };
        // The gradient ends on the colour it starts with, so repeats join without a seam. The
        // second colour peaks at 0.5, and alpha stays full throughout.
        gradient.Gradient.SetKeys(
            [new GradientColorKey(from, 0f), new GradientColorKey(to, 0.5f), new GradientColorKey(from, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        return gradient;
    }

    private static QuadData Picture(string name, ShapeKind kind, Color colour, float stroke)
    {
        var texture = new Texture2D(PictureSize, PictureSize, name);
        // Half of 64 less 2 gives 30, which leaves a two-pixel margin so the soft edge isn't cut
        // off at the texture's border.
        var half = new Vector2(PictureSize / 2f - 2f);
        var tint = (Color32)colour;
        for (var y = 0; y < PictureSize; y++)
        {
            for (var x = 0; x < PictureSize; x++)
            {
                // Takes the pixel's centre relative to the middle of the texture, so x runs from
                // -31.5 to 31.5.
                var point = new Vector2(x + 0.5f - (PictureSize / 2f), y + 0.5f - (PictureSize / 2f));
                // The edge fades over one pixel: a distance of -0.5 or less gives full cover, 0
                // gives half (alpha 127), and 0.5 or more gives none.
                var coverage = Math.Clamp(0.5f - ShapeDistance.Of(kind, point, half, stroke), 0f, 1f);
                texture.SetPixel(x, y, tint with { A = (byte)(coverage * 255f) });
            }
        }

        texture.Apply();
        return new QuadData { Name = name, Sprite = Sprite.Create(texture), Center = true };
    }
}
