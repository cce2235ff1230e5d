namespace Engine.Tests;

/// <summary>
/// A behaviour that writes every life-cycle call into <see cref="Journal"/> as "object:Call".
/// The journal is static because Awake runs inside AddComponent; each test class starts a fresh one.
/// </summary>
public sealed class Recorder : Behaviour
{
    public static List<string> Journal { get; set; } = new();

    public static List<string> Fresh() => Journal = new List<string>();

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update() => Note("Update");

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    public void Note(string call) => Journal.Add($"{GameObject.Name}:{call}");
}
