/// <summary>A leaderboard button on any page: the page it stands on decides which leaderboard opens.</summary>
public class LeaderboardButtonClick : ButtonClick
{
    public PageType page = PageType.Main;

    public override void Click()
    {
        GameSound.PositiveClick();
        switch (page)
        {
            case PageType.Daily:
                DailyController.ShowDailyLeaderboard();
                break;
            case PageType.Main:
                Achievements.instance?.OnClickLeaderboards();
                break;
            case PageType.Multiplayer:
                Achievements.instance?.OpenMultiplayerLeaderboard();
                break;
            default:
                Debug.LogError(DebugExtensions.OutOfRange(nameof(Click), page));
                break;
        }
    }
}
