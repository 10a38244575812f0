using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Gambler;

/// <summary>Makes the stage's gamblers from the template and seats them; the level waits until the queue is empty.</summary>
public sealed class CreateController : Component
{
    public Template gamblerTemplate = null!;
    public List<Task> pendingCreations = [];
    public List<Controller> createdGamblers = [];

    /// <summary>A creation leaves the queue when it ends, also when it fails; the failure is logged.</summary>
    public async Task AddCreationToQueue(Data data, Team team, Order order)
    {
        var creation = CreateControllerAndJoin(data, team, order);
        pendingCreations.Add(creation);
        try
        {
            await creation;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Creating the gambler of {team} {order}");
        }
        finally
        {
            pendingCreations.Remove(creation);
        }
    }

    public async Task CreateControllerAndJoin(Data data, Team team, Order order)
    {
        var seat = ScriptManager.seatingController?.GetSeat(team, order);
        if (seat is null)
        {
            return;
        }
        if (seat.gambler is { IsAlive: true })
        {
            Log.Error("Controller not created!. Seat is already filled.");
            return;
        }
        var gambler = gamblerTemplate.Instantiate(seat.Transform).GetComponent<Controller>()!;
        createdGamblers.Add(gambler);
        await gambler.Initialize(seat, data);
    }

    public bool CheckHasPendingCreation() => pendingCreations.Count > 0;
}
