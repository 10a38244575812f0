/*
 * Sets up a computer-driven car for the chase and keeps its behaviour and paint in step with its
 * chase role. Initialize applies the current role once and then subscribes to swaps; both paths go
 * through AgentModeByRole.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>A computer-driven chase car: it looks out for city cars only, and flees or chases with its role's paint.</summary>
public class ChaseAgentCarController : BaseAgentCarController
{
    public const float AgentRayLength = 8f;
    public const float PaintMetallic = 0.75f;
    public const float PaintSmoothness = 0.65f;
    public static readonly Color ThiefPaint = Color.FromBytes(214, 90, 101);
    public static readonly Color PolicePaint = Color.FromBytes(82, 113, 191);

    [Inject] public ChaseCarControlService controlService = null!;
    [Inject] public ChaseCrossSceneData crossSceneData = null!;
    [Inject] public ISubscriber<PlayerRole, OnSwapChaseRole> subOnSwapChaseRole = null!;

    /// <summary>
    /// A mask with a single bit set: layer 9, for example, would give 512, so rays ignore all other
    /// layers.
    /// </summary>
    public override int rayLayerMask => 1 << trafficCarLayer;

    public override float rayLength => AgentRayLength;

    public override void Initialize(PlayerRole role, CarObjectContainer carContainer)
    {
        base.Initialize(role, carContainer);
        controlService.Initialize(this);
        controlService.arrestThreshold = ChaseCarControlService.AgentArrestThreshold;
        // The subscription below reports only later swaps, so the starting role is read here; the
        // dictionary needs an entry for this player role.
        AgentModeByRole(crossSceneData.chaseRolesByPRole[role]);
        disposableBag.Add(subOnSwapChaseRole.Subscribe(role, m => AgentModeByRole(m.role)));
    }

    public void AgentModeByRole(ChaseRole role)
    {
        // A swap message can still arrive once the car is gone, and must then change nothing.
        if (IsGone)
        {
            return;
        }
        switch (role)
        {
            case ChaseRole.Thief:
                SetAgentMode(AgentRole.Thief, null);
                FastPaint(ThiefPaint, PaintMetallic, PaintSmoothness);
                break;
            case ChaseRole.Police:
                SetAgentMode(AgentRole.Police, null);
                FastPaint(PolicePaint, PaintMetallic, PaintSmoothness);
                break;
        }
    }
}
