using System.Net.NetworkInformation;

namespace Quorvex;

/// <summary>The machine counts as online while any network interface other than loopback is up.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public bool isInternetReachable => NetworkInterface.GetIsNetworkAvailable();
}
