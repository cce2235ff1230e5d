using BenchmarkDotNet.Attributes;
using Content.Board;
using Engine;
using Engine.Hosting;
using Engine.Scenes;
using Pigmora2.Core.Mechanics.Controllers.Step;

namespace Benchmarks;

/// <summary>
/// One whole step of the board showcases as the window plays them, headless: the press, the
/// palette's slide, the flood, the group animations, the completion and the end check, frame by
/// frame until the next press. Allocated per operation is a step's allocation; each iteration
/// plays on a board in mid-game, so no board's end or rebuild falls inside it.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(12)]
public class ShowcaseStepBenchmarks
{
    private const int MaxFramesPerStep = 600;

    private HeadlessHost host = null!;
    private BoardShowcase showcase = null!;

    [Params(BoardContent.StepsName, BoardContent.LargeStepsName)]
    public string Scene { get; set; } = BoardContent.LargeStepsName;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Content.GameContent.Install();
        SceneManager.LoadScene(Scene);
        host.Step(3);
        showcase = EngineObject.FindObjectOfType<BoardShowcase>()!;

        // Two whole boards first, so the groups' lists have grown to what a board needs.
        var boards = 0;
        var board = Pigmora2.GameController.Level;
        for (var frame = 0; boards < 2 && frame < 30000; frame++)
        {
            host.Step();
            if (!ReferenceEquals(board, Pigmora2.GameController.Level))
            {
                board = Pigmora2.GameController.Level;
                boards++;
            }
        }
    }

    [IterationSetup]
    public void FreshBoard()
    {
        showcase.Open(0);
        for (var press = 0; press < 4; press++)
        {
            Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Frames from one press to the next.</summary>
    [Benchmark]
    public int Step()
    {
        var frames = 0;
        while (StepController.IsExecutingStep && frames < MaxFramesPerStep)
        {
            host.Step();
            frames++;
        }

        while (!StepController.IsExecutingStep && frames < MaxFramesPerStep)
        {
            host.Step();
            frames++;
        }

        return frames;
    }
}
