/*
 * Shows and hides a comic page by switching its scale between one and zero, so opening and closing
 * finish within the call, and passes button clicks on as ClickNext with matching analytics.
 */
using Engine.Sprites;
using Gui.IntroComics.Analytics;
using Orvane.UI;
using UI.IntroComics;

namespace Gui.IntroComics;

/// <summary>One full-screen page of the comic: a picture, a caption and a continue button that counts only while the page is open.</summary>
public class IntroComicsPage : BaseIntroComicsView
{
    public BaseSprite? picture;

    public Text? caption;

    public ProgramButton? continueButton;

    public event Action? ClickNext;

    public ComicsPageAnalytics? Analytics { get; set; }

    public override void Open(ViewParam? param)
    {
        base.Open(param);
        Transform.LocalScale = Vector3.One;
        OnOpen();
        Analytics?.Opened();
    }

    public override void Close()
    {
        base.Close();
        OnClose();
        Transform.LocalScale = Vector3.Zero;
        Analytics?.Closed();
    }

    protected override void Awake()
    {
        if (continueButton is not null)
        {
            continueButton.Click += OnContinue;
        }

        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (continueButton is not null)
        {
            continueButton.Click -= OnContinue;
        }

        // A page destroyed while open has not gone through Closed, so the background listener
        // started by Opened is stopped here.
        Analytics?.StopListening();
        base.OnDestroy();
    }

    private void OnContinue()
    {
        if (!IsOpened)
        {
            return;
        }

        // Subscribers run before the click is reported, so if one closes the page, the closed
        // event is sent ahead of the next-clicked one.
        ClickNext?.Invoke();
        Analytics?.NextClicked();
    }
}
