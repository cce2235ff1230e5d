/*
 * Keeps a list of wall views for each sub-level and shows, hides or re-layers them. Init has to
 * run first: it makes one empty list per sub-level index, and looking up an index without a list
 * throws. The lists live in a service of the running world, not in this static class. Touches and
 * OtherCell work out the two cells a wall lies between, and SetWallPositionZ uses them to pick its
 * views.
 */
namespace Pigmora2.Core.Mechanics.Walls;

/// <summary>The wall views of each sub-level. No level has walls and they do not block the flood.</summary>
public static class WallController
{
    public static Dictionary<int, List<WallView>> WallViews => Runtime.Current.Service<Walls>().BySubLevel;

    public static LevelDescription? LevelDescription => Level.GetCurrentSublevel();

    public static void Init(Level level)
    {
        WallViews.Clear();
        for (var index = 0; index < level.subLevels.Count; index++)
        {
            WallViews[index] = new List<WallView>();
        }
    }

    public static void AddView(int index, WallView view) => WallViews[index].Add(view);

    public static void ShowWalls(int index, bool animated)
    {
        foreach (var view in WallViews[index])
        {
            view.Show(animated);
        }
    }

    public static void RemoveWall(int index, WallView view, FigureTypes shape, bool animated) => throw new NotImplementedException();

    public static void SetWallPositionZ(int index, IEnumerable<Pixel> cells, int z)
    {
        // A wall between two of the given cells matches both of them; the Contains check keeps it
        // in the list once. Views without data are skipped.
        var touching = new List<WallView>();
        foreach (var cell in cells)
        {
            foreach (var view in WallViews[index])
            {
                if (!touching.Contains(view) && view.Data is { } data && Touches(data, cell.data.i, cell.data.j))
                {
                    touching.Add(view);
                }
            }
        }

        foreach (var view in touching)
        {
            var position = view.Transform.LocalPosition;
            view.Transform.LocalPosition = position with { Z = z };
        }
    }

    public static void ReleaseWall(int index, Pixel cell, bool animated)
    {
        var views = WallViews[index];
        // Only walls stored on this cell go, not those stored on a neighbour that merely touch it.
        // FindAll returns a new list, so removing from views does not break the loop.
        foreach (var view in views.FindAll(view => view.Data is { } data && data.I == cell.data.i && data.J == cell.data.j))
        {
            view.Hide(animated);
            views.Remove(view);
        }
    }

    public static void Clear(bool animated)
    {
        foreach (var views in WallViews.Values)
        {
            foreach (var view in views)
            {
                view.Hide(animated);
            }
        }

        // The lists themselves go too, so Init must run again before AddView or ShowWalls.
        WallViews.Clear();
    }

    /// <summary>The wall stands between (i, j) and its own cell on the board shape in play.</summary>
    public static bool Touches(BaseWallData wall, int i, int j)
    {
        if (wall.I == i && wall.J == j)
        {
            return true;
        }

        // Without a current sub-level the shape counts as Square. A null from OtherCell equals no
        // cell. On a square board a wall at (2, 3) with side 0 touches (2, 3) and (2, 4).
        return OtherCell(wall, LevelDescription?.figureType ?? FigureTypes.Square) == (i, j);
    }

    /// <summary>The cell on the other side of the wall, for a board of the given shape.</summary>
    public static (int I, int J)? OtherCell(BaseWallData wall, FigureTypes shape) => (shape, wall.SideNumber) switch
    {
        (FigureTypes.Square or FigureTypes.Circle, 0) => (wall.I, wall.J + 1),
        (FigureTypes.Square or FigureTypes.Circle, 1) => (wall.I + 1, wall.J),
        (FigureTypes.Hexagon or FigureTypes.Rhombe, 0) => OffsetColumn.RightTop(wall.I, wall.J),
        (FigureTypes.Hexagon or FigureTypes.Rhombe, 1) => OffsetColumn.RightBottom(wall.I, wall.J),
        (FigureTypes.Hexagon, 2) => (wall.I + 1, wall.J),
        _ => null,
    };

    private sealed class Walls
    {
        public readonly Dictionary<int, List<WallView>> BySubLevel = new();
    }
}
