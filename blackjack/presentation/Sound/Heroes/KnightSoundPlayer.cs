/*
 * Inherits the default melee cues and behaviour without changing anything.
 */
namespace Quorvex.BlackJack.Sound;

public sealed class KnightSoundPlayer : DefaultMeleeSoundPlayer;
