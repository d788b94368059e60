using System.Net;
using System.Net.Sockets;

namespace Vumo.Tests.Net;

/// <summary>A test that needs the IPv6 loopback, skipped on a machine whose network has none.</summary>
public sealed class IPv6FactAttribute : FactAttribute
{
    public IPv6FactAttribute()
    {
        if (!HasLoopback())
            Skip = "This machine has no IPv6 loopback.";
    }

    private static bool HasLoopback()
    {
        try
        {
            using var probe = new Socket(AddressFamily.InterNetworkV6, System.Net.Sockets.SocketType.Dgram, ProtocolType.Udp);
            probe.Bind(new IPEndPoint(IPAddress.IPv6Loopback, 0));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
