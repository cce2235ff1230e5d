namespace Casual.Core.Animation.DefaultPixels;

/// <summary>A group of cells: it takes the cell skeleton of the board's shape when prepared.</summary>
public class PixelGroupSkeletonAnimator : BaseGroupSkeletonAnimator
{
    public override void Prepare(Pigmora2.FigureTypes figure)
    {
        Group.SetFigureType(figure);
        base.Prepare(figure);
    }
}
