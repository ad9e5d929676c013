namespace Downshaft.Engine.Net;

/// <summary>What the operating system reports about the machine's data paths.</summary>
public enum NetworkReachability
{
    /// <summary>No network interface is up.</summary>
    NotReachable,

    /// <summary>A mobile data link (a point-to-point or wireless wide-area interface) is up.</summary>
    ReachableViaCarrierDataNetwork,

    /// <summary>A local network interface (wired or wireless) is up.</summary>
    ReachableViaLocalAreaNetwork,
}
