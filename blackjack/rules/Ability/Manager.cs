/*
 * Maps an ability type to the object that implements it and passes calls on. Initialize must run
 * first, since the list that lookups search is empty until then. The picked type is not stored
 * here: it lives in the player's action controller, and the token display in the token controller.
 * A round shows tokens, reads the pick, runs Use on its ability and later calls Reset with the
 * same type.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Ability;

/// <summary>Owns the fifteen abilities in bag order, runs the picked one and undoes it; the round's ability step drives it.</summary>
public sealed class Manager : Component, IAbilityController
{
    private HandSwap? handSwap;
    private ExtraCard? extraCard;
    private CardRedeal? cardRedeal;
    private LookNextCard? lookNextCard;
    private WinningCoin? winningCoin;
    private RaiseBJLimit? raiseBJLimit;
    private OpenCards? openCards;
    private BlockDraw? blockDraw;
    private ConvertSevens? convertSevens;
    private RenewDeck? renewDeck;
    private AddExtraCoin? addExtraCoin;
    private FlipToDouble? flipToDouble;
    private TripleBet? tripleBet;
    private RenewTokens? renewTokens;
    private ImmortalHeroes? immortalHeroes;

    /// <summary>
    /// Lookups go by abilityType and return the first match, so two abilities must not share a
    /// type.
    /// </summary>
    public readonly List<BaseSystem> allAbilitySystems = [];

    public Token.Controller tokenController => ScriptManager.abilityTokenController!;

    /// <summary>Appends the fifteen again when called twice; the round flow calls it once.</summary>
    public void Initialize()
    {
        // The fields keep their instances through ??=, so an ability retains its state, such as
        // subscriptions, between Use and Reset.
        allAbilitySystems.AddRange(
        [
            handSwap ??= new HandSwap(),
            extraCard ??= new ExtraCard(),
            cardRedeal ??= new CardRedeal(),
            lookNextCard ??= new LookNextCard(),
            winningCoin ??= new WinningCoin(),
            raiseBJLimit ??= new RaiseBJLimit(),
            openCards ??= new OpenCards(),
            blockDraw ??= new BlockDraw(),
            convertSevens ??= new ConvertSevens(),
            renewDeck ??= new RenewDeck(),
            addExtraCoin ??= new AddExtraCoin(),
            flipToDouble ??= new FlipToDouble(),
            tripleBet ??= new TripleBet(),
            renewTokens ??= new RenewTokens(),
            immortalHeroes ??= new ImmortalHeroes(),
        ]);
    }

    /// <summary>
    /// Completes when the ability's own task does; an unknown type fails the returned task, while
    /// ResetAbilitySystem throws at once.
    /// </summary>
    public async Task UseAbilitySystem(AbilityType selectedAbility) => await GetAbilitySystem(selectedAbility).Use();

    public void ResetAbilitySystem(AbilityType selectedAbility) => GetAbilitySystem(selectedAbility).Reset();

    /// <summary>Fails for a type that no ability has, None included.</summary>
    public BaseSystem GetAbilitySystem(AbilityType abilityType) =>
        allAbilitySystems.Find(a => a.abilityType == abilityType)
        ?? throw new InvalidOperationException($"No ability of the type {abilityType}.");

    public bool ShowTokens() => tokenController.ShowTokens(null);

    public bool IsShowingTokens() => tokenController.IsShowingTokens();

    public static Player.IActionController? actionController => ScriptManager.actionController;

    /// <summary>
    /// Without an action controller there is no pick: this gives false and GetSelectedAbility gives
    /// None.
    /// </summary>
    public bool HasSelectedAbility() => actionController?.HasSelectedAbility() == true;

    public AbilityType GetSelectedAbility() => actionController?.GetAbility() ?? AbilityType.None;

    /// <summary>
    /// Reads the current pick, so it has to run before ClearSelectedAbility; afterwards the type
    /// passed on would be None.
    /// </summary>
    public void HideTokens(bool justSelected) =>
        tokenController.HideCoins(justSelected ? Token.HideType.JustSelected : Token.HideType.ExceptSelected, GetSelectedAbility());

    public void ClearSelectedAbility() => actionController?.ClearSelectedAbility();
}
