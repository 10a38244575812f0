/*
 * Creates the gambler's hero through the scene's creation controller, then links the hero back to
 * the gambler.
 */
using Quorvex.BlackJack.Hero;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Gambler;

public sealed class HeroSystem : Component
{
    public IHeroAvatar? heroController;

    public async Task Initialize(HeroType heroType, Seating.Seat seat)
    {
        var creator = ScriptManager.heroCreateController ?? throw new InvalidOperationException("No hero creation controller in the scene.");
        heroController = await creator.CreateHero(heroType, seat);
        heroController.Initialize(GetComponent<Controller>()!);
    }

    /// <summary>
    /// Only valid once Initialize has finished; before that it returns null despite its type, so
    /// earlier callers should test heroController.
    /// </summary>
    public IHeroAvatar GetController() => heroController!;
}
