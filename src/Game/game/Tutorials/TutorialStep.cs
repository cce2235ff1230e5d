namespace Tutorials;

/// <summary>The milestones of a new player's first run, each with its base number in the funnel.</summary>
public enum TutorialStep
{
    Launch,
    PrivacyPolicy,
    MainPage,
    Welcome,
    LevelSteps,
    LevelComplete,
}
