using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Orvane.UI;

namespace Benchmarks;

/// <summary>
/// One idle frame of the game headless on a page of the menu's roads: the menu itself (the baseline),
/// the daily page with its countdown, the daily page's wait group, and the rating popup with its
/// pulsing star. The countdown ticks once a second of the fixed frames.
/// </summary>
[MemoryDiagnoser]
public class PageBenchmarks
{
    private HeadlessHost host = null!;
    private string folder = string.Empty;

    [Params("Menu", "Daily", "DailyWait", "RateUs")]
    public string Page { get; set; } = "Menu";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "pigmora-page-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(dataPath: folder);
        Content.GameContent.Install();
        UI.PrivacyPolicyController.Accept();
        Engine.Scenes.SceneManager.LoadScene(LoadingScene.SceneName);
        Settle(() => BasePage.GetPage<MainPage>() is { State: ViewState.Open });
        Storage.LocalStorage.Adventure.IsFirstLaunch = false;
        switch (Page)
        {
            case "Daily" or "DailyWait":
                DailyController.UpdateAvailableAttempts();
                DailyController.CountAttempts = Page == "Daily" ? 3 : 0;
                GamePages.Open(nameof(DailyPage), null);
                Settle(() => BasePage.GetPage<DailyPage>() is { State: ViewState.Open });
                break;
            case "RateUs":
                Sharing.RateUsManager.ShowDialog();
                Settle(() => BasePopup.Get<RateUsPopup>() is { State: ViewState.Open });
                break;
        }

        host.RunFor(3f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void IdleFrame() => host.Step();

    private void Settle(Func<bool> open)
    {
        if (!host.RunUntil(open))
        {
            throw new InvalidOperationException($"The {Page} page never opened.");
        }
    }
}
