using System.Net.NetworkInformation;
using Engine;

namespace Platform.Network;

/// <summary>The device's network reachability: a desktop is on a local network whenever an interface is up.</summary>
public static class Reachability
{
    /// <summary>Answers the reachability; replaced where a test sets the network it runs on.</summary>
    public static Func<NetworkReachability> Probe
    {
        get => Runtime.Current.Service<ReachabilityState>().Probe;
        set => Runtime.Current.Service<ReachabilityState>().Probe = value;
    }

    public static NetworkReachability Current => Probe();

    private static NetworkReachability FromInterfaces()
        => NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    private sealed class ReachabilityState
    {
        public Func<NetworkReachability> Probe { get; set; } = FromInterfaces;
    }
}
