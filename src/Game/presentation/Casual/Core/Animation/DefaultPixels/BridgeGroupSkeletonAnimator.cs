namespace Casual.Core.Animation.DefaultPixels;

/// <summary>A group of bridges: emptied, it goes transparent and its members show nothing, and a bridge it lets go shows nothing either.</summary>
public class BridgeGroupSkeletonAnimator : BaseGroupSkeletonAnimator
{
    public override void Prepare(Pigmora2.FigureTypes figure)
    {
        Group.SetFigureType(figure);
        Group.Initialize(true);
    }

    public override void Clear()
    {
        SetColor(new Color32(255, 255, 255, 0));
        foreach (var filter in Group.meshFiltersList)
        {
            filter.Mesh = null;
        }

        base.Clear();
    }

    public override void Remove(MeshFilter? filter, MeshRenderer? renderer)
    {
        base.Remove(filter, renderer);
        if (filter is not null)
        {
            filter.Mesh = null;
        }
    }
}
