using Engine.Tweening;

namespace Engine;

/// <summary>
/// The one place where the order of a frame is laid down. Every host runs frames through here:
/// input, scene and resource loads due, Start, Update, delayed invokes, routines, tweens,
/// LateUpdate, the immediate-mode interface pass, drawing, end-of-frame routines, destruction, then
/// a save of changed preferences.
/// </summary>
public sealed class FrameLoop
{
    private readonly Runtime runtime;

    internal FrameLoop(Runtime runtime) => this.runtime = runtime;

    /// <summary>Runs one frame that lasted <paramref name="realDelta"/> real seconds.</summary>
    /// <param name="draw">The host's drawing, run after LateUpdate; null draws nothing.</param>
    public void Run(float realDelta, Action? draw = null)
    {
        Time.BeginFrame(realDelta);
        Input.BeginFrame();
        runtime.Scenes.FinishPendingWork();
        Resources.FinishPendingLoads();
        runtime.RunStarts();
        runtime.RunUpdates();
        runtime.Invokes.RunDue();
        runtime.Routines.ResumeReady();
        runtime.Service<TweenEngine>().Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
        runtime.RunLateUpdates();
        Interface.ImmediateGui.RunPass();
        draw?.Invoke();
        runtime.Routines.ResumeEndOfFrame();
        runtime.RunPendingDestroys();
        Preferences.SaveIfChanged();
    }
}
