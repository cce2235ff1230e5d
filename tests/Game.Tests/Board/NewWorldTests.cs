/*
 * Checks that disposing a BoardWorld in the middle of a step clears the static game state: the
 * first world begins a step and is disposed, then a bare host pokes the same statics and must meet
 * neither the old level nor the old listeners.
 */
using Engine.Hosting;
using Pigmora2;
using Pigmora2.Core.Mechanics.Controllers.Step;

namespace Game.Tests.Board;

public sealed class NewWorldTests
{
    /// <summary>A world that ends in the middle of a step against the computer leaves nothing of its board to the next one.</summary>
    [Fact]
    public void ANewWorldStartsWithoutTheBoardOfTheWorldBefore()
    {
        Level old;
        var heard = new List<string>();
        using (var world = new BoardWorld())
        {
            world.Start(-5, GamePage.GameMode.PVE);
            Pigmora2.GameController.StepChaged += (_, _) => heard.Add("step");
            Pigmora2.GameController.CanPlayStateChanged += () => heard.Add("can play");
            Pigmora2.GameController.MakeStep((byte)world.Palette.Item(0).Id, Pigmora2.GameController.CurrentPlayer);
            Assert.True(StepController.IsExecutingStep);
            old = Pigmora2.GameController.Level;
        }

        using var host = new HeadlessHost();
        // Negating the value makes it change whatever it was, so a CanPlayStateChanged listener
        // left over from the old world would write to heard.
        Pigmora2.GameController.CanPlay = !Pigmora2.GameController.CanPlay;
        Pigmora2.GameController.InitStep();

        Assert.NotSame(old, Pigmora2.GameController.Level);
        Assert.Empty(Pigmora2.GameController.Players);
        Assert.Null(Pigmora2.GameController.State);
        Assert.Equal(0, Pigmora2.GameController.GameNumber);
        Assert.False(StepController.IsExecutingStep);
        Assert.Null(StepController.StepPlayer);
        Assert.Null(AI.instance);
        // The list has been open since before the interrupted step, so it also shows that
        // beginning that step raised neither event.
        Assert.Empty(heard);
    }
}
