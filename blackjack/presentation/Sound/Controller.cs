/*
 * Forwards sound requests to the static registry in BaseSoundPlayer, which finds the player that
 * owns an id. Awake hands over the database, empties the registry and constructs the players,
 * whose base constructor registers their ids. Themes go straight to themeSoundPlayer, without the
 * registry. Because the registry is static, a new controller takes it over from an earlier one.
 */
using Quorvex.BlackJack.Visual.Theme;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Sound;

/// <summary>The card battler's sound facade: it builds every player at its creation, then plays ids through the registry.</summary>
public sealed class Controller : Component, ISoundController
{
    /// <summary>Setting: the clips and the mixer the players take their sounds from.</summary>
    public SoundDatabase database = SoundDatabase.Empty;

    /// <summary>
    /// The player fields are null until Awake has run, despite their non-null types.
    /// </summary>
    public CardSoundPlayer cardSoundPlayer = null!;
    public CoinSoundPlayer coinSoundPlayer = null!;
    public VisualSoundPlayer visualSoundPlayer = null!;
    public MenuSoundPlayer menuSoundPlayer = null!;
    public KnightSoundPlayer knightSoundPlayer = null!;
    public PaladinSoundPlayer paladinSoundPlayer = null!;
    public DeathKnightSoundPlayer deathKnightSoundPlayer = null!;
    public ArcherSoundPlayer archerSoundPlayer = null!;
    public CamoArcherSoundPlayer camoArcherSoundPlayer = null!;
    public LongBowSoundPlayer longBowSoundPlayer = null!;
    public MageSoundPlayer mageSoundPlayer = null!;
    public WizardSoundPlayer wizardSoundPlayer = null!;
    public DarkLordSoundPlayer darkLordSoundPlayer = null!;
    public ThemeSoundPlayer themeSoundPlayer = null!;
    public AbilitySoundPlayer abilitySoundPlayer = null!;

    public void Play(ThemeType themeType) => themeSoundPlayer.PlayTheThemeSounds(themeType);

    public void Play(SFX soundType, object? data = null) => BaseSoundPlayer.Play(soundType, data);

    /// <summary>
    /// Returns at once. An id without an owner fails inside the task after the delay, not at this
    /// call.
    /// </summary>
    public void Play(SFX soundType, int delayMs, object? data) => BaseSoundPlayer.Play(soundType, delayMs, data).Forget("Delayed sound");

    /// <summary>Runs before the registry fills, so the players own their ids before anything asks for a sound.</summary>
    protected override void Awake()
    {
        // Set before any sound can play: GetSound takes an id's clips at its first use and keeps
        // the entry.
        BaseSoundPlayer.database = database;
        // Must precede the constructors. Registration keeps the first owner of an id, so entries
        // left by an earlier controller would win over the new players.
        BaseSoundPlayer.Reset();
        cardSoundPlayer = new CardSoundPlayer();
        coinSoundPlayer = new CoinSoundPlayer();
        visualSoundPlayer = new VisualSoundPlayer();
        menuSoundPlayer = new MenuSoundPlayer();
        knightSoundPlayer = new KnightSoundPlayer();
        paladinSoundPlayer = new PaladinSoundPlayer();
        deathKnightSoundPlayer = new DeathKnightSoundPlayer();
        archerSoundPlayer = new ArcherSoundPlayer();
        camoArcherSoundPlayer = new CamoArcherSoundPlayer();
        longBowSoundPlayer = new LongBowSoundPlayer();
        mageSoundPlayer = new MageSoundPlayer();
        wizardSoundPlayer = new WizardSoundPlayer();
        darkLordSoundPlayer = new DarkLordSoundPlayer();
        themeSoundPlayer = new ThemeSoundPlayer();
        abilitySoundPlayer = new AbilitySoundPlayer();
    }

    /// <summary>
    /// The null check covers a controller destroyed before Awake created the player.
    /// </summary>
    protected override void OnDestroy() => themeSoundPlayer?.StopAllSounds();
}
