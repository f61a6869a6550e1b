using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace SunnysideDays.Engine.Platform;

/// <summary>
/// Reads the desktop's own network state: the network is reachable when an interface other than
/// loopback and tunnels is up, has a routable address and a gateway to send through. Mobile
/// broadband and dial-up links count as the carrier's data network, everything else as a local
/// network. Nothing is sent anywhere.
/// </summary>
public static class DesktopNetworkProbe
{
    public static NetworkReachability Probe()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable()) return NetworkReachability.NotReachable;
            var best = NetworkReachability.NotReachable;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up && nic.OperationalStatus != OperationalStatus.Unknown) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                var properties = nic.GetIPProperties();
                if (!HasRoutableAddress(properties) || properties.GatewayAddresses.Count == 0) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Ppp or NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
                {
                    if (best == NetworkReachability.NotReachable) best = NetworkReachability.ReachableViaCarrierDataNetwork;
                    continue;
                }
                return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
            return best;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    private static bool HasRoutableAddress(IPInterfaceProperties properties)
    {
        foreach (var unicast in properties.UnicastAddresses)
        {
            var address = unicast.Address;
            if (IPAddress.IsLoopback(address)) continue;
            if (address.AddressFamily == AddressFamily.InterNetworkV6 && address.IsIPv6LinkLocal) continue;
            // 169.254.x.x is what a machine gives itself when no network handed it an address.
            if (address.AddressFamily == AddressFamily.InterNetwork && address.GetAddressBytes() is [169, 254, ..]) continue;
            return true;
        }
        return false;
    }
}
