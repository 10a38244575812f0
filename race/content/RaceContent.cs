/*
 * Readies a host for the car games by defining layers, registering a bundle factory per ladder
 * address and registering the driver figures. A bundle's three templates run the same
 * RaceCarBuilder.Build and differ in the container type they pass.
 */
using Quorvex.Engine;
using Quorvex.Engine.Bundles;

namespace Quorvex.RACE.Content;

/// <summary>Puts the race layer's content in place on a host: the layers, the car bundles by address and the driver figures.</summary>
public static class RaceContent
{
    public const string PackageName = "race";

    public static void Install(GameHost host)
    {
        RaceLayers.Install();
        var factories = BundleAssetFactories.For(host);
        foreach (var entry in CarLadder.All)
        {
            // An address that already has a factory keeps it, so a repeated Install does not
            // replace bundles.
            if (!factories.Contains(entry.Address))
            {
                // Created outside the lambda, so the factory returns this same container at each
                // call.
                var bundle = Bundle(entry);
                factories.Register(entry.Address, () => bundle);
            }
        }
        DriverFigures.Register(host);
    }

    private static CarBundleAssetContainer Bundle(RaceCarEntry entry) => new()
    {
        Name = entry.Address,
        containerByType = new()
        {
            [CarContainerType.User] = new Template(entry.Address + " User", root => RaceCarBuilder.Build(root, entry, CarContainerType.User)),
            [CarContainerType.Agent] = new Template(entry.Address + " Agent", root => RaceCarBuilder.Build(root, entry, CarContainerType.Agent)),
            [CarContainerType.Garage] = new Template(entry.Address + " Garage", root => RaceCarBuilder.Build(root, entry, CarContainerType.Garage)),
        },
    };
}
