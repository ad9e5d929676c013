using System.Globalization;

namespace Downshaft.Engine.Net;

/// <summary>
/// The reachability report read from Linux's own description of its network interfaces, a folder for each under
/// <c>/sys/class/net</c> with its state (<c>operstate</c>) and its hardware type (<c>type</c>). Reading two short
/// files an interface costs nothing, where the runtime's interface list loads and compiles a library of its own
/// (about 2 MB of the process's memory) for the same two facts.
/// </summary>
public static class SysfsReachability
{
    /// <summary>Linux's folder of network interfaces.</summary>
    public const string InterfacesFolder = "/sys/class/net";

    // Hardware types (ARPHRD_*) that are no data path out of the machine, and the point-to-point one of a modem.
    private const int Loopback = 772;
    private const int Tunnel = 768;
    private const int Tunnel6 = 769;
    private const int PointToPoint = 512;

    /// <summary>
    /// A local network when some interface that is up is neither loopback nor a tunnel, a carrier network when only
    /// a point-to-point one is, otherwise not reachable; not reachable too when the folder cannot be read.
    /// </summary>
    public static NetworkReachability Read(string interfacesFolder)
    {
        string[] interfaces;
        try
        {
            interfaces = Directory.GetFileSystemEntries(interfacesFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NetworkReachability.NotReachable;
        }
        var found = NetworkReachability.NotReachable;
        foreach (string folder in interfaces)
        {
            if (ReadLine(folder, "operstate") != "up" || !int.TryParse(ReadLine(folder, "type"), NumberStyles.None,
                    CultureInfo.InvariantCulture, out int type))
                continue;
            switch (type)
            {
                case Loopback or Tunnel or Tunnel6:
                    continue;
                case PointToPoint:
                    found = NetworkReachability.ReachableViaCarrierDataNetwork;
                    break;
                default:
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        return found;
    }

    // An interface that goes away while it is read is one fewer to count.
    private static string? ReadLine(string folder, string file)
    {
        try
        {
            return File.ReadAllText(Path.Combine(folder, file)).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
