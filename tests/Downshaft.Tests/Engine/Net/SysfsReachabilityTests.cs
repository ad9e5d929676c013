/*
 * Builds a throwaway folder tree with one subfolder per network interface, then checks what
 * SysfsReachability.Read reports for it. The interface descriptions of a row become operstate and
 * type files, and the expected value covers the whole set, so one usable interface among dead ones
 * decides the result. xUnit creates a new instance for each row, which gives it an empty root
 * folder that Dispose removes again.
 */
using Downshaft.Engine.Net;
using Xunit;

namespace Downshaft.Tests.Engine.Net;

/// <summary>The reachability report read from a folder laid out as Linux lays out its network interfaces.</summary>
public sealed class SysfsReachabilityTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("downshaft-net-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Each interface as "name:operstate:type"; a missing part leaves its file out.
    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.NotReachable, "lo:unknown:772")]
    [InlineData(NetworkReachability.NotReachable, "lo:up:772", "tun0:up:768", "ip6tnl0:up:769")]
    [InlineData(NetworkReachability.NotReachable, "eth0:down:1", "wlan0:dormant:1", "ppp0:unknown:512")]
    [InlineData(NetworkReachability.NotReachable, "eth0:up", "eth1::1", "eth2:up:ether")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "lo:unknown:772", "eth0:up:1")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "wlan0:up\n:1\n")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "ppp0:up:512", "eth0:up:1")]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, "lo:up:772", "ppp0:up:512", "eth0:down:1")]
    public void AnInterfaceThatIsUpAndNeitherLoopbackNorATunnelIsADataPath(NetworkReachability expected, params string[] interfaces)
    {
        foreach (string description in interfaces)
        {
            // Splitting keeps empty parts: "eth1::1" gives "eth1", "" and "1", so it gets a type
            // file but no operstate, while "eth0:up" has two parts and gets no type.
            string[] parts = description.Split(':');
            string folder = Directory.CreateDirectory(Path.Combine(_folder, parts[0])).FullName;
            if (parts.Length > 1 && parts[1].Length > 0)
                File.WriteAllText(Path.Combine(folder, "operstate"), parts[1]);
            if (parts.Length > 2)
                File.WriteAllText(Path.Combine(folder, "type"), parts[2]);
        }
        Assert.Equal(expected, SysfsReachability.Read(_folder));
    }

    /// <summary>
    /// The path is never created, so Read has to answer NotReachable instead of throwing.
    /// </summary>
    [Fact]
    public void AFolderThatCannotBeReadIsNoDataPath() =>
        Assert.Equal(NetworkReachability.NotReachable, SysfsReachability.Read(Path.Combine(_folder, "missing")));
}
