using System.Net.NetworkInformation;

namespace Downshaft.Engine.Net;

/// <summary>The reachability report read from the operating system's network interfaces.</summary>
public static class SystemReachability
{
    /// <summary>
    /// A local network when some interface other than loopback and tunnels is up, a carrier network when only a
    /// point-to-point or wide-area one is, otherwise not reachable. It says nothing about a route to the internet:
    /// that is what the probe finds out. Linux describes its interfaces in files (<see cref="SysfsReachability"/>);
    /// elsewhere the runtime's list of interfaces is asked, and an interface counts only with an address.
    /// </summary>
    public static NetworkReachability Read() =>
        OperatingSystem.IsLinux() ? SysfsReachability.Read(SysfsReachability.InterfacesFolder) : FromInterfaceList();

    private static NetworkReachability FromInterfaceList()
    {
        NetworkInterface[] interfaces;
        try
        {
            interfaces = NetworkInterface.GetAllNetworkInterfaces();
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
        var found = NetworkReachability.NotReachable;
        foreach (var nic in interfaces)
        {
            if (nic.OperationalStatus != OperationalStatus.Up || !HasAddress(nic))
                continue;
            switch (nic.NetworkInterfaceType)
            {
                case NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel:
                    continue;
                case NetworkInterfaceType.Ppp or NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2:
                    found = NetworkReachability.ReachableViaCarrierDataNetwork;
                    break;
                default:
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        return found;
    }

    private static bool HasAddress(NetworkInterface nic)
    {
        try
        {
            return nic.GetIPProperties().UnicastAddresses.Count > 0;
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
