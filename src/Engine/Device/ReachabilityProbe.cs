/*
 * Tells how the device is connected by reading the state of its interfaces. Current serves a
 * stored answer and calls Probe when that answer is missing or too old. Probe drops interfaces
 * that are down or lack a usable address, then ranks the rest by type.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Engine.Device;

/// <summary>
/// Guesses reachability from the network interfaces alone: an interface that is up and has a
/// routable address. Nothing is sent, so the game may ask every frame; the answer is kept briefly.
/// </summary>
internal sealed class ReachabilityProbe
{
    private const long KeptMilliseconds = 2000;
    private NetworkReachability last;
    private long? checkedAt;

    public NetworkReachability Current
    {
        get
        {
            var now = Environment.TickCount64;
            // A null checkedAt forces the first probe. After a probe at tick 5000, reads up to
            // 6999 reuse its answer and a read at 7000 probes again.
            if (checkedAt is not { } at || now - at >= KeptMilliseconds)
            {
                last = Probe();
                checkedAt = now;
            }

            return last;
        }
    }

    internal static NetworkReachability Probe()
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

        var best = NetworkReachability.NotReachable;
        foreach (var nic in interfaces)
        {
            if (nic.OperationalStatus != OperationalStatus.Up || !HasRoutableAddress(nic))
            {
                continue;
            }

            switch (nic.NetworkInterfaceType)
            {
                case NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel:
                    break;
                case NetworkInterfaceType.Ppp or NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2:
                    // Only remembered, not returned, because a later interface may still be a
                    // local network, which outranks a carrier link.
                    best = NetworkReachability.ReachableViaCarrierDataNetwork;
                    break;
                default:
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }

        return best;
    }

    private static bool HasRoutableAddress(NetworkInterface nic)
    {
        try
        {
            return nic.GetIPProperties().UnicastAddresses.Any(u => IsRoutable(u.Address));
        }
        catch (NetworkInformationException)
        {
            // An interface that cannot be read counts as having no address, so the loop in Probe
            // goes on to the others.
            return false;
        }
    }

    private static bool IsRoutable(IPAddress address) => address.AddressFamily switch
    {
        AddressFamily.InterNetwork => !IPAddress.IsLoopback(address) && !IsIPv4LinkLocal(address),
        AddressFamily.InterNetworkV6 => !IPAddress.IsLoopback(address) && !address.IsIPv6LinkLocal,
        _ => false,
    };

    private static bool IsIPv4LinkLocal(IPAddress address)
    {
        var bytes = address.GetAddressBytes();
        // 169.254.x.x is the link-local range, which routers do not forward.
        return bytes[0] == 169 && bytes[1] == 254;
    }
}
