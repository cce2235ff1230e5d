using Orvane.ObjectPool;
using Orvane.UI;
using Platform.Browser;
using Storage;
using Tutorials;

namespace UI;

/// <summary>When the consent to the privacy policy is due, and what accepting or reading it stores.</summary>
public static class PrivacyPolicyController
{
    /// <summary>The date of the policy in force; a consent older than it is asked again.</summary>
    public static readonly DateTime LastUpdateTime = new(2019, 9, 4);

    public static string PrivacyPolicyUrl => WebAddresses.Current.PrivacyPolicy;

    public static string TermsOfServiceUrl => WebAddresses.Current.Terms;

    public static bool IsDue => LastUpdateTime > LocalStorage.LastPolicyShowTime;

    /// <summary>
    /// Shows the consent view when due and runs <paramref name="completion"/> once it has closed,
    /// otherwise at once. A view that cannot be had is logged and the completion runs, so the start
    /// of the game never waits for a view that will not come.
    /// </summary>
    public static void TryShowPopup(Action? completion)
    {
        if (!IsDue)
        {
            completion?.Invoke();
            return;
        }

        if (Pool.Get<PrivacyPolicyView>(null, Vector3.Zero, true) is not { } view)
        {
            Debug.LogError("[Privacy] The consent view is missing from the pool; the start goes on without it.");
            completion?.Invoke();
            return;
        }

        view.StartOpenAnimation(null, Parameters(view, completion));
    }

    public static void Accept() => LocalStorage.LastPolicyShowTime = DateTime.UtcNow;

    public static void OpenPolicy()
    {
        Accept();
        WebBrowser.Open(PrivacyPolicyUrl);
    }

    public static void OpenTerms()
    {
        Accept();
        WebBrowser.Open(TermsOfServiceUrl);
    }

    private static ViewParam Parameters(PrivacyPolicyView view, Action? completion)
    {
        var parameters = new ViewParam();
        parameters.Opened += () => StepWhileFirstLaunch(0);
        parameters.Closed += () =>
        {
            StepWhileFirstLaunch(1);
            completion?.Invoke();
            Pool.Release(view);
        };
        return parameters;
    }

    private static void StepWhileFirstLaunch(int subStep)
    {
        if (LocalStorage.Adventure.IsFirstLaunch)
        {
            TutorialAnalyticsController.Step(TutorialStep.PrivacyPolicy, subStep);
        }
    }
}
