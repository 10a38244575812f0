/*
 * Passes while the injected check reports a network; the class name is its panel key.
 */
namespace Quorvex;

public class InternetRule(HelpersObjectContainer helpersContainer, INetworkReachability network)
    : BasePlayRule(helpersContainer, nameof(InternetRule))
{
    public override bool IsPassed() => network.isInternetReachable;
}
