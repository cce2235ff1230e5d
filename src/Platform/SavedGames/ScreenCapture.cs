using Engine;

namespace Platform.SavedGames;

/// <summary>
/// The last drawn frame as a picture for a saved game. A host that draws sets <see cref="Capturer"/>;
/// without one (headless) the picture is blank at the screen's size.
/// </summary>
public static class ScreenCapture
{
    public static Func<SavedGameImage>? Capturer
    {
        get => Runtime.Current.Service<CaptureState>().Capturer;
        set => Runtime.Current.Service<CaptureState>().Capturer = value;
    }

    public static SavedGameImage Capture() => Capturer?.Invoke() ?? SavedGameImage.Blank(Screen.Width, Screen.Height);

    private sealed class CaptureState
    {
        public Func<SavedGameImage>? Capturer { get; set; }
    }
}
