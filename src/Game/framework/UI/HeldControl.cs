namespace Orvane.UI;

/// <summary>The held control must not click once the view under it starts to change.</summary>
internal static class HeldControl
{
    public static void Cancel() => EngineObject.FindObjectOfType<InputManager>()?.CancelCurrentControl();
}
