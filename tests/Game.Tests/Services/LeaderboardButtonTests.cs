/*
 * Clicks the button once for each page and checks either the leaderboard it asked for or the log
 * line for a page it does not handle.
 */
using Game.Tests.Flow;
using Platform.GameServices;

namespace Game.Tests.Services;

/// <summary>The leaderboard button: the page it stands on picks the leaderboard it opens.</summary>
public sealed class LeaderboardButtonTests : IDisposable
{
    private readonly FlowWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(PageType.Main, "leaderboards")]
    [InlineData(PageType.Multiplayer, "leaderboard:MultiplayerWins")]
    [InlineData(PageType.Daily, "leaderboard:DailyChallenge")]
    [InlineData(PageType.Victory, null)]
    public void EachPageOpensItsLeaderboardAndAnyOtherOnlyLogs(PageType page, string? screen)
    {
        // Signed in beforehand, because a signed-out click on the leaderboards would only sign in
        // and request no screen.
        LocalGameServices.Current.SignIn();
        var screens = new List<string>();
        LocalGameServices.Current.ScreenRequested += screens.Add;
        var holder = new Engine.GameObject("leaderboard button");
        // Kept inactive while the component is added, so the page is already set when the button
        // is activated.
        holder.SetActive(false);
        var button = holder.AddComponent<LeaderboardButtonClick>();
        button.page = page;
        holder.SetActive(true);

        button.Click();

        Assert.Equal(screen is null ? [] : [screen], screens);
        Assert.Equal(screen is null, world.Host.LogMessages.Contains($"The \"Click\" does not handle the \"{page}\" case!"));
    }
}
