using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Nuvaro.Multiplayer.Lobby;

/// <summary>
/// The address this device announces as host: the first IPv4 address of an interface that is up
/// and not the loopback (the host name often resolves to the loopback on a desktop), else 127.0.0.1.
/// </summary>
public static class DireccionLocal
{
    public static string IPv4()
    {
        try
        {
            var direccion = NetworkInterface.GetAllNetworkInterfaces()
                .Where(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                .SelectMany(n => n.GetIPProperties().UnicastAddresses)
                .Select(u => u.Address)
                .FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(a));
            return direccion?.ToString() ?? IPAddress.Loopback.ToString();
        }
        catch (NetworkInformationException)
        {
            return IPAddress.Loopback.ToString();
        }
    }
}
