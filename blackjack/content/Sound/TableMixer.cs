using Quorvex.Engine.Audio;

namespace Quorvex.BlackJack.Content;

/// <summary>
/// The card battler's mixer: Master → Music; Master → Effects → Menu; Effects → Game → SFX (coins, cards,
/// visuals, abilities) and Hero (melee, archer and mage heroes). "Master", "Music", "Effects", "Menu" and "Game"
/// are exposed, so the options set the three volumes and the menu and the table fade into each other.
/// </summary>
public static class TableMixer
{
    public static AudioMixer Build()
    {
        var mixer = new AudioMixer("BlackjackMixer");
        mixer.AddGroup(nameof(Output.Music));
        var effects = mixer.AddGroup(nameof(Output.Effects));
        var menu = mixer.AddGroup(nameof(Output.Menu), effects);
        var game = mixer.AddGroup(nameof(Output.Game), effects);
        var sfx = mixer.AddGroup(nameof(Output.SFX), game);
        foreach (var output in (ReadOnlySpan<Output>)[Output.Coin, Output.Card, Output.Visual, Output.Ability])
        {
            mixer.AddGroup(output.ToString(), sfx);
        }
        var hero = mixer.AddGroup(nameof(Output.Hero), game);
        foreach (var output in (ReadOnlySpan<Output>)[Output.MeleeHero, Output.ArcherHero, Output.MageHero])
        {
            mixer.AddGroup(output.ToString(), hero);
        }
        mixer.ExposeVolume(nameof(Output.Master), mixer.Master);
        mixer.ExposeVolume(nameof(Output.Music), mixer.FindGroup(nameof(Output.Music))!);
        mixer.ExposeVolume(nameof(Output.Effects), effects);
        mixer.ExposeVolume(nameof(Output.Menu), menu);
        mixer.ExposeVolume(nameof(Output.Game), game);
        return mixer;
    }
}
