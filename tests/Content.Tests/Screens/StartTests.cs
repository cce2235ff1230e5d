/*
 * Follows the start of the game from the loading scene through the consent view to the menu, and
 * checks what a second start on the same data folder remembers. Most of the steps go through
 * StartWorld, which runs frames until a view has settled and taps buttons through the camera that
 * sees their layer. LoadingScene.StagesRun tells how far loading has come, with EndLoad as the
 * stage that waits for consent. A restart disposes the first host alone and opens a new world on
 * its folder, so the stored state survives.
 */
using Engine;
using Engine.Scenes;
using Orvane.UI;
using Storage;
using UI;
using PoolSettings = Orvane.ObjectPool.Storage;

namespace Content.Tests.Screens;

/// <summary>A first start to the menu and the starts after it, driven through the real scenes and views.</summary>
public sealed class StartTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a test that needs other content disposes this world and puts its own
    /// here for Dispose to clean up.
    /// </summary>
    private StartWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFirstStartAsksForConsentAndOpensTheMenuOnlyAfterItAndTheMainScene()
    {
        var consent = world.WaitForConsent();
        // Two idle seconds show that loading really waits for the player: the stages end at
        // ShowPolicy and the menu is either absent or not open.
        world.Host.RunFor(2f);
        Assert.NotEqual(ViewState.Open, StartWorld.Menu?.State);
        Assert.Equal(["InitDataBase", "LoadCameras", "LoadUi", "ShowPolicy"], LoadingScene.StagesRun);
        Assert.Equal("100", Data.LevelData.GetInfo(1));

        world.Tap(consent.AcceptButton!.Transform, LayerManager.Popup);
        // Stops a tenth of a second short of the closing animation, to show that EndLoad follows
        // its end and not the tap.
        world.Host.RunFor(PrivacyPolicyView.CloseAnimationDuration - 0.1f);
        Assert.DoesNotContain("EndLoad", LoadingScene.StagesRun);
        var menu = world.WaitForMenu();

        Assert.Equal(["InitDataBase", "LoadCameras", "LoadUi", "ShowPolicy", "EndLoad", "MainPage"], LoadingScene.StagesRun);
        Assert.Null(SceneManager.GetSceneByName(LoadingScene.SceneName));
        Assert.NotNull(SceneManager.GetSceneByName(LoadingScene.MainSceneName));
        Assert.True(menu.GameObject.ActiveInHierarchy);
        Assert.False(consent.IsShown);
        // The stored time is compared with the machine's clock, and a minute of slack covers the
        // run time of the test.
        Assert.InRange(LocalStorage.LastPolicyShowTime, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow);
        Assert.Equal(["TutorialStep -1", "TutorialStep 1", "TutorialStep 2", "TutorialStep 3"], world.Funnel);
        Assert.Contains(world.Analytics.Calls, call => call.StartsWith("policy_accept_clicked click delay=", StringComparison.Ordinal));
        Assert.Equal("policy_view_closed", world.Analytics.Calls.Last(call => call.StartsWith("policy_", StringComparison.Ordinal)));
    }

    [Fact]
    public void OnTheFirstLaunchTheHandPointsAtTheStoryButtonAboveTheShield()
    {
        world.Tap(world.WaitForConsent().AcceptButton!.Transform, LayerManager.Popup);
        var menu = world.WaitForMenu();
        world.Host.RunFor(1f);

        var hand = menu.TutorialHand!;
        var story = menu.StoryButton!.Transform.Position;
        // During the first launch the story button is lifted from the page layer to the popup
        // layer with the hand. Taps on it must therefore name LayerManager.Popup here and
        // LayerManager.Page on later starts.
        Assert.Equal((LayerManager.Popup, LayerManager.Popup), (hand.GameObject.Layer, menu.StoryButton.GameObject.Layer));
        // The hand swings between two drops below the button, so any height between them is right,
        // with 0.01 of slack for rounding.
        Assert.InRange(hand.Transform.Position.Y, story.Y - MainPage.HandStartDrop - 0.01f, story.Y - MainPage.HandFinishDrop + 0.01f);
        Assert.Equal(story.X, hand.Transform.Position.X, 3);
        Assert.Equal(1f, hand.Sprites[0].Color.A, 2);
    }

    [Fact]
    public void TheStoryButtonOfTheFirstLaunchEndsItAndGoesBackToItsPage()
    {
        world.Tap(world.WaitForConsent().AcceptButton!.Transform, LayerManager.Popup);
        var menu = world.WaitForMenu();
        // Keeps its own reference, since the menu lets go of the hand after the tap and its fade
        // could not be checked through the menu any more.
        var hand = menu.TutorialHand!;

        world.Tap(menu.StoryButton!.Transform, LayerManager.Popup);
        world.Host.RunFor(0.5f);

        Assert.False(LocalStorage.Adventure.IsFirstLaunch);
        Assert.Equal(LayerManager.Page, menu.StoryButton.GameObject.Layer);
        Assert.Null(menu.TutorialHand);
        Assert.Equal(0f, hand.Sprites[0].Color.A, 3);
    }

    [Fact]
    public void ALaterStartShowsNoConsentNoHandAndReportsNoFunnelStepAgain()
    {
        world.Tap(world.WaitForConsent().AcceptButton!.Transform, LayerManager.Popup);
        world.Tap(world.WaitForMenu().StoryButton!.Transform, LayerManager.Popup);
        world.Host.RunFor(1f);
        var folder = world.DataFolder;
        // Disposes the host and not the world, because disposing the world would delete the folder
        // the next start needs. The folder goes when the test class is disposed.
        world.Host.Dispose();

        using (var again = new StartWorld(folder))
        {
            var menu = again.WaitForMenu();
            // Waits until 0.9 seconds into the first swell, so the story button is visibly larger
            // than its normal scale when it is measured below.
            again.Host.RunFor(MainMenuAnimatorStart);

            Assert.Null(StartWorld.Consent);
            Assert.Null(menu.TutorialHand);
            Assert.Empty(again.Funnel);
            Assert.Equal(LayerManager.Page, menu.StoryButton!.GameObject.Layer);
            Assert.True(menu.StoryButton.Transform.LocalScale.X > 1.01f, "The menu's buttons do not take turns to swell.");
        }
    }

    [Fact]
    public void ReadingThePolicyCountsAsConsentAndLeavesTheViewUp()
    {
        var consent = world.WaitForConsent();

        world.Tap(consent.PrivacyButton!.Transform, LayerManager.Popup);
        world.Host.RunFor(1f);

        Assert.Equal([Platform.Browser.WebAddresses.BuiltInPrivacyPolicy], world.Opened);
        // Opening the policy settles the question of consent, yet the view stays and loading does
        // not go on until the player accepts.
        Assert.True(consent.IsShown);
        Assert.False(PrivacyPolicyController.IsDue);
        Assert.DoesNotContain("EndLoad", LoadingScene.StagesRun);
    }

    [Fact]
    public void AStartWhoseConsentViewIsMissingLogsItAndGoesOnToTheMenu()
    {
        world.Dispose();
        // Registers pool settings that hold just the hand, after the normal content is installed
        // and before the first scene opens. The pool then has no consent view to give, which is
        // the failure under test.
        world = new StartWorld(beforeStart: () => Resources.Registry.Register(
            "ScriptableObjects/" + typeof(PoolSettings).FullName, () => Content.Screens.HandContent.AddTo(new PoolSettings())));

        world.WaitForMenu();

        Assert.Contains("[Privacy] The consent view is missing from the pool; the start goes on without it.", world.Host.LogMessages);
        // ShowPolicy still runs as a stage; it finds no view and lets EndLoad follow.
        Assert.Equal(["InitDataBase", "LoadCameras", "LoadUi", "ShowPolicy", "EndLoad", "MainPage"], LoadingScene.StagesRun);
    }

    [Fact]
    public void LeavingForThePolicyAndComingBackIsToldApartFromLeavingTheGame()
    {
        var consent = world.WaitForConsent();
        Application.SetPaused(true);
        Application.SetPaused(false);
        world.Tap(consent.PrivacyButton!.Transform, LayerManager.Popup);
        // The same pause and resume as before, but after the click on the policy: it must be
        // reported as policy_returned and not as a second app_minimized.
        Application.SetPaused(true);
        Application.SetPaused(false);
        world.Host.Step();

        Assert.Equal(
            ["policy_view_showed", "policy_app_minimized", "policy_policy_clicked", "policy_policy_returned"],
            world.Analytics.Calls.Where(call => call.StartsWith("policy_", StringComparison.Ordinal)).Select(call => call.Split(' ')[0]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyAndTheExitButtonOfTheMenuQuitAtOnce(bool byKey)
    {
        // A later start, whose menu comes up without consent or hand, so the back button is
        // reached on its ordinary layer.
        using var returning = StartWorld.Returning(() => { });
        var menu = returning.WaitForMenu();

        if (byKey)
        {
            returning.Host.PressKey(KeyCode.Escape);
            returning.Host.Step(2);
        }
        else
        {
            returning.Tap(menu.BackButton!.Transform, LayerManager.Page);
        }

        Assert.True(returning.Host.Runtime.HasShutDown);
    }

    [Fact]
    public void AnIdleMenuAllocatesNothingPerFrameWithTheHandOrWithItsButtonsTakingTurns()
    {
        world.Tap(world.WaitForConsent().AcceptButton!.Transform, LayerManager.Popup);
        world.WaitForMenu();

        // The camera settings apply their scale again 5 and 10 seconds after the cameras came.
        world.Host.RunFor(8f);
        var withHand = Allocations.OverIdleFrames(() => world.Host.Step(300));
        var folder = world.DataFolder;
        // Ends the first launch in storage without a tap, before the host goes down, so the second
        // start finds it ended and its buttons take turns.
        LocalStorage.Adventure.IsFirstLaunch = false;
        world.Host.Dispose();

        long takingTurns;
        using (var again = new StartWorld(folder))
        {
            again.WaitForMenu();
            again.Host.RunFor(9f);
            // Runs 480 frames against 300 above, to take in more of the buttons' turns.
            takingTurns = Allocations.OverIdleFrames(() => again.Host.Step(480));
        }

        // Compared as a pair, so a failure shows both counts at once.
        Assert.Equal((0L, 0L), (withHand, takingTurns));
    }

    // The attention animation starts a second after the menu has opened and swells a button for a second.
    private const float MainMenuAnimatorStart = MainMenuAnimator.FirstDelay + 0.9f;
}
