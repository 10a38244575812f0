using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Split;

/// <summary>The sandbox's scene interface: binds each user's own interface before the users' cars are placed.</summary>
public sealed class SplitSandboxUIService : RaceSceneUIService
{
    [Inject] private RacePlayerManager players = null!;

    public Dictionary<PlayerRole, RaceUserUIService> UserInterfaces { get; } = [];

    public override void BindUIElements()
    {
        base.BindUIElements();
        foreach (var (role, user) in players.Users)
        {
            var ui = scopeContainer.Resolve<RaceUserUIService>();
            ui.Initialize(role, user.GetCamService());
            UserInterfaces[role] = ui;
        }
    }
}
