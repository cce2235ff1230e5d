using Orvane;

namespace UI.IntroComics;

/// <summary>
/// The intro comic's switch and its one way in. The switch is off and nothing calls <see cref="Init"/>,
/// so no start-up or menu path shows the comic; called, it loads the comic and shows it on the next frame.
/// </summary>
public static class IntroComicsController
{
    public static bool IsEnabled => false;

    public static bool IsShowed => State.Showed;

    public static event Action? OnShow
    {
        add => State.Show += value;
        remove => State.Show -= value;
    }

    public static event Action? OnClosed
    {
        add => State.Closed += value;
        remove => State.Closed -= value;
    }

    private static ControllerState State => Runtime.Current.Service<ControllerState>();

    public static void Init()
    {
        var state = State;
        if (state.Initialized || state.Initializing)
        {
            return;
        }

        state.Initializing = true;
        IntroComicsView.OnShow += () =>
        {
            state.Showed = true;
            state.Show?.Invoke();
        };
        IntroComicsView.OnClosed += () =>
        {
            state.Showed = false;
            state.Closed?.Invoke();
        };
        IntroComicsView.OnClickSuccessContinue += IntroComicsView.ClosePreviewQueue;
        IntroComicsView.Init(() =>
        {
            state.Initializing = false;
            state.Initialized = true;
            DelayedCall.OnNextFrameRun(ShowPreview);
        });
    }

    public static void ShowPreview() => IntroComicsView.Show();

    private sealed class ControllerState
    {
        public bool Initialized;
        public bool Initializing;
        public bool Showed;
        public Action? Show;
        public Action? Closed;
    }
}
