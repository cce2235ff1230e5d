using Content;
using Engine.Hosting;
using Engine.Scenes;
using Orvane.UI;

namespace Desktop.Tests;

/// <summary>
/// Data folders of a later start for the daily page's window runs, the daily board played headless
/// on them, and what a run left stored.
/// </summary>
internal static class DailyWindowSetup
{
    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    public const int DailyButtonRow = 541;
    public const int StartRow = 629;
    public const int StartColumn = 380;
    public const int CoinsOfferRow = 654;
    public const int BackColumn = 54;
    public const int BackRow = 52;

    /// <summary>A later start with the given coins, attempts and record of today, the first launch over.</summary>
    public static void Prepare(string folder, int gold, int attempts, int record)
    {
        using var host = Started(folder);
        UI.PrivacyPolicyController.Accept();
        Storage.LocalStorage.Adventure.IsFirstLaunch = false;
        Shop.Gold = gold;
        DailyController.UpdateAvailableAttempts();
        DailyController.CountAttempts = attempts;
        DailyController.TodayHighscore = record;
        host.Step();
    }

    /// <summary>Today's daily board won headless on a copy of the folder, after some presses that take nothing.</summary>
    public static (List<PaletteSolver.Press> Presses, int Steps) WinDaily(string folder, int wasted)
        => PaletteSolver.Win(folder, () =>
        {
            DailyController.UpdateAvailableAttempts();
            PageManager.Open<GamePage>(new ViewParam(GamePage.Mode, GamePage.GameMode.Daily));
        }, wasted);

    /// <summary>The record, attempts and coins a run left in its folder.</summary>
    public static (int Record, int Attempts, int Gold) Stored(string folder)
    {
        using var host = Started(folder);
        return (DailyController.TodayHighscore, DailyController.CountAttempts, Shop.Gold);
    }

    /// <summary>How many pixels of the rows from <paramref name="top"/> to <paramref name="bottom"/> differ plainly between two shots.</summary>
    public static int ChangedPixels(Raylib_cs.Color[,] a, Raylib_cs.Color[,] b, int top, int bottom)
    {
        var changed = 0;
        for (var row = top; row < bottom; row++)
        {
            for (var column = 0; column < a.GetLength(1); column++)
            {
                var (p, q) = (a[row, column], b[row, column]);
                changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60 ? 1 : 0;
            }
        }

        return changed;
    }

    /// <summary>The game started headless on a folder, far enough for its stored values to be read and written.</summary>
    public static HeadlessHost Started(string folder)
    {
        var host = new HeadlessHost(dataPath: folder);
        GameContent.Install();
        SceneManager.LoadScene(LoadingScene.SceneName);
        host.Step(3);
        return host;
    }
}
