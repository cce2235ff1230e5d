using Gui.Lists;

namespace Content.Widgets;

/// <summary>A row of the showcase's kinetic list: what it draws is switched off while it is out of the window.</summary>
public sealed class ShowcaseRow : ListItem
{
    private readonly List<Renderer> _renderers = new();

    protected override void Awake() => _renderers.AddRange(GetComponentsInChildren<Renderer>(includeInactive: true));

    protected override void OnVisible(bool visible)
    {
        foreach (var renderer in _renderers)
        {
            renderer.Enabled = visible;
        }
    }
}
