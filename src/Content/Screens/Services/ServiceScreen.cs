using Orvane.UI;

namespace Content.Screens.Services;

/// <summary>
/// A screen of the platform's services, drawn by the game since this machine has none of its own:
/// over a dimmed game that takes every touch, a window slides in from below and leaves to the top.
/// A request while the screen is up shows the new contents in place.
/// </summary>
public abstract class ServiceScreen : Popup
{
    public Transform? Container { get; set; }

    public override void PlayAnimationOpen(View? previous)
    {
        PlaceAt(Transform, Vector2.Zero);
        AnimatedPopup.OpenAnimation(Container!.GameObject, CompleteAnimationOpen);
    }

    public override void PlayAnimationClose(View? next) => AnimatedPopup.CloseAnimation(Container!.GameObject, () =>
    {
        Park(Transform);
        CompleteAnimationClose();
    });

    public override void OnOpenStart(ViewParam param) => Refresh();

    /// <summary>Fills the window from what the service holds now.</summary>
    public abstract void Refresh();

    protected void Show()
    {
        if (GameObject.ActiveSelf)
        {
            Refresh();
            return;
        }

        BasePopup.Open(GetType(), null, false);
    }

    protected void Close()
    {
        if (State == ViewState.Open)
        {
            BasePopup.Close(GetType());
        }
    }
}
