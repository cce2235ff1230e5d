/*
 * Runs a reachability check and hands the result to a callback. Check answers at once when the
 * network kind is unsuitable; otherwise it opens a ConnectProbe, and Update polls it each frame
 * until it is done or the time is up. The single callback field holds the latest caller's.
 */
using Platform.Network;
using Platform.Settings;

/// <summary>
/// Answers whether the internet is reachable: only on a local network, and only when the configured
/// address answers a connection within two seconds of game time from the frame of the request.
/// </summary>
public class InternetChecker : Behaviour
{
    /// <summary>
    /// While this is false, carrier data counts as no internet.
    /// </summary>
    public const bool allowCarrierDataNetwork = false;

    public const float waitingTime = 2.0f;

    public static InternetChecker? instance;

    private Action<bool>? returned_method;
    private ConnectProbe? ping;
    private float pingStartTime;

    public void Check(Action<bool> callback)
    {
        returned_method = callback;
        var reachability = Reachability.Current;
        if (reachability != NetworkReachability.ReachableViaLocalAreaNetwork
            && !(allowCarrierDataNetwork && reachability == NetworkReachability.ReachableViaCarrierDataNetwork))
        {
            InternetIsNotAvailable();
            return;
        }

        ping?.Dispose();
        var settings = PlatformSettings.Current;
        ping = new ConnectProbe(settings.ReachabilityHost, settings.ReachabilityPort);
        pingStartTime = Time.TimeSinceStart;
    }

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (ping is null)
        {
            return;
        }

        // Tested before the time limit, so a probe found done in the very frame the limit passes
        // still counts as success.
        if (ping.IsDone)
        {
            // The probe is dropped before the callback runs, so a callback that calls Check again
            // keeps its new probe.
            DropPing();
            InternetAvailable();
        }
        else if (Time.TimeSinceStart - pingStartTime >= waitingTime)
        {
            DropPing();
            InternetIsNotAvailable();
        }
    }

    protected override void OnDestroy()
    {
        DropPing();
        // A newer checker may have taken the field over, and its entry must stay.
        if (instance == this)
        {
            instance = null;
        }
    }

    private void DropPing()
    {
        ping?.Dispose();
        ping = null;
    }

    private void InternetAvailable()
    {
        returned_method?.Invoke(true);
        Debug.Log("Internet is available! ;)");
    }

    private void InternetIsNotAvailable()
    {
        returned_method?.Invoke(false);
        Debug.Log("No Internet :(");
    }
}
