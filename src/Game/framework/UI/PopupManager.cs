namespace Orvane.UI;

/// <summary>
/// The facade of the popup stack. While any popup is shown it holds one blocker over the page
/// layer, so no page reacts to touches under the popups.
/// </summary>
public static class PopupManager
{
    private static PageShield Shield => Runtime.Current.Service<PageShield>();

    public static void Open<T>(ViewParam? param, bool closeLast) where T : BasePopup => BasePopup.Open<T>(param, closeLast);

    /// <summary>Opens over the shown popup and takes that one out of the stack; the popup argument is not read.</summary>
    public static void Open<T>(BasePopup popup, ViewParam? param) where T : BasePopup
    {
        _ = popup;
        BasePopup.Open<T>(param, true);
    }

    public static IEnumerator LoadAll() => LoadAll(null);

    public static IEnumerator LoadAll(Action? completion)
    {
        _ = Shield;
        return BasePopup.LoadAll(completion);
    }

    private sealed class PageShield
    {
        private Blocker? _blocker;

        public PageShield()
        {
            BasePopup.OpenStart += OnOpenStart;
            BasePopup.CloseComplete += OnCloseComplete;
        }

        // The first popup raises its start before it is pushed, so the stack is still empty then.
        private void OnOpenStart(BasePopup popup)
        {
            if (BasePopup.IsStackEmpty && _blocker is null)
            {
                _blocker = View.ShieldLayer(LayerManager.Page);
            }
        }

        private void OnCloseComplete(BasePopup popup)
        {
            if (BasePopup.IsStackEmpty && _blocker is not null)
            {
                _blocker.Hide();
                _blocker = null;
            }
        }
    }
}
