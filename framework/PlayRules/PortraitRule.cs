namespace Quorvex;

/// <summary>Passes while the screen is upright; a square screen fails.</summary>
public class PortraitRule(HelpersObjectContainer helpersContainer, IScreenSize screen)
    : BasePlayRule(helpersContainer, nameof(PortraitRule))
{
    public override bool IsPassed() => screen.width < screen.height;
}
