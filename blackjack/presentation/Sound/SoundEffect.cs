namespace Quorvex.BlackJack.Sound;

/// <summary>The kind of a hero sound cue, sent as the data of a hero sound request.</summary>
public enum SoundEffect
{
    HurtVoice = 0,
    Kick = 1,
    AttackVoice = 2,
    WeaponSwing = 3,
    BodyImpact = 4,
    ArmorHit = 5,
    Shine = 6,
    Explosion = 7,
    EntireAttack = 8,
    ReleaseShot = 9,
    ImpactShot = 10,
    ReleaseSpell = 11,
    SpellImpact = 12,
    SpellPunch = 13,
}
