using System.Collections;
using Engine;
using Engine.Physics;
using Engine.Sprites;
using Game.Tests.Board;
using Game.Tests.Flow.Pages;
using Orvane;
using Orvane.UI;
using Services.Analytics;

namespace Game.Tests.Flow;

// The game has its own level select, bonus page and result pages by those names; these tests mean the stand-ins.
using BonusPage = Pages.BonusPage;
using GameTutorialPage = Pages.GameTutorialPage;
using FinalVictoryPage = Pages.FinalVictoryPage;
using VictoryPvePage = Pages.VictoryPvePage;
using VictoryPvpPage = Pages.VictoryPvpPage;
using FailurePvePage = Pages.FailurePvePage;
using SelectLevelPage = Pages.SelectLevelPage;
using VictoryAdventurePage = Pages.VictoryAdventurePage;
using FailureAdventurePage = Pages.FailureAdventurePage;
using DailyPage = Pages.DailyPage;
using RateUsPopup = Pages.RateUsPopup;

/// <summary>
/// A headless game on a fresh data folder after the first-run stage: the board world, the page
/// stack with the game page (its palette the board world's) and stand-ins for the pages the flow
/// leads to, the main scene's controllers, and an analytics provider that records every call.
/// </summary>
public sealed class FlowWorld : IDisposable
{
    private const int PopupLayer = 10;
    private const int MessageBoxLayer = 11;

    private static readonly Type[] StandIns =
    [
        typeof(SelectLevelPage), typeof(BonusPage), typeof(GameTutorialPage), typeof(VictoryAdventurePage),
        typeof(FailureAdventurePage), typeof(FinalVictoryPage), typeof(VictoryPvePage), typeof(VictoryPvpPage),
        typeof(FailurePvePage), typeof(MultiplayerPage), typeof(DailyPage),
    ];

    /// <param name="dataPath">A data folder to start on instead of a fresh one.</param>
    public FlowWorld(string? dataPath = null)
    {
        Board = new BoardWorld(dataPath);
        StandInPage.Openings.Clear();
        RateUsPopup.Openings = 0;
        RegisterViews();
        var loaded = false;
        DelayedCall.Instance.StartRoutine(Loaded(() => loaded = true));
        Host.RunUntil(() => loaded);
        LoadingScene.InitDataBase();
        var main = new GameObject("Main");
        main.AddComponent<GameController>();
        main.AddComponent<LoadGame>();
        main.AddComponent<Achievements>();
        AnalyticsController.Register(Analytics);
        Host.Step();
        GamePage.GetMode = GamePage.GameMode.Tutorial;
        Host.ClearLog();
    }

    public BoardWorld Board { get; }

    public Engine.Hosting.HeadlessHost Host => Board.Host;

    public AnalyticsRecorder Analytics { get; } = new();

    public static GameController Controller => GameController.instance!;

    public static GamePage Page => BasePage.GetPage<GamePage>()!;

    /// <summary>The pages opened so far, by name, in order.</summary>
    public static IEnumerable<string> Opened => StandInPage.Openings.Select(opening => opening.Page);

    public IEnumerable<string> Achievements => Host.LogMessages.Where(line => line.StartsWith("Achievment : ", StringComparison.Ordinal)).Select(line => line["Achievment : ".Length..]);

    /// <summary>A small square board file for a campaign level that has no built-in grid.</summary>
    public static void RegisterLevel(int number)
        => BoardWorld.RegisterLevelFile(number, $"""
            <level><lv{number}>
              <header><r si="3"/><c sj="3"/><s st="9"/><m m="cubic"/></header>
              <cells><cell i="0" j="0" s="1"/><cell i="1" j="1"/><cell i="2" j="2"/><cell i="0" j="1"/></cells>
            </lv{number}></level>
            """);

    /// <summary>A tap on a campaign level, as the level select makes it, and frames until every page has settled.</summary>
    public void Tap(int level)
    {
        AdventureLevelController.OpenLevel(level);
        Settle();
    }

    /// <summary>Ends the board in play as won, after the given steps, with or without its task colour on the board.</summary>
    public void Win(int stepsMade, bool withTask)
    {
        var level = Pigmora2.GameController.Level;
        Pigmora2.GameController.CurrentPlayer.stepsMade = stepsMade;
        var shown = level.currentSubLevel!.matrix.Cast<Pigmora2.Pixel>().Select(cell => cell.data.state).Where(state => state is > 0 and < 7).ToHashSet();
        level.TaskColor = withTask
            ? (ColorType)shown.First()
            : Enumerable.Range(1, 6).Select(colour => (ColorType?)colour).FirstOrDefault(colour => !shown.Contains((byte)colour!));
        GameController.InvokeVictory(Reason.GameOver);
        Settle();
    }

    /// <summary>Plays and wins a campaign level from the level select.</summary>
    public void Play(int level, int stepsMade = 0, bool withTask = false)
    {
        Tap(level);
        Win(stepsMade, withTask);
    }

    /// <summary>Opens the game page as a menu does, and frames until it has settled.</summary>
    public void OpenGame(GamePage.GameMode mode, int? level = null)
    {
        var parameters = new ViewParam(GamePage.Mode, mode);
        if (level is { } number)
        {
            parameters.Add(GamePage.Level, number);
        }

        PageManager.Open<GamePage>(parameters);
        Settle();
    }

    /// <summary>Leaves the game page for another page, as a result page or the back button does.</summary>
    public void Leave()
    {
        PageManager.Open<SelectLevelPage>(null);
        Settle();
    }

    public void Settle() => Host.RunFor(1.5f);

    public void Dispose() => Board.Dispose();

    private static IEnumerator Loaded(Action done)
    {
        yield return PageManager.LoadAll();
        yield return PopupManager.LoadAll();
        done();
    }

    private void RegisterViews()
    {
        var registry = Resources.Registry;
        registry.Register(LayerManager.ResourcePath, () => new LayerManager(0, 8, BoardWorld.PageLayer, PopupLayer, MessageBoxLayer));
        registry.Register(Recycler.ResourcePath, () => new Recycler { BlockerTemplate = new Template("Blocker", BuildBlocker) });
        foreach (var layer in new[] { 0, PopupLayer, MessageBoxLayer })
        {
            var camera = Framework.Controls.ControlsWorld.AddCamera("Camera" + layer, layer, depth: layer);
            camera.GameObject.AddComponent<SpriteKitCamera>();
        }

        Recycler.Initialize();
        Register(typeof(GamePage), root => root.AddComponent<GamePage>()._gameButtonManager = Board.Palette);
        foreach (var standIn in StandIns)
        {
            Register(standIn, root => root.AddComponent((Component)Activator.CreateInstance(standIn)!));
        }

        BasePopup.TypePath[typeof(RateUsPopup)] = "UI/Popup/" + nameof(RateUsPopup);
        Resources.Registry.Register(BasePopup.TypePath[typeof(RateUsPopup)], () => new Template(nameof(RateUsPopup), root =>
        {
            root.Layer = PopupLayer;
            root.AddComponent<RateUsPopup>();
        }));
    }

    private static void Register(Type pageType, Action<GameObject> build)
    {
        var path = "UI/Page/" + pageType.Name;
        BasePage.TypePath[pageType] = path;
        Resources.Registry.Register(path, () => new Template(pageType.Name, root =>
        {
            root.Layer = BoardWorld.PageLayer;
            build(root);
        }));
    }

    private static void BuildBlocker(GameObject root)
    {
        root.AddComponent<BoxCollider2D>();
        root.AddComponent<Blocker>();
        root.AddComponent<BoxCollider2DScaler>();
    }
}
