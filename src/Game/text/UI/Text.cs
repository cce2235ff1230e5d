using Engine.Text;

namespace Orvane.UI;

/// <summary>
/// The game's label. It draws its text as a mesh of its own, one quad per glyph from the dynamic
/// fonts, understands a few rich-text tags, shows inline pictures and emoji, breaks lines at
/// spaces, aligns and anchors the text, shrinks it to fit its <see cref="Boundary"/>, and can add
/// an outline and a shadow. Every setting change rebuilds the whole label; callers that change
/// several at once use the operations with rebuild off and call <see cref="Rebuild"/> once.
/// </summary>
public partial class Text : Behaviour
{
    public const int TabSize = 4;

    /// <summary>The picture of each emoji met so far, shared by every label for the whole run.</summary>
    public static readonly Dictionary<string, EmojiTexture> Emojis = new(StringComparer.Ordinal);

    /// <summary>The picture entry of each emoji met so far, shared by every label for the whole run.</summary>
    public static readonly Dictionary<string, QuadData> QuadEmojis = new(StringComparer.Ordinal);

    private const float ScaleMinimum = 0.0001f;
    private const float BoundaryMinimum = 0.0001f;

    public FontData? FontData;

    /// <summary>The live inline pictures.</summary>
    public readonly List<Quad> Quads = new();

    public bool Shadow;

    public Color ShadowColor = Color.Black;

    public Vector2 ShadowOffset = new(0.04f, -0.04f);

    public bool Outline;

    public Color OutlineColor = Color.Black;

    public float OutlineOffset = 0.025f;

    private string _text = "Text";
    private Font? _font;
    private FontStyle _fontStyle;
    private TextAnchor _textAnchor = TextAnchor.MiddleCenter;
    private Material? _material;
    private Color32 _color = Color32.White;
    private int _quality = 64;
    private float _lineSpacing = 1f;
    private float _characterSpacing;
    private float _scale = 1f;
    private bool _isGradientColor;
    private bool _richText;
    private bool _allowEmoji;
    private bool _lineBreaking;
    private GradientData? _gradientData;
    private Vector2 _boundary = new(2f, 2f);
    private Alignment _alignment = Alignment.Center;
    private bool _isVisible = true;

    // Text shown as written: it came from outside the game (a remote text, a player's name), so
    // a "<" in it never opens a tag.
    private bool _valueIsPlain;

    // While a caller holds its changes, rebuilds wait for the last release and run once there.
    private int _changesHeld;
    private bool _rebuildHeld;

    private MeshRenderer? _renderer;
    private MeshFilter? _meshFilter;

    /// <summary>Raised with the text at the start of every rebuild.</summary>
    public event Action<string>? ValueChanged;

    public enum Alignment
    {
        Left = 0,
        Center = 1,
        Right = 2,
        Justified = 3,
    }

    public string Value
    {
        get => _text;
        set => SetValue(value, true);
    }

    public Color Color
    {
        get => _color;
        set
        {
            if (value == Color)
            {
                return;
            }

            _color = TextColors.ToColor32(value);
            Rebuild();
        }
    }

    public Font? Font
    {
        get => _font;
        set => SetFont(value, true);
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => Change(ref _fontStyle, value);
    }

    public TextAnchor TextAnchor
    {
        get => _textAnchor;
        set => Change(ref _textAnchor, value);
    }

    /// <summary>The label's material: one of those the style asset lists for its font.</summary>
    public Material? Material
    {
        get => _material;
        set
        {
            if (_font is null || value is null || !ListsMaterial(_font, value))
            {
                return;
            }

            _material = value;
            Renderer.Material = value;
        }
    }

    public float Scale
    {
        get => _scale;
        set => ChangeApproximately(ref _scale, value, ScaleMinimum);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => ChangeApproximately(ref _lineSpacing, value, 0f);
    }

    public float CharacterSpacing
    {
        get => _characterSpacing;
        set => ChangeApproximately(ref _characterSpacing, value, float.NegativeInfinity);
    }

    /// <summary>The pixel size at which glyphs are asked of the font.</summary>
    public int Quality
    {
        get => _quality;
        set => Change(ref _quality, value);
    }

    /// <summary>The width and height, in world units, that the text must fit.</summary>
    public Vector2 Boundary
    {
        get => _boundary;
        set
        {
            if (value == _boundary)
            {
                return;
            }

            _boundary = Vector2.Max(value, new Vector2(BoundaryMinimum));
            Rebuild();
        }
    }

    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    public bool LineBreaking
    {
        get => _lineBreaking;
        set => Change(ref _lineBreaking, value);
    }

    public bool AllowEmoji
    {
        get => _allowEmoji;
        set => Change(ref _allowEmoji, value);
    }

    /// <summary>How lines sit within the widest line.</summary>
    public Alignment LineAlignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    /// <summary>Colour the whole text with <see cref="GradientData"/>.</summary>
    public bool IsGradientColor
    {
        get => _isGradientColor;
        set => Change(ref _isGradientColor, value);
    }

    public GradientData? GradientData
    {
        get => _gradientData;
        set
        {
            if (value == _gradientData)
            {
                return;
            }

            _gradientData = value;
            Rebuild();
        }
    }

    public bool Visible
    {
        get => _isVisible;
        set
        {
            if (value == _isVisible)
            {
                return;
            }

            _isVisible = value;
            SetRenderersVisible(value);
        }
    }

    /// <summary>The shrink factor, 0 to 1, that made the text fit; set by the layout.</summary>
    public float FactorSize { get; set; } = 1f;

    /// <summary>The size of the laid-out text.</summary>
    public Vector2 TextSize => new(MaxWidthLine(), FactorSize * _scale * _lineSpacing * _lineCount);

    public Mesh? TextMesh => _textMesh;

    /// <summary>The text as laid out: tags removed, pictures as placeholders, line breaks in place.</summary>
    public string ProcessedText => _hyphenedText.ToString();

    /// <summary>The records of the processed text's characters, in order.</summary>
    public IReadOnlyList<TextInfo> Info => _info;

    public MeshRenderer Renderer
    {
        get
        {
            if (_renderer is null)
            {
                _meshFilter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
                _renderer = GetComponent<MeshRenderer>();
                if (_renderer is null)
                {
                    _renderer = GameObject.AddComponent<MeshRenderer>();
                    _renderer.Material = _material;
                }
            }

            return _renderer;
        }
    }

    public static List<Font> AvailableFonts
    {
        get
        {
            var fonts = new List<Font>();
            foreach (var entry in TextData.Instance.FontData)
            {
                if (entry?.Font is { } font)
                {
                    fonts.Add(font);
                }
            }

            return fonts;
        }
    }

    /// <summary>The style asset's font entries, without empty ones.</summary>
    public static List<FontData> AvailableFontData => TextData.Instance.FontData.OfType<FontData>().ToList();

    /// <summary>The style asset's materials for the font, in list order.</summary>
    public static List<Material> GetMaterialList(Font? font)
    {
        var materials = new List<Material>();
        if (font is null)
        {
            return materials;
        }

        foreach (var entry in TextData.Instance.Materials)
        {
            if (entry is { Material: { } material } && entry.Font == font)
            {
                materials.Add(material);
            }
        }

        return materials;
    }

    public void SetValue(string? value, bool rebuild)
    {
        var text = value ?? string.Empty;
        if (!_valueIsPlain && string.Equals(text, _text, StringComparison.Ordinal))
        {
            return;
        }

        _valueIsPlain = false;
        _text = text;
        if (rebuild)
        {
            Rebuild();
        }
    }

    /// <summary>
    /// Shows a text that came from outside the game (a remote text, a player's or an opponent's
    /// name) as written: its "&lt;" never opens a tag, whatever <see cref="RichText"/> says.
    /// </summary>
    public void SetPlainValue(string? value, bool rebuild)
    {
        var text = value ?? string.Empty;
        if (_valueIsPlain && string.Equals(text, _text, StringComparison.Ordinal))
        {
            return;
        }

        _valueIsPlain = true;
        _text = text;
        if (rebuild)
        {
            Rebuild();
        }
    }

    /// <summary>
    /// Changes the font to one of the style asset's fonts and takes its first listed material, or
    /// the font's own material when none is listed, so the mesh never draws one font's places in
    /// another font's atlas.
    /// </summary>
    public void SetFont(Font? value, bool rebuild)
    {
        if (value == _font || value is null || FindFontData(value) is not { } entry)
        {
            return;
        }

        FontData = entry;
        _font = value;
        _material = MaterialFor(value);
        Renderer.Material = _material;
        if (rebuild)
        {
            Rebuild();
        }
    }

    /// <summary>Processes, lays out and meshes the text; a label without a font keeps its last mesh.</summary>
    public void Rebuild()
    {
        if (_changesHeld > 0)
        {
            _rebuildHeld = true;
            return;
        }

        if (_font is null)
        {
            return;
        }

        ValueChanged?.Invoke(_text);
        ProcessText();
        RebuildTextInfo();
        RebuildMesh();
        ApplyMaterials();
    }

    /// <summary>
    /// Holds every rebuild, the label's waking one included, until the matching
    /// <see cref="EndChanges"/>: for callers that set a new label up one setting at a time, each
    /// of which would lay the whole text out again.
    /// </summary>
    public void BeginChanges() => _changesHeld++;

    /// <summary>Releases a <see cref="BeginChanges"/>; the last release rebuilds once when any change asked for it.</summary>
    public void EndChanges()
    {
        if (_changesHeld == 0)
        {
            throw new InvalidOperationException("EndChanges without BeginChanges.");
        }

        _changesHeld--;
        if (_changesHeld == 0 && _rebuildHeld)
        {
            _rebuildHeld = false;
            Rebuild();
        }
    }

    /// <summary>Takes the style asset's first font when the label has none, and processes the text without laying it out.</summary>
    public void Init()
    {
        if (_font is null)
        {
            var first = AvailableFontData.FirstOrDefault();
            if (first?.Font is null)
            {
                Debug.LogError("Font not found! Create new font.");
                return;
            }

            SetFont(first.Font, false);
        }

        ProcessText();
    }

    public IReadOnlyList<GradientAlphaKey> GetGradientAlphaKeys() => _gradientData?.Gradient.AlphaKeys ?? [];

    /// <summary>Gives the label's gradient (for every label that shares it) new alpha keys and redraws without a new layout.</summary>
    public void SetGradientAlphaKeys(IEnumerable<GradientAlphaKey> alphaKeys)
    {
        if (_gradientData is null)
        {
            return;
        }

        var gradient = _gradientData.Gradient;
        gradient.SetKeys(gradient.ColorKeys.ToArray(), alphaKeys);
        RebuildMesh();
    }

    /// <summary>Called by the parser with the running style at every position it emits; a derived label can extend it.</summary>
    public virtual void OnParseText(TextInfo info)
    {
    }

    protected override void Awake()
    {
        _textMesh = null;
        Rebuild();
        Font.TextureRebuilt += OnFontTextureRebuilt;
    }

    protected override void OnDestroy() => Font.TextureRebuilt -= OnFontTextureRebuilt;

    private static FontData? FindFontData(Font font)
    {
        foreach (var entry in TextData.Instance.FontData)
        {
            if (entry is not null && entry.Font == font)
            {
                return entry;
            }
        }

        return null;
    }

    private static bool ListsMaterial(Font font, Material material)
    {
        foreach (var entry in TextData.Instance.Materials)
        {
            if (entry is not null && entry.Font == font && entry.Material == material)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The style asset's first material for the font, else the font's own.</summary>
    private static Material MaterialFor(Font font)
    {
        foreach (var entry in TextData.Instance.Materials)
        {
            if (entry is { Material: { } material } && entry.Font == font)
            {
                return material;
            }
        }

        return font.Material;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Rebuild();
    }

    private void ChangeApproximately(ref float field, float value, float minimum)
    {
        if (MathF.Abs(value - field) <= 0.000001f * MathF.Max(MathF.Abs(value), MathF.Abs(field)))
        {
            return;
        }

        field = MathF.Max(value, minimum);
        Rebuild();
    }

    private void SetRenderersVisible(bool visible)
    {
        Renderer.Enabled = visible && _hyphenedText.Length > 0;
        foreach (var quad in Quads)
        {
            quad.SetVisible(visible);
        }

        foreach (var copy in _outlineObjects)
        {
            SetVisible(copy, visible);
        }

        SetVisible(_shadowObject, visible);
    }

    private static void SetVisible(MeshObject? copy, bool visible)
    {
        if (copy is { Exists: true })
        {
            copy._meshRenderer.Enabled = visible;
        }
    }
}
