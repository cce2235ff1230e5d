using System.Numerics;
using Content.Board;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Pigmora2;
using Pigmora2.Core.Mechanics.Controllers.Step;

namespace Content.Tests.Board;

/// <summary>The board showcase running headless with the game's content: boards opened by index, palette taps as a mouse makes them.</summary>
public sealed class BoardStage : IDisposable
{
    /// <summary>Long enough for a level's appear to have ended.</summary>
    public const float AppearSeconds = 1.6f;

    public BoardStage()
    {
        Host = new HeadlessHost();
        GameContent.Install();
        SceneManager.LoadScene(BoardContent.ShowcaseName);
        Host.Step(3);
        Showcase = EngineObject.FindObjectOfType<BoardShowcase>()!;
    }

    public HeadlessHost Host { get; }

    public BoardShowcase Showcase { get; }

    public LevelDescription Board => Pigmora2.GameController.Level.currentSubLevel!;

    public IEnumerable<Pixel> Cells => Board.matrix.Cast<Pixel>();

    public IEnumerable<Pixel> Coloured => Cells.Where(cell => cell.data.state != 0);

    /// <summary>Opens the board and waits until its appear has ended and the palette takes presses.</summary>
    public void Open(int board)
    {
        Showcase.Open(Array.IndexOf(BoardShowcase.Boards, board));
        Host.RunFor(AppearSeconds);
        Host.RunUntil(() => Showcase.Palette.Interactively && !Enumerable.Range(0, Showcase.Palette.Count).Any(k => Tween.IsTweening(Showcase.Palette.Item(k).Transform)), 600);
    }

    /// <summary>A mouse click on the palette button of the colour; false when the row offers no such button.</summary>
    public bool Tap(int color)
    {
        var palette = Showcase.Palette;
        var button = Enumerable.Range(0, palette.Count).Select(palette.Item).FirstOrDefault(item => item.Id == color);
        if (button is null)
        {
            return false;
        }

        var camera = Camera.AllCameras.First(candidate => candidate.Name == "PageCamera");
        var screen = camera.WorldToScreenPoint(button.Transform.Position);
        Host.Click(new Vector2(screen.X, screen.Y));
        return true;
    }

    public void Settle() => Host.RunUntil(() => !StepController.IsExecutingStep, 600);

    public void Dispose() => Host.Dispose();
}
