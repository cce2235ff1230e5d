/// <summary>The achievements button: it opens the achievements screen.</summary>
public class AchievmentsButtonClick : ButtonClick
{
    public override void Click()
    {
        GameSound.PositiveClick();
        Achievements.instance?.OpenAnievements();
    }
}
