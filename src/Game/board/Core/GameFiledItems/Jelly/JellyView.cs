/*
 * Shows, spreads and hides a jelly's sprite through its scale and opacity. Setup leaves it at zero
 * size and transparent until AnimatedShow or AnimatedSpreadJelly makes it visible. The spread and
 * hide callbacks set the final look in one go and then call done.
 */
using Pigmora2.Core.GameFiledItems.Base;
using Pigmora2.Core.Mechanics.StepAnimations;

namespace Pigmora2.Core.GameFiledItems.Jelly;

/// <summary>The look of a jelly item.</summary>
public class JellyView : Behaviour
{
    public SpriteRenderer? _sprite;
    public JellyItem? _item;

    public string? SpriteName { get; private set; }

    public void Setup(JellyItem item, Hashtable table)
    {
        _item = item;
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        if (_sprite is not null)
        {
            _sprite.Color = Color.White with { A = 0f };
        }

        SpriteName = table["spriteName"] as string;
    }

    public void AnimatedShow()
    {
        Transform.LocalScale = Vector3.One;
        SetAlpha(1f);
    }

    public void AnimatedSpreadJelly(Action complete)
    {
        var animation = new CustomCoreAnimation(done =>
        {
            // Only neighbours whose data still says Jelly qualify. At least one must exist, since
            // the random pick below indexes this list.
            var neighbours = _item?.Pixel?.neighborsArray.Where(cell => cell?.data.itemType == FieldItemType.Jelly).ToList() ?? new List<Pixel?>();
            var from = neighbours[SharedRandom.Range(0, neighbours.Count)]!;
            var home = Transform.Position;
            Transform.Position = from.Transform.Position;
            Transform.Position = home;
            Transform.LocalScale = Vector3.One;
            SetAlpha(1f);
            done();
        });
        // Subscribed before Start, so a callback that finishes during Start still reports to the
        // caller.
        animation.Complete += complete;
        animation.Start();
    }

    public void AnimatedHide(Action complete)
    {
        var animation = new CustomCoreAnimation(done =>
        {
            // The sprite ends enlarged as well as transparent; both show methods put scale and
            // alpha back to one.
            Transform.LocalScale = new Vector3(1.75f, 1.75f, 1f);
            SetAlpha(0f);
            done();
        });
        animation.Complete += complete;
        // Hiding is queued with the step's animations, whereas spreading is started directly.
        animation.EnqueueAnimationToStep();
    }

    public void Kill()
    {
    }

    private void SetAlpha(float alpha)
    {
        if (_sprite is not null)
        {
            _sprite.Color = _sprite.Color with { A = alpha };
        }
    }
}
