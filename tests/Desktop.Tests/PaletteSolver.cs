using Content;
using Engine.Hosting;
using Engine.Scenes;
using Orvane.UI;

namespace Desktop.Tests;

/// <summary>
/// Plays a board headless on a copy of a prepared data folder with the game's own rules, the computer
/// opponent's choice at every step, and writes down where each chosen colour stood in the palette,
/// so a window run on the same folder can press the same colours. Fixed boards (the built-in levels,
/// the daily level of a day) come out the same in both runs.
/// </summary>
internal static class PaletteSolver
{
    /// <summary>Seconds between two presses: the step and the palette's slide have settled by then.</summary>
    public const float PressInterval = 1.1f;

    // Pixels of a 540 wide window: the palette's buttons share the middle 80% of the width, and their row.
    public const int PaletteRow = 817;

    /// <summary>One press: the colour's place among the palette's buttons at that moment.</summary>
    public readonly record struct Press(int Colour, int Slot, int Buttons)
    {
        public int Column => (int)((540 * 0.1f) + (540 * 0.8f / Buttons * (Slot + 0.5f)));
    }

    /// <summary>
    /// The presses that win the board <paramref name="open"/> starts, after <paramref name="wasted"/>
    /// presses of a colour that takes nothing; the won game's steps come back with them.
    /// </summary>
    public static (List<Press> Presses, int Steps) Win(string preparedFolder, Action open, int wasted = 0)
    {
        var copy = CopyOf(preparedFolder);
        try
        {
            using var host = new HeadlessHost(frameSeconds: 0.02f, dataPath: copy);
            GameContent.Install();
            SceneManager.LoadScene(LoadingScene.SceneName);
            Assert.True(host.RunUntil(() => BasePage.GetPage<MainPage>() is { State: ViewState.Open }), "The menu never opened.");
            open();
            Assert.True(host.RunUntil(() => Pigmora2.GameController.State is Core.GameState.GameState { Palette.Count: > 0 } && !Pigmora2.GameController.IsGameOver), "No board came up.");
            host.RunFor(3f);
            var presses = new List<Press>();
            while (!Pigmora2.GameController.IsGameOver)
            {
                Assert.True(presses.Count < 200, "The board was not won in 200 presses.");
                presses.Add(PressNext(presses.Count < wasted));
                host.RunFor(PressInterval);
            }

            Assert.True(Pigmora2.GameController.Finished, "The board ended without being won.");
            return (presses, Pigmora2.GameController.CurrentPlayer.stepsMade);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>The script lines pressing each colour in turn from <paramref name="start"/> seconds; the time after the last.</summary>
    public static (string Lines, float End) Script(IEnumerable<Press> presses, float start)
    {
        var lines = new System.Text.StringBuilder();
        var at = start;
        foreach (var press in presses)
        {
            lines.AppendLine(System.Globalization.CultureInfo.InvariantCulture, $"at {at:0.00}");
            lines.AppendLine(System.Globalization.CultureInfo.InvariantCulture, $"click {press.Column} {PaletteRow}");
            at += PressInterval;
        }

        return (lines.ToString(), at);
    }

    private static Press PressNext(bool waste)
    {
        var palette = ((Core.GameState.GameState)Pigmora2.GameController.State!).Palette;
        var level = Pigmora2.GameController.Level;
        var player = Pigmora2.GameController.CurrentPlayer;
        var colour = waste
            ? Enumerable.Range(0, palette.Count).Select(k => (byte)palette.Item(k).Id).First(id => Pigmora2.AI.CountGain(level, player, id) == 0)
            : Pigmora2.AI.ChooseColor(level, player, palette);
        Assert.True(colour != 0, "No colour takes a cell, yet the board is not over.");
        var order = Enumerable.Range(0, palette.Count).Select(k => palette.Item(k).Transform.Position.X).ToList();
        Assert.True(order.SequenceEqual(order.Order()), "The palette's buttons have not settled in their slots.");
        var slot = Enumerable.Range(0, palette.Count).First(k => palette.Item(k).Id == colour);
        var press = new Press(colour, slot, palette.Count);
        palette.Click(colour);
        return press;
    }

    private static string CopyOf(string folder)
    {
        var copy = Path.Combine(Path.GetTempPath(), "pigmora-solve-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(folder))
        {
            if (Path.GetFileName(file) is "preferences.json" or "device-id")
            {
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }
        }

        return copy;
    }
}
