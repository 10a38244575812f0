/*
 * Plays the Archer entries with the default ranged cues unchanged.
 */
namespace Quorvex.BlackJack.Sound;

public sealed class ArcherSoundPlayer : DefaultRangedSoundPlayer;
