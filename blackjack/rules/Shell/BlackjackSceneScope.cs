/*
 * Registers what the card battler scene injects, on top of the base scope's own registrations: the
 * asset container, components found in the scene and the touch button service.
 */
using Quorvex.BlackJack.Player;
using Quorvex.Engine.Injection;

namespace Quorvex.CUSTOM.Blackjack;

/// <summary>The card battler scene's scope; the table rules themselves meet through the registry.</summary>
public class BlackjackSceneScope : BaseSceneScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        if (sceneAssetContainer is not null)
        {
            // Registered under its runtime type as well, because MobileUserUIService asks for
            // BlackjackSceneAssetContainer and not for the base class. With no container set, this
            // registration is skipped.
            builder.RegisterInstance(sceneAssetContainer).As(typeof(BaseSceneAssetContainer), sceneAssetContainer.GetType());
        }
        builder.RegisterComponentInHierarchy<SceneUIObjectContainer>();
        builder.RegisterComponentInHierarchy<IActionController>();
        builder.RegisterEntryPoint<MobileUserUIService>().AsSelf();
        builder.RegisterComponentInHierarchy<BlackJack.Ability.Token.Controller>();
        builder.RegisterComponentInHierarchy<BlackJack.Visual.Theme.Controller>();
        builder.RegisterComponentInHierarchy<BlackJack.Options.Controller>();
    }
}
