using Orvane.ObjectPool;

namespace Gui.Lists;

/// <summary>
/// An item of the game's list view. It hears each move of its list and tells itself, through
/// <see cref="OnVisible"/>, when it comes into the window or leaves it (counting one full height
/// beyond each edge as still visible).
/// </summary>
public class ListItem : ViewAdapter, IPoolable
{
    private bool _isVisible;
    private float _height = 1f;

    /// <summary>The width of what the item draws and the height it takes in the list; setting sets only that height.</summary>
    public override Vector2 Size
    {
        get => new(base.Size.X, _height);
        set => _height = value.Y;
    }

    public Vector3 WorldPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public bool IsVisible
    {
        get => _isVisible;
        set
        {
            if (_isVisible == value)
            {
                return;
            }

            _isVisible = value;
            OnVisible(value);
        }
    }

    public virtual bool CanUse => true;

    public bool IsOutRangeYUpper(float start) => start < WorldPosition.Y - (Height / 2f);

    public bool IsOutRangeYLower(float end) => WorldPosition.Y + (Height / 2f) < end;

    public bool IsOutRangeY(float start, float end) => IsOutRangeYUpper(start) || IsOutRangeYLower(end);

    public virtual void AddedToList(ListView list)
    {
        list.Moved += ListView_Moved;
        ListView_Moved(list);
    }

    public virtual void AddedToListFloating(ListView list) => AddedToList(list);

    public void RemovedAtList(ListView list) => list.Moved -= ListView_Moved;

    public virtual void ListView_Moved(ListView list)
    {
        var y = WorldPosition.Y;
        IsVisible = y - Height < list.StartViewPositionY && y + Height > list.EndViewPositionY;
    }

    public virtual void Release() => Pool.Release(this);

    /// <summary>Forgets the visibility without telling the item; derived items call it from their own code.</summary>
    public virtual void OnReturnToPool() => _isVisible = false;

    public virtual void OnReturnFromPool()
    {
    }

    /// <summary>Items show or hide their content here.</summary>
    protected virtual void OnVisible(bool visible)
    {
    }
}
