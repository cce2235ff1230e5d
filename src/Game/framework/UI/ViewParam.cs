namespace Orvane.UI;

/// <summary>
/// What one opening of a view is handed: four callbacks of its life cycle and a table of named
/// values. A name that is already present keeps its first value, whichever way it is written.
/// </summary>
public sealed class ViewParam
{
    private Dictionary<string, object?>? _param;

    public ViewParam()
    {
        _param = new Dictionary<string, object?>(StringComparer.Ordinal);
    }

    public ViewParam(string name, object? value)
        : this()
    {
        Add(name, value);
    }

    /// <summary>Runs when opening starts, before the view reads its parameters.</summary>
    public Action? Open { get; set; }

    /// <summary>Runs when the open animation has completed.</summary>
    public Action? Opened { get; set; }

    /// <summary>Runs when closing starts.</summary>
    public Action? Close { get; set; }

    /// <summary>Runs last of the closing steps, when the close animation has completed.</summary>
    public Action? Closed { get; set; }

    /// <summary>Reading a name that is absent is the caller's error; writing never replaces a value.</summary>
    public object? this[string name]
    {
        get => _param is not null ? _param[name] : throw new KeyNotFoundException($"The name \"{name}\" is not present.");
        set => Add(name, value);
    }

    public void Add(string name, object? value)
    {
        _param ??= new Dictionary<string, object?>(StringComparer.Ordinal);
        _param.TryAdd(name, value);
    }

    public bool ContainsKey(string name) => _param is not null && _param.ContainsKey(name);
}
