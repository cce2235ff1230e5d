using Data;
using Orvane;
using Orvane.UI;
using Services;
using Services.Ads;
using Services.Analytics;
using Storage;
using Tutorials;
using UI.Core.GUI;

/// <summary>
/// The start of the game: it starts the services, then runs its stages one after the other, each
/// handed the start of the next: first-run defaults, cameras, every view, the privacy consent, and
/// the main scene with the menu.
/// </summary>
public class LoadingScene : Behaviour
{
    public const string SceneName = "Loading";
    public const string CamerasSceneName = "Cameras";
    public const string MainSceneName = "Main";
    public const string LogoTag = "Logo";
    public const int FramesAfterMain = 50;
    public const int TargetFrameRate = 60;

    private const string TimeModeStatsKey = "timeModeStats";

    private readonly Queue<Action<Action>> _stages = new();

    /// <summary>Keys of the hashed-key scheme written only when they are missing.</summary>
    private static readonly (string Key, string Value)[] Defaults =
    [
        (LocalStorage.Currency.GoldKey, "750"),
        (TimeModeStatsKey, "0"),
        ("todayHighscore", "0"),
        (GameController.StepsNowKey, "0"),
        (GameController.StepsAvailableKey, "0"),
        ("haveTryes", "3"),
    ];

    private static readonly (string Key, string Value)[] LaterDefaults =
    [
        ("TodayHaveDailyReward", bool.TrueString),
        ("dailyAttemps", "3"),
        ("oneAttempPrice", "100"),
        ("Theme", "0"),
    ];

    /// <summary>The camera that shows the loading screen until the cameras scene takes it.</summary>
    public GameObject? DefaultCamera { get; set; }

    /// <summary>Objects that must outlive the loading scene.</summary>
    public List<GameObject> DontDestroyObjects { get; } = new();

    /// <summary>The stages run so far, by name, in order.</summary>
    public static IReadOnlyList<string> StagesRun => Runtime.Current.Service<StageLog>().Names;

    protected override void Awake()
    {
        SoundResources.Init();
        Localization.LocalizationManager.Init();
        MainThreadHelper.Init();
        TouchManager.Init();
        InputManager.Init();
        Recycler.Initialize();
        Orvane.ObjectPool.Pool.Init();
        AdsController.Init();
        PushNotificationController.Init();
        AnalyticsController.Init();
        Application.TargetFrameRate = TargetFrameRate;
        Queue(nameof(InitDataBase), FirstRunStage);
        Queue(nameof(LoadCameras), LoadCameras);
        Queue(nameof(LoadUi), complete => StartRoutine(LoadUi(complete)));
        Queue(nameof(ShowPolicy), ShowPolicy);
        Queue(nameof(EndLoad), EndLoad);
    }

    protected override void Start()
    {
        foreach (var kept in DontDestroyObjects)
        {
            DontDestroyOnLoad(kept);
        }

        ExecuteQueue();
    }

    public void ExecuteQueue()
    {
        if (_stages.TryDequeue(out var stage))
        {
            stage(ExecuteQueue);
        }
    }

    /// <summary>
    /// On the first run every campaign record is written (level 1 open, every fifth a bonus level,
    /// the rest closed) with the switches on; on every run the star and task counters are recounted
    /// from the records, and the other keys are written when they are missing.
    /// </summary>
    public static void InitDataBase()
    {
        SetWhenMissing("lastButton", "1");
        if (!DataBase.Has(LevelData.Key(1)))
        {
            WriteFirstRun();
        }

        Recount();
        SetWhenMissing(Defaults);
        MoveTimeModeStats();
        // The key holds the daily clock's time everywhere else; in UTC, a first start before the
        // daily day turns would store the next daily day.
        if (!DataBase.HasString(DailyController.LastAttemptKey))
        {
            DailyController.LastAttempt = DailyController.Now;
        }

        SetWhenMissing(LaterDefaults);
    }

    private static void FirstRunStage(Action complete)
    {
        InitDataBase();
        TutorialAnalyticsController.Step(TutorialStep.Launch, 0);
        complete();
    }

    private void LoadCameras(Action complete)
        => SceneManager.LoadSceneAsync(CamerasSceneName, LoadSceneMode.Additive).Completed += _ =>
        {
            if (DefaultCamera is not null && SceneManager.GetSceneByName(CamerasSceneName) is { } cameras)
            {
                SceneManager.MoveGameObjectToScene(DefaultCamera, cameras);
            }

            complete();
        };

    private static IEnumerator LoadUi(Action complete)
    {
        TweenPage.InitScreenSize();
        yield return PageManager.LoadAll();
        yield return PopupManager.LoadAll();
        yield return MessageBoxManager.LoadAll();
        complete();
    }

    private static void ShowPolicy(Action complete) => UI.PrivacyPolicyController.TryShowPopup(complete);

    private void EndLoad(Action complete)
    {
        StartRoutine(EndRoutine(DefaultCamera));
        complete();
    }

    private static IEnumerator EndRoutine(GameObject? loadingCamera)
    {
        var main = SceneManager.LoadSceneAsync(MainSceneName, LoadSceneMode.Additive);
        while (!main.IsDone)
        {
            yield return null;
        }

        for (var frame = 0; frame < FramesAfterMain; frame++)
        {
            yield return null;
        }

        SceneManager.UnloadSceneAsync(SceneName)!.Completed += _ =>
        {
            OpenMenu();
            StopDrawing(loadingCamera);
        };
    }

    // The loading screen's camera stays in the cameras scene, but once its logo is gone it has nothing
    // of its own to show: left looking at the default layer, it would draw the theme's background and
    // the board a second time, under the game camera that draws them anyway.
    private static void StopDrawing(GameObject? loadingCamera)
    {
        if (loadingCamera?.GetComponent<Camera>() is { } camera)
        {
            camera.CullingMask = 0;
        }
    }

    private static void OpenMenu()
    {
        Runtime.Current.Service<StageLog>().Names.Add(nameof(MainPage));
        PageManager.Open<MainPage>(null);
        UI.Themes.ThemesController.ShowBackground();
        foreach (var logo in FindObjectsOfType<Transform>(true).Where(found => found.GameObject.CompareTag(LogoTag)).ToArray())
        {
            Destroy(logo.GameObject);
        }

        if (!Version.IsMaster)
        {
            PlaceFrameRate();
        }
    }

    private static void PlaceFrameRate()
    {
        if (Orvane.ObjectPool.Pool.DebugElement.Get<FpsLabel>(Orvane.ObjectPool.DebugElementType.FpsLabel, null) is { } label
            && SceneManager.GetSceneByName(MainSceneName) is { } main)
        {
            SceneManager.MoveGameObjectToScene(label.GameObject, main);
        }
    }

    private void Queue(string name, Action<Action> stage)
        => _stages.Enqueue(complete =>
        {
            Runtime.Current.Service<StageLog>().Names.Add(name);
            stage(complete);
        });

    private static void WriteFirstRun()
    {
        for (var level = AdventureLevelController.MinLevel; level <= AdventureLevelController.MaxLevel; level++)
        {
            LevelData.SetInfo(level, AdventureLevelController.IsBonus(level) ? "300" : "000");
        }

        LocalStorage.Setting.Sound = true;
        LocalStorage.Setting.Music = true;
        DataBase.Set("Notification", bool.TrueString);
        LevelData.SetInfo(1, "100");
        LocalStorage.Adventure.Tasks = 0;
        LocalStorage.Adventure.Stars = 0;
    }

    private static void Recount()
    {
        var stars = 0;
        var tasks = 0;
        for (var level = AdventureLevelController.MinLevel; level <= AdventureLevelController.MaxLevel; level++)
        {
            var info = LevelData.GetInfo(level);
            stars += LevelData.GetStarCount(info);
            tasks += LevelData.HasTask(info) ? 1 : 0;
        }

        LocalStorage.Adventure.Stars = stars;
        LocalStorage.Adventure.Tasks = tasks;
    }

    // An older build kept this count in the scrambled-key scheme.
    private static void MoveTimeModeStats()
    {
        if (DataBase.Has(TimeModeStatsKey))
        {
            DataBase.SetString(TimeModeStatsKey, DataBase.Get(TimeModeStatsKey));
            DataBase.Delete(TimeModeStatsKey);
        }
    }

    private static void SetWhenMissing((string Key, string Value)[] defaults)
    {
        foreach (var (key, value) in defaults)
        {
            SetWhenMissing(key, value);
        }
    }

    private static void SetWhenMissing(string key, string value)
    {
        if (!DataBase.HasString(key))
        {
            DataBase.SetString(key, value);
        }
    }

    private sealed class StageLog
    {
        public List<string> Names { get; } = new();
    }
}
