/*
 * Builds an input asset of three maps, one each for clicks, card choices and coin choices, which
 * the scene builder hands to the input controller. Map names come from InputActionNames, but
 * action names are literals here, so a lookup by action name has to match them.
 */
using Quorvex.BlackJack.Input;
using Quorvex.Engine.Input;

namespace Quorvex.BlackJack.Content;

/// <summary>The card battler's action asset: the click, the card keys S, H, D and the coin keys 1, 2, 3 (tap to pick, hold for the description).</summary>
public static class BlackjackInputActions
{
    public const float CoinHoldSeconds = 0.4f;

    public static InputActionAsset Build()
    {
        var asset = new InputActionAsset("BlackjackInput");
        var click = asset.AddMap(InputActionNames.VisualClickMap);
        click.AddAction("Click").AddBinding("<Mouse>/leftButton").WithInteraction(new PressInteraction { Behavior = PressBehavior.ReleaseOnly });
        click.AddAction("ClickPosition", Engine.Input.InputActionType.Value).AddBinding("<Pointer>/position");
        var cards = asset.AddMap(InputActionNames.CardSelectionMap);
        cards.AddAction("Hit").AddBinding("<Keyboard>/h");
        cards.AddAction("Stand").AddBinding("<Keyboard>/s");
        cards.AddAction("Double").AddBinding("<Keyboard>/d");
        var coins = asset.AddMap(InputActionNames.CoinSelectionMap);
        // Each coin key carries a press and a hold on one binding: key 1 drives "Left", and
        // keeping it down for 0.4 seconds also completes the hold.
        foreach (var (name, key) in (ReadOnlySpan<(string, string)>)[("Left", "1"), ("Middle", "2"), ("Right", "3")])
        {
            coins.AddAction(name).AddBinding("<Keyboard>/" + key)
                .WithInteraction(new PressInteraction())
                .WithInteraction(new HoldInteraction { Duration = CoinHoldSeconds });
        }
        return asset;
    }
}
