namespace Orvane.UI;

/// <summary>
/// Routes the back key: the shown message box first, else the top popup, else the current page.
/// Every open view reports the key, so several may report the same press; the view of the topmost
/// active layer acts, and only once in a frame, so one press never closes two views.
/// </summary>
public static class BackManager
{
    /// <summary>While true, popups and pages ignore the back key.</summary>
    public static bool IsLocked
    {
        get => State.IsLocked;
        set => State.IsLocked = value;
    }

    public static bool PopupLayerActive => BaseMessageBox.IsQueueEmpty;

    public static bool PageLayerActive => BaseMessageBox.IsQueueEmpty && BasePopup.IsStackEmpty;

    public static bool IsEmpty => PageLayerActive && BasePage.IsStackEmpty;

    private static Routing State => Runtime.Current.Service<Routing>();

    public static void Back(View? instigator)
    {
        if (instigator is null || State.ActedInFrame == Time.FrameCount)
        {
            return;
        }

        if (instigator is BaseMessageBox)
        {
            if (!BaseMessageBox.IsQueueEmpty)
            {
                Act(instigator);
            }

            return;
        }

        if (IsLocked)
        {
            return;
        }

        var acts = instigator switch
        {
            BasePopup => PopupLayerActive && !BasePopup.IsStackEmpty,
            BasePage => PageLayerActive && !BasePage.IsStackEmpty,
            _ => false,
        };
        if (acts)
        {
            Act(instigator);
        }
    }

    private static void Act(View view)
    {
        State.ActedInFrame = Time.FrameCount;
        view.BackPressed();
    }

    private sealed class Routing
    {
        public bool IsLocked;
        public int ActedInFrame = -1;
    }
}
