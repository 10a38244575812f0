/*
 * Creates a hero for a seat asynchronously, and HeroSystem awaits it before using the avatar.
 */
namespace Quorvex.BlackJack.Hero;

public interface IHeroCreateController
{
    Task<IHeroAvatar> CreateHero(HeroType heroType, Seating.Seat seat);
}
