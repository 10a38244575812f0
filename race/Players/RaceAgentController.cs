namespace Quorvex.RACE;

/// <summary>A computer-driven player: an agent car, no driver figure.</summary>
public class RaceAgentController : BaseRacePlayerController
{
    public override bool useDriver => false;

    public override async Task InitCar(CarInfo carInfo) => await BuildCar<BaseAgentCarController>(carInfo, CarContainerType.Agent);
}
