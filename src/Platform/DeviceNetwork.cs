using System.Net.NetworkInformation;

namespace Mindsprout.Platform;

/// <summary>The device's internet reachability: the machine's network interfaces, unless a simulated value is set.</summary>
public static class DeviceNetwork
{
    /// <summary>When set (tests, the --remote-config simulation), read instead of the machine's interfaces.</summary>
    public static NetworkReachability? Simulated { get; set; }

    /// <summary>The reachability now. A desktop has no carrier network: any working interface counts as local.</summary>
    public static NetworkReachability Reachability
    {
        get
        {
            if (Simulated is { } s) return s;
            try { return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable; }
            catch (NetworkInformationException) { return NetworkReachability.NotReachable; }
        }
    }
}
