using System.Net;
using System.Net.Sockets;

namespace Gloamfall.Backend;

/// <summary>
/// Whom a bound on one client counts: an IPv4 address, or an IPv6 network of 64 bits, for whoever has one IPv6 address
/// has all of its network.
/// </summary>
public static class ClientNetwork
{
    public static string KeyOf(IPAddress client)
    {
        if (client.IsIPv4MappedToIPv6)
            client = client.MapToIPv4();
        if (client.AddressFamily != AddressFamily.InterNetworkV6)
            return client.ToString();

        byte[] network = client.GetAddressBytes()[..8];
        return Convert.ToHexString(network);
    }
}
