/*
 * Inherits the default mage cues and behaviour without changing anything.
 */
namespace Quorvex.BlackJack.Sound;

public sealed class MageSoundPlayer : DefaultMageSoundPlayer;
