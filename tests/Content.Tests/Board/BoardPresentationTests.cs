/*
 * Plays whole boards on a BoardStage and checks what the cells show while they appear, wait, are
 * captured and are released. Tests that need a standing board call stage.Open; those about the
 * appear itself call Showcase.Open and run only part of its time. Moves are made by Tap, PressBest
 * or MakeStep, and the results are read from the cells, the animator's groups and the pooled
 * holders. The level and the players are reached through static controllers, so a test leaves the
 * current level before it plays one of its own.
 */
using System.Numerics;
using Casual.Core.Animation.DefaultPixels;
using Content.Board;
using Engine;
using Engine.Rendering;
using Engine.Sprites;
using Pigmora2;
using Pigmora2.Core.GameFiledItems.Support;
using Pigmora2.Core.Levels;

namespace Content.Tests.Board;

public sealed class BoardPresentationTests : IDisposable
{
    private readonly BoardStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Asks the game's own AI for the current player's colour. It is worked out anew at each call,
    /// because the best choice changes with each step.
    /// </summary>
    private int BestColour() => AI.ChooseColor(Pigmora2.GameController.Level, Pigmora2.GameController.CurrentPlayer, stage.Showcase.Palette);

    private static DefaultCoreAnimator Animator => EngineObject.FindObjectOfType<DefaultCoreAnimator>()!;

    private static IReadOnlyList<AppearSceletonPoolable> Holders => EngineObject.FindObjectsOfType<AppearSceletonPoolable>(true);

    [Theory]
    [InlineData(-20)]
    [InlineData(-6)]
    [InlineData(-7)]
    [InlineData(-8)]
    public void AfterTheAppearEveryColouredCellShowsItsFlatSpriteInItsColourAndThePoolHasItsGroupsBack(int board)
    {
        stage.Open(board);

        foreach (var cell in stage.Coloured.Where(cell => !cell.data.isStartPixel))
        {
            // The end of the appear is a handover with two sides: the cell's own sprites must be
            // on and the group meshes off, for the face and for the plate behind it.
            Assert.True(cell.sceletonSprite!.IsVisible, $"{cell} shows no face");
            Assert.Equal((Color)Colors.GetGameColor((ColorType)cell.data.state), cell.sceletonSprite.Color);
            Assert.False(cell.skeletonMeshRenderer!.Enabled, $"{cell} still shows a group mesh");
            Assert.True(cell.backSpriteMeshRenderer!.IsVisible, $"{cell} shows no plate");
            Assert.False(cell.backMeshRendere!.Enabled, $"{cell} still shows the plates' group mesh");
        }

        // Assert.All passes on an empty list, so the holders must first be shown to exist.
        Assert.NotEmpty(Holders);
        Assert.All(Holders, holder => Assert.True(holder.IsParked));
    }

    /// <summary>
    /// The row counts stand on both sides of the switch: squares leave the double atlas between 6
    /// and 7 rows, circles between 8 and 9.
    /// </summary>
    [Theory]
    [InlineData(FigureTypes.Square, 6, SpriteResolution.Double)]
    [InlineData(FigureTypes.Square, 7, SpriteResolution.Normal)]
    [InlineData(FigureTypes.Circle, 8, SpriteResolution.Double)]
    [InlineData(FigureTypes.Circle, 9, SpriteResolution.Normal)]
    public void SmallSquareAndCircleBoardsDrawCellsAndSkeletonsFromTheDoubleAtlas(FigureTypes shape, int rows, SpriteResolution expected)
    {
        LevelController.ExitFromLevel();
        BoardShowcase.Play(global::Core.NonrandomLevels.CreateTemplate(50, rows, 5, 20, false, shape, GameMode.Adventure), new BasePlayer());
        stage.Host.RunFor(BoardStage.AppearSeconds);

        var atlas = LevelRenderer.Instance!.ActiveAtlas!;
        Assert.Equal(expected, atlas.Resolution);
        // Compares by reference, so cells, bridges and the go-big group must share the one active
        // atlas; an equal copy would fail.
        Assert.All(stage.Cells, cell => Assert.Same(atlas, cell.sceletonSprite!.Collection));
        Assert.Same(atlas, (shape == FigureTypes.Square ? LevelRenderer.Instance.squareBridgeData : LevelRenderer.Instance.roundBridgeData)!.SpriteCollection);
        Assert.Same(atlas, Animator._playerGroup!.GoBigGroup.Group.SkeletonDataAsset!.SpriteCollection);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-6)]
    public void ABoardWaitingForItsFirstPressCyclesItsStartMarkersWithoutAllocating(int board)
    {
        stage.Open(board);
        var markers = stage.Cells.Select(cell => cell.baseFieldItem).OfType<StartPixelFieldItem>().ToList();
        Assert.NotEmpty(markers);
        // A second of warm-up lets one-time allocations happen before the measurement starts.
        stage.Host.RunFor(1f);
        var shown = markers.Select(marker => marker.CurrentColor).ToList();

        // The counter covers the current thread only, so it sees the frames the host runs on this
        // one. The list of colours is made before it is read, and nothing else may be allocated
        // between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Host.RunFor(2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The lists are compared as a whole, so one marker with a new colour is enough.
        Assert.NotEqual(shown, markers.Select(marker => marker.CurrentColor).ToList());
        // The slots can still be on their way to the marker's current colour, so the run goes on
        // until they have all arrived. The next assertion states the same condition, so the test
        // rests on the colours and not on the wait.
        stage.Host.RunUntil(() => markers.All(marker => marker.FieldObjectSkeleton!.Skeleton!.Slots.All(slot => (Color32)slot.Color == Colors.GetGameColor((ColorType)marker.CurrentColor))), 60);
        Assert.All(markers, marker => Assert.All(marker.FieldObjectSkeleton!.Skeleton!.Slots, slot => Assert.Equal(Colors.GetGameColor((ColorType)marker.CurrentColor), (Color32)slot.Color)));
    }

    [Fact]
    public void APressPutsExactlyTheCapturedCellsInOneSharedMeshAndTheStepEndsAQuarterSecondLater()
    {
        stage.Open(1);
        Assert.True(stage.Tap(BestColour()));
        stage.Settle();
        stage.Host.RunFor(1f);
        // ToHashSet fixes the cells held before the second press. A lazy query would be run again
        // later and take in the new captures, leaving nothing in the difference below.
        var before = stage.Coloured.Where(cell => cell.activated).ToHashSet();

        Assert.True(stage.Tap(BestColour()));
        var frames = 0;
        // The step may begin some frames after the press. The count stops the wait after ten
        // frames, so a press that starts nothing fails below instead of hanging.
        while (!Pigmora2.Core.Mechanics.Controllers.Step.StepController.IsExecutingStep && frames++ < 10)
        {
            stage.Host.Step();
        }

        var captured = stage.Coloured.Where(cell => cell.activated && !before.Contains(cell)).ToList();
        Assert.NotEmpty(captured);
        var goBig = Animator._playerGroup!.GoBigGroup.Group;
        // Sets are compared, so the group may hold neither fewer nor more cells than were
        // captured; their order is free.
        Assert.Equal(captured.Select(cell => cell.skeletonMeshFilter!).ToHashSet(), goBig.meshFiltersList.ToHashSet());
        Assert.All(goBig.meshFiltersList, filter => Assert.Same(goBig.Mesh, filter.Mesh));
        Assert.All(captured, cell => Assert.True(cell.skeletonMeshRenderer!.Enabled));

        // Brackets the length of the step: it is still running after 0.2 seconds and has ended
        // after 0.3.
        stage.Host.RunFor(0.2f);
        Assert.True(Pigmora2.Core.Mechanics.Controllers.Step.StepController.IsExecutingStep);
        stage.Host.RunFor(0.1f);
        Assert.False(Pigmora2.Core.Mechanics.Controllers.Step.StepController.IsExecutingStep);
    }

    [Fact]
    public void AGameAgainstTheComputerEndsInTheTwoPlayersColoursAndItsReleaseParksEveryCell()
    {
        stage.Open(-8);
        var players = Pigmora2.GameController.Players;

        // The condition also plays the game: each time it is asked it presses the best colour,
        // then reports whether the game is over.
        stage.Host.RunUntil(() =>
        {
            stage.Showcase.PressBest();
            return Pigmora2.GameController.IsGameOver;
        }, 60 * 400);
        stage.Host.RunFor(1f);

        var colours = stage.Coloured.Where(cell => !cell.data.isStartPixel).Select(cell => cell.data.state).ToHashSet();
        // The first argument is the larger set: the cells may show only the two players' colours,
        // though one colour alone would pass.
        Assert.Subset(new HashSet<byte> { players[0].fieldState, players[1].fieldState }, colours);
        Assert.All(stage.Coloured, cell => Assert.True(cell.activated));
        // Copied before the exit, so the checks below look at the very cells that were on the
        // board.
        var cells = stage.Cells.ToList();

        LevelController.ExitFromLevel();

        Assert.All(cells, cell =>
        {
            Assert.False(cell.GameObject.ActiveSelf);
            Assert.Same(PoolObjects.RootTransform, cell.Transform.Parent);
        });
        Assert.All(Animator._playerGroup!.All.Concat(Animator._enemyGroup!.All), group => Assert.Equal(0, group.Count));
    }

    /// <summary>
    /// Plays a game to its end, then works out for each cell whether the 2 by 2 block starting at
    /// it has one owner, and compares that with whether its block bridge is drawn. Both directions
    /// count: a missing bridge fails, and so does one too many.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(-6)]
    public void WhereFourCellsOfOneOwnerMeetTheGapBetweenThemIsClosedInThatOwnersBridges(int board)
    {
        stage.Open(board);
        var players = Pigmora2.GameController.Players;
        stage.Host.RunUntil(() =>
        {
            stage.Showcase.PressBest();
            return Pigmora2.GameController.IsGameOver;
        }, 60 * 400);
        stage.Host.RunFor(1f);

        var closed = 0;
        foreach (var cell in stage.Cells)
        {
            var (i, j) = (cell.data.i, cell.data.j);
            // The cell and its three neighbours towards higher indices: for (2, 3) these are (2,
            // 3), (2, 4), (3, 3) and (3, 4).
            var block = new[] { (i, j), (i, j + 1), (i + 1, j), (i + 1, j + 1) };
            // The bounds are tested before the matrix is read, so a block that would reach over
            // the last row or column counts as not held. An empty place fails the pattern in the
            // same way.
            var held = cell.activated && block.All(place => place.Item1 < stage.Board.x && place.Item2 < stage.Board.y
                && stage.Board.matrix[place.Item1, place.Item2] is { activated: true } other && other.activatedByPlayer == cell.activatedByPlayer);
            var piece = cell.blockBridge!;
            Assert.True(held == piece.meshRenderer!.Enabled, $"The middle of the block at {cell} is {(held ? "open" : "closed")}.");
            if (held)
            {
                closed++;
                // The player with array number 0 has its bridges in the player group, the other in
                // the enemy group.
                var set = players.First(player => player.globalPlayerNumber == cell.activatedByPlayer).arrayNumber == 0 ? Animator._playerGroup! : Animator._enemyGroup!;
                // The piece may be in the group for new bridges or in the one for updated bridges,
                // so both are searched.
                Assert.Contains(piece.meshFilter!, set.CreateBridgeGroup.Group.meshFiltersList.Concat(set.UpdateBridgeGroup.Group.meshFiltersList));
            }
        }

        Assert.True(closed > 0, "No block of one owner was made.");
        var cells = stage.Cells.ToList();
        LevelController.ExitFromLevel();
        // The bridge pieces must be switched off on release, or a cell taken from the pool again
        // could bring an old one along.
        Assert.All(cells, cell => Assert.False(cell.blockBridge!.meshRenderer!.Enabled));
    }

    [Theory]
    [InlineData(-20)]
    [InlineData(-6)]
    public void TheShadowPartsLeftUndrawnLieUnderThePlatesOnceTheyStand(int board)
    {
        stage.Open(board);
        // The plates are shrunk a little, so a shadow corner must lie clearly under one and not
        // merely touch its edge.
        var plates = stage.Coloured.Select(cell => WorldRect(cell.backSprite!, inset: 0.03f)).ToList();
        var hiddenParts = 0;
        foreach (var shadow in stage.Coloured.Select(cell => cell.Shadow?._shadow).OfType<SlicedSprite>())
        {
            var hidden = shadow.HiddenSlices;
            Assert.NotEqual(0, hidden);
            // With no slice hidden the mesh has all nine parts, which lets the left-out ones be
            // measured. The saved mask is put back at the end of the loop.
            shadow.HiddenSlices = 0;
            var mesh = shadow.GetMesh()!;
            for (var part = 0; part < 9; part++)
            {
                // Bit n stands for part n: a mask of 18 hides parts 1 and 4.
                if ((hidden & (1 << part)) == 0)
                {
                    continue;
                }

                hiddenParts++;
                for (var corner = 0; corner < 4; corner++)
                {
                    // Each part has four vertices in a row, so part 4 starts at vertex 16.
                    var point = Vector3.Transform(mesh.Vertices[(part * 4) + corner], shadow.Transform.LocalToWorld);
                    // The corners of one part may lie under different plates, as neighbouring
                    // plates cover a shadow together.
                    Assert.True(plates.Any(plate => plate.Contains(new Vector2(point.X, point.Y))), $"A hidden part of {shadow.Transform.Parent!.Parent!.Name}'s shadow reaches past the plates at ({point.X:0.000}, {point.Y:0.000}).");
                }
            }

            shadow.HiddenSlices = hidden;
        }

        Assert.True(hiddenParts > 0);
    }

    /// <summary>
    /// Carries two opposite corners into the world, which gives the right rectangle only for a
    /// sprite that is not rotated. The inset grows with the X scale and is used on both axes: a
    /// sprite 1 wide at scale 2 with an inset of 0.03 loses 0.06 on each side and comes out 1.88
    /// wide.
    /// </summary>
    private static Rect WorldRect(BaseSprite sprite, float inset)
    {
        var bounds = sprite.GetBounds();
        var scale = sprite.Transform.LossyScale.X;
        var min = Vector3.Transform(bounds.Min, sprite.Transform.LocalToWorld);
        var max = Vector3.Transform(bounds.Max, sprite.Transform.LocalToWorld);
        var margin = inset * scale;
        return new Rect(min.X + margin, min.Y + margin, max.X - min.X - (2f * margin), max.Y - min.Y - (2f * margin));
    }

    [Fact]
    public void EachColourGroupIsTintedBeforeItsFirstMeshReachesItsCells()
    {
        stage.Open(1);
        var appear = Animator._appearGroupAnimator!.AnimatedAppear(stage.Board);

        // The appear is stepped by hand, one colour state for each MoveNext, starting at 1. No
        // host frame runs in between, so the colour read is that of the mesh the cells were first
        // given.
        for (var state = 1; appear.MoveNext(); state++)
        {
            var members = stage.Coloured.Where(cell => cell.data.state == state && !cell.data.isStartPixel).ToList();
            Assert.All(members, cell => Assert.Equal(Colors.GetGameColor((ColorType)state), cell.skeletonMeshFilter!.Mesh!.Colors[0]));
        }
    }

    [Fact]
    public void ACellCapturedBeforeItsColourHasAppearedKeepsShowingItsOwnersGroup()
    {
        stage.Showcase.Open(0);
        // Stops in the middle of the appear, so the press captures cells whose own colour is not
        // shown yet. The two seconds after it let the appear finish and try to put its resting
        // faces in place.
        stage.Host.RunFor(0.45f);

        Pigmora2.GameController.MakeStep((byte)ColorType.Blue, Pigmora2.GameController.CurrentPlayer);
        stage.Host.RunFor(2f);

        foreach (var cell in new[] { stage.Board.matrix[0, 1], stage.Board.matrix[1, 0] })
        {
            Assert.True(cell.activated);
            Assert.True(cell.skeletonMeshRenderer!.Enabled, $"{cell} lost its group mesh");
            Assert.False(cell.sceletonSpriteMeshRenderer!.Enabled, $"{cell} shows its resting face over the region");
        }
    }

    [Fact]
    public void AGroupWithASwitchedOffMemberStillAnimatesTheOthers()
    {
        stage.Open(1);
        var cells = stage.Coloured.Take(2).ToArray();
        var holder = AppearSceletonPoolable.Take(null, BoardSkeletons.CellDataByShape(), FigureTypes.Square, Colors.GetGameColor(ColorType.Red))!;
        foreach (var cell in cells)
        {
            cell.skeletonMeshRenderer!.Enabled = true;
            holder.Skeleton.AddMember(cell.skeletonMeshFilter, cell.skeletonMeshRenderer);
        }

        // The first member is the one switched off, so a group that judged by its first member
        // alone would stop here.
        cells[0].skeletonMeshRenderer!.Enabled = false;
        holder.Skeleton.SetAutoDisableAnimation("go_big");
        // Read before time passes, as the start of the growth; the mesh has to be more than twice
        // as wide 0.2 seconds later.
        var early = cells[1].skeletonMeshFilter!.Mesh!.Bounds.Size.X;
        stage.Host.RunFor(0.2f);

        Assert.True(cells[1].skeletonMeshFilter!.Mesh!.Bounds.Size.X > early * 2f, "the group stopped building while one member was off");
    }

    [Fact]
    public void PlatesShowTheirSpritesEvenWhenTheirAppearNeverEnds()
    {
        foreach (var group in EngineObject.FindObjectOfType<DefaultBackgroundAnimator>()!._backGroupAnimation)
        {
            // A time scale of zero freezes the plates' animation before the board opens, so the
            // sprites cannot depend on its end being reached.
            group.timeScale = 0f;
        }

        stage.Open(1);

        Assert.All(stage.Coloured, cell => Assert.True(cell.backSpriteMeshRenderer!.IsVisible, $"{cell} shows no plate"));
    }

    [Fact]
    public void ABoardReleasedDuringItsAppearLeavesNoGroupHoldingItsCells()
    {
        stage.Showcase.Open(0);
        stage.Host.RunFor(0.6f);

        LevelController.ExitFromLevel();
        // The extra time gives work left over from the broken-off appear a chance to run and take
        // hold of the cells again.
        stage.Host.RunFor(1.5f);

        Assert.All(Holders, holder =>
        {
            Assert.True(holder.IsParked);
            Assert.Empty(holder.Skeleton.meshFiltersList);
        });
    }

    [Fact]
    public void EverySubLevelOfALevelIsShownAndTheFirstIsCurrentAfterwards()
    {
        LevelController.ExitFromLevel();
        var level = global::Core.NonrandomLevels.CreateTemplate(60, 3, 3, 20, false, FigureTypes.Square, GameMode.Adventure);
        // The second sub-level is borrowed from another template and has a different size, 4 by 4
        // after 3 by 3.
        level.subLevels.Add(global::Core.NonrandomLevels.CreateTemplate(60, 4, 4, 20, false, FigureTypes.Square, GameMode.Adventure).subLevels[0]);

        BoardShowcase.Play(level, new BasePlayer());
        stage.Host.RunFor(4f);

        Assert.Equal(0, level.currentSubLevelIndex);
        foreach (var subLevel in level.subLevels)
        {
            // A two-dimensional array offers no typed enumeration, so Cast is needed before Where.
            // Cells with state 0 and start cells are left out.
            Assert.All(subLevel.matrix.Cast<Pixel>().Where(cell => cell.data.state != 0 && !cell.data.isStartPixel), cell => Assert.True(cell.sceletonSprite!.IsVisible, $"{cell} shows no face"));
        }

        // The parent of the cells must be back at the first sub-level's place, not left where the
        // last one was shown.
        Assert.Equal(0f, LevelRenderer.Instance!.pixelsParent!.LocalPosition.X, 2);
    }

    [Fact]
    public void APictureBoardEndsFilledWithItsPictureColours()
    {
        stage.Open(PictureLevel.Number);

        stage.Host.RunUntil(() =>
        {
            stage.Showcase.PressBest();
            return Pigmora2.GameController.IsGameOver;
        }, 60 * 300);
        stage.Host.RunFor(1f);

        foreach (var cell in stage.Coloured)
        {
            Assert.True(cell.skeletonMeshRenderer!.IsVisible, $"{cell} is not filled");
            // On a picture board the expected colour comes from the cell's own hex text, not from
            // the game colour of its state.
            Assert.Equal((Color32)Colors.HexToColor(cell.data.hexColor), cell.skeletonMeshFilter!.Mesh!.Colors[0]);
            Assert.False(cell.sceletonSprite!.GameObject.ActiveSelf);
        }
    }
}
