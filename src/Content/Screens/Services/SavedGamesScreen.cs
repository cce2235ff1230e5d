using Platform.SavedGames;
using Orvane.UI;
using Label = Orvane.UI.Text;

namespace Content.Screens.Services;

/// <summary>
/// The saved-games screen the game opens from its save buttons: the latest saves with their
/// pictures, a tap on one to load it, a new save, deleting, and cancel. The choice is handed to the
/// service once the screen has left, so a new save's picture shows the game, not this list.
/// </summary>
public sealed class SavedGamesScreen : ServiceScreen
{
    public const string Subheading = "Saved games";
    public const string NoSaves = "No saved games yet";

    private readonly List<SavedGameSnapshot> shown = new();
    private LocalSavedGames? service;
    private SavedGamesScreenRequest request = new(string.Empty, 0, false, false);
    private Action? afterClose;

    public Label? Heading { get; set; }

    public Label? SubheadingLabel { get; set; }

    public Label? Empty { get; set; }

    public Button? NewSaveButton { get; set; }

    public IReadOnlyList<SavedGameRow> Rows { get; set; } = [];

    /// <summary>The saves listed now, newest first.</summary>
    public IReadOnlyList<SavedGameSnapshot> Shown => shown;

    public override void OnCreate()
    {
        service = LocalSavedGames.Current;
        service.ScreenRequested += OnScreenRequested;
        NewSaveButton!.Click += OnNewSave;
        CloseButton!.Click += GameSound.NegativeClick;
        for (var index = 0; index < Rows.Count; index++)
        {
            var row = index;
            Rows[row].Choose.Click += () => OnChoose(row);
            Rows[row].Delete.Click += () => OnDelete(row);
        }
    }

    public override void Refresh()
    {
        var saves = service!.Snapshots.OrderByDescending(snapshot => snapshot.LastModifiedUtc).Take(Math.Min(request.MaximumShown, Rows.Count));
        shown.Clear();
        shown.AddRange(saves);
        Heading!.SetValue(request.Title, true);
        SubheadingLabel!.SetValue(Subheading, true);
        for (var row = 0; row < Rows.Count; row++)
        {
            if (row < shown.Count)
            {
                Rows[row].Show(shown[row], service.ReadImage(shown[row]), request.AllowDelete);
            }
            else
            {
                Rows[row].Hide();
            }
        }

        Empty!.GameObject.SetActive(shown.Count == 0);
        NewSaveButton!.GameObject.SetActive(request.AllowAdd);
    }

    public override void OnCloseComplete()
    {
        var chosen = afterClose;
        afterClose = null;
        chosen?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (service is not null)
        {
            service.ScreenRequested -= OnScreenRequested;
        }

        base.OnDestroy();
    }

    private void OnScreenRequested(SavedGamesScreenRequest requested)
    {
        request = requested;
        Show();
    }

    private void OnChoose(int row)
    {
        GameSound.PositiveClick();
        var title = shown[row].Title;
        CloseThen(() => service!.Load(title));
    }

    private void OnNewSave()
    {
        GameSound.PositiveClick();
        CloseThen(() => service!.RequestNewSave());
    }

    private void OnDelete(int row)
    {
        GameSound.NegativeClick();
        service!.Delete(shown[row].Title);
        Refresh();
    }

    // One choice per opening: a second tap while the screen leaves changes nothing.
    private void CloseThen(Action chosen)
    {
        if (State != ViewState.Open || afterClose is not null)
        {
            return;
        }

        afterClose = chosen;
        Close();
    }
}
