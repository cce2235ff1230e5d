namespace Gui;

/// <summary>Shows the build's version text; the only place it is shown.</summary>
public class VersionLabel : Behaviour
{
    public Orvane.UI.Text? _text;

    protected override void Start() => _text?.SetValue(Version.VersionIdentifier, true);
}
