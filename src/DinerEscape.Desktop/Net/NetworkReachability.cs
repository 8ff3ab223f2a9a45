/*
 * Asks the system whether a network interface is up; no server is contacted.
 */
using System.Net.NetworkInformation;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Net;

public sealed class NetworkReachability : IReachability
{
    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();
}
