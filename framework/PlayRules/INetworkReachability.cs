namespace Quorvex;

public interface INetworkReachability
{
    /// <summary>Reachable by carrier data or by a local network.</summary>
    bool isInternetReachable { get; }
}
