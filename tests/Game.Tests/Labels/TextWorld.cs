/*
 * Builds the world that label tests run in and creates labels inside it. The constructor starts a
 * headless host, points the resource registry at the test folder, makes sure the picture shader
 * exists, fills a TextData and registers it under the path where labels look for it. A test may
 * still add entries to Data before it calls Label. Fonts are shared by the worlds of a test run,
 * while host and style data belong to one world, and Dispose ends the host.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;
using Game.Tests.Storage;
using Orvane.UI;

namespace Game.Tests.Labels;

/// <summary>
/// A headless game with the label style asset as the game ships it in spirit: a "Global" and a
/// "CJK" font with one material each, a two-colour gradient, a named colour and a picture.
/// </summary>
public sealed class TextWorld : IDisposable
{
    public const string GradientName = "Sunset";
    public const string PictureName = "Star";

    /// <summary>
    /// Loading is put off to first use and done once, since both fonts outlive a single world. A
    /// test that changes a font's atlas should take a fresh one from LoadFont.
    /// </summary>
    private static readonly Lazy<Font> SharedGlobal = new(() => LoadFont("DejaVuSans", "DejaVuSans-Bold"));
    private static readonly Lazy<Font> SharedCjk = new(() => LoadFont("DroidSansFallbackFull", null));

    public TextWorld()
    {
        Host = new HeadlessHost();
        Resources.Registry.Folder = StorageTestHost.ResourceFolder;
        // The shader is registered only if the lookup finds none, so a further world can be built
        // where it is already known.
        if (Shader.Find(Quad.UnlitShaderName) is null)
        {
            Shader.Register(new Shader(Quad.UnlitShaderName, ShaderKind.UnlitTextured));
        }

        Data = new TextData();
        AddFont("Global", Global);
        AddFont("CJK", Cjk);
        Gradient = new GradientData { Name = GradientName };
        // Red at 0 and blue at 1, opaque throughout, so blue grows steadily with the position; the
        // gradient tests rely on that.
        Gradient.Gradient.SetKeys([new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        Data.Gradients.Add(Gradient);
        Data.Colors.Add(new ColorData("leaf", new Color(0.2f, 0.8f, 0.3f)));
        PictureTexture = new Texture2D(8, 8, "Star");
        PictureTexture.Fill(Color32.White);
        // Center makes the layout work out a vertical offset for each label, which the picture
        // tests compare.
        Picture = new QuadData { Name = PictureName, Sprite = Sprite.Create(PictureTexture), Center = true };
        Data.Quads.Add(Picture);
        Resources.Registry.Register(TextData.ResourcePath, Data);
    }

    public HeadlessHost Host { get; }

    public TextData Data { get; }

    public Font Global => SharedGlobal.Value;

    public Font Cjk => SharedCjk.Value;

    public GradientData Gradient { get; }

    public QuadData Picture { get; }

    public Texture2D PictureTexture { get; }

    /// <summary>
    /// Each call reads the files again and returns a new font with its own atlas. Without a bold
    /// face, null is passed on for it.
    /// </summary>
    public static Font LoadFont(string face, string? bold)
    {
        var folder = Path.Combine(StorageTestHost.ResourceFolder, "Fonts");
        return Font.FromFile(Path.Combine(folder, face + ".ttf"), face, bold is null ? null : Path.Combine(folder, bold + ".ttf"));
    }

    public Material AddFont(string name, Font font)
    {
        // The material draws from the font's own atlas texture and is tied to the font through
        // MaterialData, so both entries are needed.
        var material = new Material(Shader.UnlitTextured, font.Texture, name);
        Data.FontData.Add(new FontData(name, font));
        Data.Materials.Add(new MaterialData(font, material));
        return material;
    }

    /// <summary>A label in the Global font, set up while inactive and then woken, as a template makes it.</summary>
    public Orvane.UI.Text Label(string text, Action<Orvane.UI.Text>? setUp = null, Font? font = null)
    {
        var holder = new GameObject("Label");
        holder.SetActive(false);
        var label = holder.AddComponent<Orvane.UI.Text>();
        label.SetFont(font ?? Global, false);
        label.SetValue(text, false);
        // The boundary is roomy, so short texts keep their size. The callback runs after these
        // defaults and may replace them, but before activation, which builds the mesh.
        label.Boundary = new Vector2(100f, 100f);
        setUp?.Invoke(label);
        holder.SetActive(true);
        return label;
    }

    public void Dispose() => Host.Dispose();
}
