/// <summary>One cell of an introduction figure: its back plate, its face and the bridges towards its neighbours in the figure.</summary>
public sealed class IntroPixel : Behaviour
{
    public GameObject? _back;
    public GameObject? _front;
    public GameObject[] _bridges = [];
    public GameObject[] _longBridges = [];

    public MeshRenderer? BackRenderer { get; private set; }

    public MeshFilter? BackFilter { get; private set; }

    public MeshRenderer? FrontRenderer { get; private set; }

    public MeshFilter? FrontFilter { get; private set; }

    public List<(MeshFilter Filter, MeshRenderer Renderer)> Bridges { get; } = new();

    public List<(MeshFilter Filter, MeshRenderer Renderer)> LongBridges { get; } = new();

    /// <summary>
    /// The components are looked up once, here, so the four properties stay null and both lists
    /// stay empty until Awake has run; a plate or bridge assigned afterwards is not picked up.
    /// </summary>
    protected override void Awake()
    {
        BackRenderer = _back?.GetComponent<MeshRenderer>();
        BackFilter = _back?.GetComponent<MeshFilter>();
        FrontRenderer = _front?.GetComponent<MeshRenderer>();
        FrontFilter = _front?.GetComponent<MeshFilter>();
        Collect(_bridges, Bridges);
        Collect(_longBridges, LongBridges);
    }

    private static void Collect(GameObject[] pieces, List<(MeshFilter, MeshRenderer)> into)
    {
        // Emptying the list first makes a repeated call rebuild it instead of adding every bridge
        // twice.
        into.Clear();
        foreach (var piece in pieces)
        {
            // A piece lacking either component is skipped, so list positions can differ from array
            // positions: if the second of three pieces has no renderer, the third lands at index
            // 1.
            if (piece.GetComponent<MeshFilter>() is { } filter && piece.GetComponent<MeshRenderer>() is { } renderer)
            {
                into.Add((filter, renderer));
            }
        }
    }
}
