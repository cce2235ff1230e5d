/*
 * Checks the colours given to boards, the refusal of levels with unsupported field items, and the
 * look-up of bridges after their board is released. The colour tests put SharedRandom into a known
 * state first and then compare boards, or the state left behind, to see whether the earlier state
 * had any influence. SharedRandom, DailyController.TimeD and BridgeController are static, so each
 * test sets what it depends on. BoardWorld provides the running board and the log.
 */
using Engine;
using Orvane;
using Pigmora2;
using Pigmora2.Core.GameFiledItems.Base;

namespace Game.Tests.Presentation.Board;

public sealed class BoardColourTests : IDisposable
{
    private readonly Game.Tests.Board.BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void DailyBoardIsTheSameForADateWhateverCameBeforeAndIsVaried()
    {
        // The prior seed stands for whatever used the generator earlier. Only the date may decide
        // the colours, so two different priors must give equal boards.
        byte[,] Draw(DateTime date, int prior)
        {
            DailyController.TimeD = date;
            SharedRandom.InitState(prior);
            var level = global::Core.NonrandomLevels.CreateTemplate(15, 8, 8, 20, false, FigureTypes.Square, GameMode.Adventure);
            LevelRenderer.GenerateRandomColorsFullLevel(level, true);
            var records = level.subLevels[0].matrixData;
            var colours = new byte[8, 8];
            for (var i = 0; i < 8; i++)
            {
                for (var j = 0; j < 8; j++)
                {
                    colours[i, j] = records[i, j].state;
                }
            }

            return colours;
        }

        var day = new DateTime(2026, 3, 14);
        var board = Draw(day, 1);

        Assert.Equal(board, Draw(day, 987654));
        Assert.NotEqual(board, Draw(day.AddDays(1), 1));
        Assert.True(Enumerable.Range(0, 8).Select(j => board[0, j]).Distinct().Count() > 1, "row 0 is one colour");
        Assert.True(Enumerable.Range(0, 8).Select(i => board[i, 0]).Distinct().Count() > 1, "column 0 is one colour");
        // k runs through the 64 cells as row k / 8 and column k % 8; k = 1 compares [0, 1] with
        // [1, 0]. One difference is enough to show that the board is not mirrored along its
        // diagonal.
        Assert.Contains(Enumerable.Range(0, 64), k => board[k / 8, k % 8] != board[k % 8, k / 8]);
    }

    [Fact]
    public void DuelSeedOfZeroIsASeedLikeAnyOther()
    {
        string Build(int prior)
        {
            SharedRandom.InitState(prior);
            world.Start(-24, GamePage.GameMode.Multiplayer, seed: 0);
            return string.Concat(world.Board.matrix.Cast<Pixel>().Select(cell => cell.data.state));
        }

        // The generator starts from two different states, so equal boards mean that zero was used
        // as a seed and not taken for a missing one.
        Assert.Equal(Build(1), Build(2));
    }

    [Fact]
    public void RenderLeavesTheGeneratorOffTheDuelSequence()
    {
        SharedRandom.InitState(5);
        world.Start(-24, GamePage.GameMode.Multiplayer, seed: 77);
        // Both runs share the prior state and the seed. If starting a board left the generator on
        // the seeded sequence, the two end states would be equal and later draws could be foretold
        // from the seed.
        var after = SharedRandom.State;
        SharedRandom.InitState(5);
        world.Start(-24, GamePage.GameMode.Multiplayer, seed: 77);

        Assert.NotEqual(after, SharedRandom.State);
    }

    [Theory]
    [InlineData(FieldItemType.None, true)]
    [InlineData(FieldItemType.GoBigItem, true)]
    [InlineData(FieldItemType.Portal, false)]
    [InlineData(FieldItemType.ColorBomb, false)]
    public void LevelWithAFieldItemTheBoardCannotShowIsRefusedBeforeItIsBuilt(FieldItemType item, bool accepted)
    {
        var level = global::Core.NonrandomLevels.CreateTemplate(33, 2, 2, 10, false, FigureTypes.Square, GameMode.Adventure);
        // The item goes into the last cell of a 2 by 2 level, so a check that stops early would
        // miss it.
        level.subLevels[0].matrixData[1, 1].itemType = item;

        // The exception is caught as a value, so one test body serves both outcomes; null means
        // the level was accepted.
        var refusal = Record.Exception(() => LevelRenderer.CheckFieldItems(level));

        Assert.Equal(accepted, refusal is null);
        if (!accepted)
        {
            Assert.IsType<InvalidDataException>(refusal);
            Assert.Contains(item.ToString(), refusal!.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ALateLookUpOfABridgeOfAReleasedBoardIsLoggedNotThrown()
    {
        world.Start(["a11", "111"], FigureTypes.Square, GameMode.Adventure);
        var cell = world.Board.matrix[0, 1];
        var key = cell.bridgesKeys[1];
        // The key must be found while the board is live, or the null after Clear would prove
        // nothing.
        Assert.NotNull(BridgeController.Get(key));

        BridgeController.Clear();
        // The log is emptied so that the message found below can only come from the late look-up.
        world.Host.ClearLog();

        Assert.Null(BridgeController.Get(key));
        Assert.Contains(world.Host.LogMessages, message => message.Contains(key, StringComparison.Ordinal));
        // Disabling the bridges of a cell whose board is already released must not throw either.
        cell.DisableBridges();
    }
}
