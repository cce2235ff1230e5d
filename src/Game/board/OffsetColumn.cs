namespace Pigmora2;

/// <summary>Diagonal neighbours on boards whose odd columns stand half a cell lower (hexagons, rhombi, their walls).</summary>
public static class OffsetColumn
{
    public static (int I, int J) RightTop(int i, int j) => (IsOdd(j) ? i : i - 1, j + 1);

    public static (int I, int J) RightBottom(int i, int j) => (IsOdd(j) ? i + 1 : i, j + 1);

    public static (int I, int J) LeftBottom(int i, int j) => (IsOdd(j) ? i + 1 : i, j - 1);

    public static (int I, int J) LeftTop(int i, int j) => (IsOdd(j) ? i : i - 1, j - 1);

    private static bool IsOdd(int j) => (j & 1) != 0;
}
