/*
 * Makes one data asset per ladder car and keeps them in a library that is held as a service of the
 * current host. An asset's place in the library equals its car's place on the ladder and is also
 * stored as its order. RaceCarBuilder finds an entry's ladder index and passes it to DataOf, so
 * the two sequences must stay aligned.
 */
using Quorvex.Engine;

namespace Quorvex.RACE.Content;

/// <summary>The car data assets of a run and the library that holds them; every car template of an address points at the same asset.</summary>
public sealed class RaceCarLibrary
{
    public const string LibraryName = "RaceCarLibrary";

    private RaceCarLibrary()
    {
        var datas = new BaseDataContainer[CarLadder.All.Count];
        for (var i = 0; i < datas.Length; i++)
        {
            datas[i] = Data(CarLadder.All[i], i);
        }
        Library = new BaseDataLibrary { Name = LibraryName, datas = datas };
    }

    public BaseDataLibrary Library { get; }

    public static RaceCarLibrary Current => GameHost.Current.GetOrAddService(static () => new RaceCarLibrary());

    /// <summary>
    /// Valid orders run from 0 to the ladder count less one; anything else throws an index error.
    /// </summary>
    public CarDataContainer DataOf(int order) => (CarDataContainer)Library.datas![order];

    private static CarDataContainer Data(RaceCarEntry entry, int order)
    {
        var data = new CarDataContainer
        {
            Name = entry.Address + "Data",
            type = CarType.Racing,
            order = order,
            bundleAddress = entry.Address,
            speedLimit = new RoleProperty<float>(entry.UserSpeedLimit),
            maxEngineTorque = new RoleProperty<float>(entry.Torque),
            brakeTorque = new RoleProperty<float>(entry.Brake),
            paintProps = new RoleProperty<PaintProps>(new PaintProps(entry.Paint, entry.Metallic, entry.Smoothness)),
            indicatorData = new RoleProperty<(bool enabled, Color color)>((false, Color.White)),
        };
        // Each property starts with a single value for the roles; only the speed limit is then
        // replaced for agents.
        foreach (var agent in PlayerRoles.Agents)
        {
            data.speedLimit.Set(agent, entry.AgentSpeedLimit);
        }
        return data;
    }
}
