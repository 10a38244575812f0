/*
 * Resolves an attack from the coins in the bet zone to the rival's health and death.
 * GetTotalDamage turns coin value and duel result into base damage, Attack rolls it into a damage
 * and a tier and starts the hero's swing, and the hit callback calls TakeDamage on the rival's own
 * CombatSystem. TakeDamage lowers the health and calls Die at zero, and a king's death also
 * restarts the level. Initialize must run before the first bet is placed, since baseStrength
 * arrives only through that announcement.
 */
using Quorvex.BlackJack.Combat;
using Quorvex.BlackJack.Hero;
using Quorvex.Engine;
using Quorvex.Engine.Reactive;
using R3;

namespace Quorvex.BlackJack.Gambler;

/// <summary>A gambler's health, attacks and death.</summary>
public sealed class CombatSystem : Component
{
    public const float BlackJackMultiplier = 2.5f;
    public const float DamageNumberOffsetX = 0.4f;

    /// <summary>
    /// The amount of the last placed bet, not the line-up strength; 0 until a bet is placed.
    /// </summary>
    public int baseStrength;
    public bool isImmortal;
    public bool isDead;
    public bool willHeroDie;
    private Controller? _gamblerController;
    private int _currentHealth;

    public Controller gamblerController => _gamblerController ??= GetComponent<Controller>()!;

    public int currentHealth
    {
        get => _currentHealth;
        // Every write, also the subtraction in TakeDamage, passes the floor rule, which takes
        // immortality into account.
        set => _currentHealth = HealthFloor.Apply(value, isImmortal);
    }

    public int dataHealth => gamblerController.data.health;

    public int dataStrength => gamblerController.data.strength;

    public void Initialize()
    {
        currentHealth = dataHealth;
        // The subscription ends with this component, so a destroyed gambler is no longer written
        // to.
        gamblerController.betSystem.OnPlacedBet.Subscribe(value => baseStrength = value).AddTo(this);
    }

    public int GetHealth() => currentHealth;

    public int GetBaseHealth() => dataHealth;

    public int GetBaseStrength() => baseStrength;

    /// <summary>
    /// The cast comes before the division, so 30 of 40 gives 0.75 instead of an integer 0.
    /// </summary>
    public float GetHealthRatio() => (float)currentHealth / dataHealth;

    public int GetStrength() => gamblerController.betSystem.coinBetZone?.GetTotalValueOfCoins() ?? 0;

    /// <summary>
    /// A blackjack replaces the bet multiplier and does not stack with it.
    /// </summary>
    public float GetDamageMultiplier(DuelResult duelResult) =>
        duelResult == DuelResult.BlackJack ? BlackJackMultiplier : gamblerController.betSystem.betMultiplier;

    /// <summary>
    /// The fraction is cut off: coins worth 101 with a blackjack give 252.5, dealt as 252.
    /// </summary>
    public int GetTotalDamage(DuelResult duelResult) => (int)(GetStrength() * GetDamageMultiplier(duelResult));

    public bool IsKing() => gamblerController.seat.order == Order.Middle;

    public (int damage, AnimType tier) GenerateRandomAttack(int damageAmount) =>
        AttackRoll.Generate(damageAmount, baseStrength, GameRandom.Source);

    public void Attack(CombatSystem rivalCombatSystem, int baseDealtDamage, int missRate)
    {
        var random = GameRandom.Source;
        var (damage, tier) = GenerateRandomAttack(baseDealtDamage);
        // Rolled after the attack, so a miss keeps its tier and still plays the swing, only with
        // damage 0.
        if (AttackRoll.Misses(missRate, random))
        {
            damage = 0;
        }
        // Decided before the swing starts, so the outcome is known ahead of the hit; the health
        // itself changes only in the callback.
        rivalCombatSystem.willHeroDie = Combat.Controller.CheckWillGamblerDie(rivalCombatSystem, damage);
        var ownHero = gamblerController.heroSystem.GetController();
        var rivalHero = rivalCombatSystem.gamblerController.heroSystem.GetController();
        ownHero.Attack(tier, rivalHero, () =>
        {
            // A rival killed while the swing was under way takes no hit at all: no blood, no bar, no number.
            if (rivalCombatSystem.isDead)
            {
                return;
            }
            ScriptManager.bloodController?.CreateBloodByAttack(ownHero, rivalHero, (damage, tier)).Forget("Blood of a hit");
            ScriptManager.tableVisuals?.ShowHealthBarDamage(rivalCombatSystem.gamblerController, damage);
            rivalCombatSystem.TakeDamage(damage, tier);
        });
    }

    /// <summary>A dead gambler takes no further hits, so a late hit cannot kill it twice.</summary>
    public void TakeDamage(int takenDamage, AnimType attackType)
    {
        if (isDead)
        {
            return;
        }
        var hero = gamblerController.heroSystem.heroController;
        if (hero is not null)
        {
            ScriptManager.tableVisuals?.ShowDamageNumber(hero.mainPosition - new System.Numerics.Vector3(DamageNumberOffsetX, 0f, 0f), takenDamage, attackType);
        }
        currentHealth -= takenDamage;
        gamblerController.uiSystem?.UpdateHealthUIs();
        if (currentHealth <= 0)
        {
            Die();
        }
    }

    public void Die()
    {
        if (isDead)
        {
            return;
        }
        // Set before anything else happens, so a repeated call returns at the check above and the
        // level is not restarted twice.
        isDead = true;
        var hero = gamblerController.heroSystem.GetController();
        var combat = ScriptManager.combatController!;
        // Written on every death; the flag is true only for the middle seat, and only then does
        // the level end.
        combat.defeatedKing = (hero.team, hero.order == Order.Middle);
        if (combat.defeatedKing.isKing)
        {
            ScriptManager.levelController?.CancelStopToken();
            ScriptManager.soundController?.Play(SFX.StageResult, 1000, (int)hero.team);
            ScriptManager.levelController?.RecreateLevel();
        }
        // Panel, bet zone and seat stay visible until the death clip has ended.
        hero.PlayDeath(() =>
        {
            gamblerController.uiSystem?.SetActiveUIs(false);
            gamblerController.betSystem.coinBetZone?.GameObject.SetActive(false);
            gamblerController.seat.EnableRenderers(false);
        });
    }
}
