/*
 * Turns requests such as idle, run, attack, hurt and die into clips and sound cues for one hero.
 * The clip methods choose type, facing, speed and actions, and end in PlayClip, which resolves the
 * clip through SetClip, starts it on the SpriteAnimator beside it and hangs the actions on it. The
 * current type, facing and clip are kept between calls, so AnimType.None and Direction.None mean
 * "as now". Sounds are mostly sent from those timed actions, with the attack tier choosing the
 * entry. In a melee attack a timed action also starts the take-damage clip on the rival's own
 * animation system.
 */
using Quorvex.BlackJack.Sound;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Hero;

/// <summary>
/// Animates one hero: picks its clips from eight-direction clip sets, plays them with a facing and a speed,
/// hangs timed actions on them and sends the hero's sound cues with the family's entries.
/// </summary>
public abstract class BaseAnimationSystem : Component
{
    /// <summary>
    /// Counts from the moment the cue is sent, which is halfway through the Die clip, and not from
    /// the clip's start.
    /// </summary>
    public const int DeathSoundDelayMs = 100;
    public const int HurtSoundDelayMs = 100;

    /// <summary>Setting: the hero's clip sets, one per clip type.</summary>
    public DirectionalClipSet[] animationSets = [];

    /// <summary>
    /// Null until the first clip is set. SetClip updates it together with the facing and type
    /// below, and later calls that pass None fall back on those two.
    /// </summary>
    public SpriteClip? curAnimClip;
    public Direction curDirection;
    public AnimType curAnimType;

    private SpriteRenderer? _spriteRenderer;
    private SpriteAnimator? _animationPlayer;
    private BaseController? _heroController;

    /// <summary>
    /// Looked up on the first read and then kept; the component must sit on the same object as this
    /// one.
    /// </summary>
    public SpriteRenderer spriteRenderer => _spriteRenderer ??= GetComponent<SpriteRenderer>()!;

    public SpriteAnimator animationPlayer => _animationPlayer ??= GetComponent<SpriteAnimator>()!;

    public BaseController heroController => _heroController ??= GetComponent<BaseController>()!;

    /// <summary>
    /// Read from the registry at each use, so a replaced system is picked up at once. Facing a
    /// rival is impossible without it, hence the exception.
    /// </summary>
    public LocatingSystem locatingSystem => ScriptManager.locatingSystem ?? throw new InvalidOperationException("No locating system in the registry.");

    /// <summary>
    /// May be null, in which case the callers' null-conditional calls drop the cue and the
    /// animation goes on in silence.
    /// </summary>
    public static ISoundController? soundController => ScriptManager.soundController;

    protected HeroSoundEntries entries => HeroSoundEntries.Of(heroController.heroType);

    /// <summary>
    /// The two numbers are normalized times in the run clip: with a clip of 1.6 seconds at speed 1,
    /// the steps fall at 0.6 and 1.5 seconds.
    /// </summary>
    public virtual (SFX entry, float first, float second) footstepSounds => (entries.footstep, 0.375f, 0.9375f);

    public virtual SFX deathSounds => entries.death;

    public virtual SFX lightAttackSounds => entries.light;

    public virtual SFX basicAttackSounds => entries.basic;

    public virtual SFX heavyAttackSounds => entries.heavy;

    public virtual SFX ultimateAttackSounds => entries.ultimate;

    /// <summary>
    /// Speeds divide a clip's playing time: at speed 3, a clip of 1.5 seconds is over in 0.5.
    /// </summary>
    public virtual float idleAnimSpeed { get; set; } = 1f;

    public virtual float runAnimSpeed { get; set; } = 3f;

    public virtual float takeDamageAnimSpeed { get; set; } = 2.25f;

    public virtual float dieAnimSpeed { get; set; } = 1.25f;

    /// <summary>
    /// BaseController reads this too, to work out how long to wait before the run back, so an
    /// override changes the clip and the wait together.
    /// </summary>
    public virtual float GetMeleeAttackAnimSpeed(AnimType attackAnimType) => 2f;

    public virtual float GetRangeAttackAnimSpeed(AnimType attackAnimType) => 2f;

    // ---- clips ----

    public void Initialize(Team team) =>
        PlayClip(AnimType.Idle, team == Team.Ally ? Direction.Up : Direction.Down, false, idleAnimSpeed);

    public void PlayIdleClip(BaseController thisHero, BaseController rivalHero)
    {
        // A hero in the middle seat looks straight ahead, enemies down and allies up, wherever the
        // rival sits. The other seats turn towards the rival.
        var direction = thisHero.order == Order.Middle
            ? (thisHero.team == Team.Enemy ? Direction.Down : Direction.Up)
            : locatingSystem.FindDirectionToRival(heroController, rivalHero);
        PlayClip(AnimType.Idle, direction, false, idleAnimSpeed);
    }

    public void PlayRunClip(BaseController rivalHero, bool isOpposite)
    {
        // The animator rearms the actions each time a looping clip wraps, so the steps go on for
        // as long as the run lasts. With isOpposite the hero faces away from the rival, as when
        // running back.
        var (_, first, second) = footstepSounds;
        PlayClip(AnimType.Run, locatingSystem.FindDirectionToRival(heroController, rivalHero), isOpposite, runAnimSpeed,
            specialEvent: new TimedAction(first, PlayFootstepSound),
            specialEventTwo: new TimedAction(second, PlayFootstepSound),
            endEvent: PlayFootstepSound,
            startEvent: PlayFootstepSound);
    }

    /// <summary>
    /// Keeps the facing the hero already has. The action is hung at time 0, which the animator runs
    /// even if another clip replaces this one before its first advance, so the damage is not lost.
    /// </summary>
    public virtual void PlayTakeDamageClip((AnimType tier, Action action) startEvent) =>
        PlayClip(AnimType.TakeDamage, Direction.None, false, takeDamageAnimSpeed,
            endEvent: () => PlayClip(AnimType.Idle, Direction.None, false, 1f),
            startEvent: () =>
            {
                // Action and sound share one delegate, so the hurt sound still goes out when the
                // action itself starts another clip.
                startEvent.action();
                PlayTakeDamageSound(startEvent.tier);
            });

    /// <summary>
    /// The facing is left from the run-in. Both times are fractions of the clip: with a clip of 1.2
    /// seconds at speed 2, an attackTime of 0.5 lands the hit after 0.3 seconds. There is no end
    /// action, because the controller's sequence decides what follows the strike.
    /// </summary>
    public virtual void PlayMeleeAttackClip(AnimType attackAnimType, BaseController rivalHero, Action AttackEvents, float attackTime, TimedAction? RivalHeroEffects) =>
        PlayClip(attackAnimType, Direction.None, false, GetMeleeAttackAnimSpeed(attackAnimType),
            specialEvent: RivalHeroEffects,
            specialEventTwo: new TimedAction(attackTime, () => rivalHero.animSystem.PlayTakeDamageClip((attackAnimType, AttackEvents))),
            startEvent: () => PlayAttackSounds(attackAnimType));

    /// <summary>
    /// The shooter stays in place, so unlike the melee clip this one must turn to the rival at its
    /// start and return to idle by itself at its end.
    /// </summary>
    public virtual void PlayRangeAttackClip(AnimType attackAnimType, BaseController rivalHero, TimedAction? specialEvent) =>
        PlayClip(attackAnimType, locatingSystem.FindDirectionToRival(heroController, rivalHero), false, GetRangeAttackAnimSpeed(attackAnimType),
            specialEvent: specialEvent,
            endEvent: () => PlayIdleClip(heroController, rivalHero),
            startEvent: () => PlayAttackSounds(attackAnimType));

    /// <summary>
    /// The sound is sent at half the clip and endEvent runs at its end. No idle clip follows here,
    /// so a clip that doesn't loop stays on its last frame until something else is played.
    /// </summary>
    public void PlayDieClip(Action endEvent) =>
        PlayClip(AnimType.Die, Direction.None, false, dieAnimSpeed, endEvent: endEvent, midEvent: PlayDeathSound);

    /// <summary>Completes before it returns; an error (a missing clip set) is logged and plays nothing new.</summary>
    public void PlayClip(AnimType animType, Direction direction, bool isOpposite, float speed, TimedAction? specialEvent = null,
        TimedAction? specialEventTwo = null, Action? endEvent = null, Action? startEvent = null, Action? midEvent = null)
    {
        // Also catches what a replaced clip's pending start action throws, since SetActions runs
        // it inside this call. The caller gets no sign of the failure and carries on.
        try
        {
            SetClip(animType, direction, isOpposite);
            // Goes before SetActions, which runs the old clip's pending start actions last. If one
            // of those calls PlayClip itself, its clip is therefore the one that stays.
            animationPlayer.Play(curAnimClip!, speed);
            // One slot for each optional action below except the end action, which is passed
            // separately; another kind needs a longer array. Actions that fall due in the same
            // advance run in the order they are added here, not sorted by time.
            Span<TimedAction> timed = new TimedAction[4];
            var count = 0;
            if (startEvent is not null)
            {
                timed[count++] = new TimedAction(0f, startEvent);
            }
            if (specialEvent is { } special)
            {
                timed[count++] = special;
            }
            if (specialEventTwo is { } specialTwo)
            {
                timed[count++] = specialTwo;
            }
            if (midEvent is not null)
            {
                timed[count++] = new TimedAction(0.5f, midEvent);
            }
            // Needed even when count is 0, because this call removes the previous clip's actions,
            // which would otherwise fire on the new clip.
            animationPlayer.SetActions(timed[..count], endEvent);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public void SetClip(AnimType animType, Direction direction, bool isOpposite)
    {
        HandleAnimParameters(ref animType, ref direction, isOpposite);
        // Only the lookup is skipped here; PlayClip still restarts the clip from time 0. The null
        // test matters on the first call, when the fields' default values may already equal the
        // request.
        if (animType == curAnimType && direction == curDirection && curAnimClip is not null)
        {
            return;
        }
        curDirection = direction;
        curAnimType = animType;
        curAnimClip = GetClip(animType, direction);
    }

    public void HandleAnimParameters(ref AnimType animType, ref Direction direction, bool isOpposite)
    {
        if (animType == AnimType.None)
        {
            animType = curAnimType;
        }
        if (direction == Direction.None)
        {
            direction = curDirection;
        }
        // Comes after None is resolved, so None with isOpposite turns the current facing around: a
        // hero facing Up ends up facing Down.
        if (isOpposite)
        {
            direction = LocatingSystem.GetOppositeDirection(direction);
        }
    }

    /// <summary>
    /// A missing set or a missing facing throws KeyNotFoundException. PlayClip logs it, but a
    /// caller of GetClipDuration receives it.
    /// </summary>
    public SpriteClip GetClip(AnimType animType, Direction direction) =>
        (GetAnimationSet(animType) ?? throw new KeyNotFoundException($"No clip set named '{animType}'."))
            .GetClip(LocatingSystem.GetDirectionVector(direction));

    public DirectionalClipSet? GetAnimationSet(AnimType animType)
    {
        // A set is matched by the exact, case-sensitive name of the enum member, so renaming a
        // member means renaming its sets. With two sets of one name the first wins.
        var name = animType.ToString();
        foreach (var set in animationSets)
        {
            if (set.name == name)
            {
                return set;
            }
        }
        return null;
    }

    /// <summary>
    /// Resolves None as SetClip does but leaves the current clip untouched, so it can be asked
    /// ahead of time. Twelve frames at 10 per second last 1.2 seconds, and at speed 2 the result is
    /// 0.6.
    /// </summary>
    public float GetClipDuration(AnimType animType, Direction direction, float speed)
    {
        var type = animType == AnimType.None ? curAnimType : animType;
        var facing = direction == Direction.None ? curDirection : direction;
        return GetClip(type, facing).Length / speed;
    }

    /// <summary>
    /// Compares the values as given; None is not resolved to the current type or facing here.
    /// </summary>
    public bool IsSameClipWithCurrent(AnimType animType, Direction direction) => animType == curAnimType && direction == curDirection;

    // ---- sounds ----

    public void PlayFootstepSound() => soundController?.Play(footstepSounds.entry);

    public void PlayDeathSound() => soundController?.Play(deathSounds, DeathSoundDelayMs, null);

    public void PlayAttackSounds(AnimType attackType)
    {
        // The hero type picks the family of cues; a type not listed here attacks without sound.
        switch (heroController.heroType)
        {
            case HeroType.Knight or HeroType.Paladin or HeroType.DeathKnight:
                PlayMeleeAttackSounds(attackType);
                break;
            case HeroType.Mage or HeroType.Wizard or HeroType.DarkLord:
                PlayMageAttackSounds(attackType);
                break;
            case HeroType.Archer or HeroType.CamoArcher or HeroType.LongBow:
                PlayRangedAttackSounds(attackType);
                break;
        }
    }

    /// <summary>The hero taking the damage sends it, so the hurt voice is its own.</summary>
    public void PlayTakeDamageSound(AnimType attackType)
    {
        // The tier is the attacker's but the entry is this hero's. Types that are not attack tiers
        // have no entry and stay silent.
        if (TierEntry(attackType) is { } entry)
        {
            soundController?.Play(entry, HurtSoundDelayMs, SoundEffect.HurtVoice);
        }
    }

    /// <summary>
    /// Called on the attacker when its shot hits. The melee families have no case because their
    /// impact cues are already scheduled in PlayMeleeAttackSounds.
    /// </summary>
    public void PlayImpactSounds(AnimType attackType)
    {
        switch (heroController.heroType)
        {
            case HeroType.Mage or HeroType.Wizard or HeroType.DarkLord:
                PlayImpact(attackType, SoundEffect.SpellImpact);
                break;
            case HeroType.Archer or HeroType.CamoArcher or HeroType.LongBow:
                PlayImpact(attackType, SoundEffect.ImpactShot);
                break;
        }
    }

    /// <summary>
    /// Fixes the kind of impact whatever the hero type, unlike PlayImpactSounds.
    /// </summary>
    public void PlayShotImpactSounds(AnimType attackType) => PlayImpact(attackType, SoundEffect.ImpactShot);

    public void PlaySpellImpactSounds(AnimType attackType) => PlayImpact(attackType, SoundEffect.SpellImpact);

    /// <summary>
    /// Delays count from the start of the attack clip when sent through PlayAttackSounds. They are
    /// fixed milliseconds, so changing an attack's animation speed does not move them and they must
    /// be retuned by hand.
    /// </summary>
    public void PlayMageAttackSounds(AnimType attackType)
    {
        switch (attackType)
        {
            case AnimType.LightAttack:
                Cue(attackType, 200, SoundEffect.SpellPunch);
                break;
            case AnimType.BasicAttack:
                Cue(attackType, 200, SoundEffect.ReleaseSpell);
                break;
            case AnimType.HeavyAttack:
                Cue(attackType, 150, SoundEffect.ReleaseSpell);
                break;
            case AnimType.UltimateAttack:
                Cue(attackType, 250, SoundEffect.ReleaseSpell);
                break;
        }
    }

    /// <summary>
    /// Cues with equal delays sound together: an ultimate swings at 500 ms, then armour, body and
    /// explosion all land at 600. These numbers are not tied to the attackTime that triggers the
    /// damage.
    /// </summary>
    public virtual void PlayMeleeAttackSounds(AnimType attackType)
    {
        switch (attackType)
        {
            case AnimType.LightAttack:
                Cue(attackType, 150, SoundEffect.AttackVoice);
                Cue(attackType, 300, SoundEffect.Kick);
                Cue(attackType, 300, SoundEffect.ArmorHit);
                break;
            case AnimType.BasicAttack:
                Cue(attackType, 150, SoundEffect.AttackVoice);
                Cue(attackType, 200, SoundEffect.WeaponSwing);
                Cue(attackType, 300, SoundEffect.BodyImpact);
                Cue(attackType, 300, SoundEffect.ArmorHit);
                break;
            case AnimType.HeavyAttack:
                Cue(attackType, 0, SoundEffect.AttackVoice);
                Cue(attackType, 150, SoundEffect.WeaponSwing);
                Cue(attackType, 300, SoundEffect.ArmorHit);
                Cue(attackType, 300, SoundEffect.BodyImpact);
                break;
            case AnimType.UltimateAttack:
                Cue(attackType, 0, SoundEffect.Shine);
                Cue(attackType, 0, SoundEffect.AttackVoice);
                Cue(attackType, 500, SoundEffect.WeaponSwing);
                Cue(attackType, 600, SoundEffect.ArmorHit);
                Cue(attackType, 600, SoundEffect.BodyImpact);
                Cue(attackType, 600, SoundEffect.Explosion);
                break;
        }
    }

    /// <summary>
    /// The light tier is a kick with its own body impact and no released shot, which fits
    /// PlayImpact leaving that tier out.
    /// </summary>
    public virtual void PlayRangedAttackSounds(AnimType attackType)
    {
        switch (attackType)
        {
            case AnimType.LightAttack:
                Cue(attackType, 150, SoundEffect.AttackVoice);
                Cue(attackType, 250, SoundEffect.Kick);
                Cue(attackType, 300, SoundEffect.BodyImpact);
                break;
            case AnimType.BasicAttack:
                Cue(attackType, BasicReleaseShotDelayMs, SoundEffect.ReleaseShot);
                break;
            case AnimType.HeavyAttack:
                Cue(attackType, 100, SoundEffect.ReleaseShot);
                break;
            case AnimType.UltimateAttack:
                Cue(attackType, 250, SoundEffect.ReleaseShot);
                break;
        }
    }

    /// <summary>When the basic shot's release sounds; some archers draw longer.</summary>
    protected virtual int BasicReleaseShotDelayMs => 200;

    /// <summary>Sends one cue of the tier's own entry after a game-time delay.</summary>
    protected void Cue(AnimType tier, int delayMs, SoundEffect kind)
    {
        if (TierEntry(tier) is { } entry)
        {
            soundController?.Play(entry, delayMs, kind);
        }
    }

    private void PlayImpact(AnimType attackType, SoundEffect kind)
    {
        // The light tier has no separate impact cue. The others use delay 0, since the call comes
        // at the moment of the hit.
        if (attackType is AnimType.BasicAttack or AnimType.HeavyAttack or AnimType.UltimateAttack)
        {
            Cue(attackType, 0, kind);
        }
    }

    /// <summary>
    /// Reads the virtual sound properties, so overriding one in a subclass changes the attack, hurt
    /// and impact cues of that tier together.
    /// </summary>
    private SFX? TierEntry(AnimType tier) => tier switch
    {
        AnimType.LightAttack => lightAttackSounds,
        AnimType.BasicAttack => basicAttackSounds,
        AnimType.HeavyAttack => heavyAttackSounds,
        AnimType.UltimateAttack => ultimateAttackSounds,
        _ => null,
    };
}
