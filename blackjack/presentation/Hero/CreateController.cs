using Quorvex.Engine;

namespace Quorvex.BlackJack.Hero;

/// <summary>
/// Makes a gambler's hero from its family's template, looked up by address in the host's templates (the card
/// battler ships no bundle package), under the seat's hero location.
/// </summary>
public sealed class CreateController : Component, IHeroCreateController
{
    public const string AddressSuffix = "Controller";

    public static LocatingSystem locatingSystem => ScriptManager.locatingSystem ?? throw new InvalidOperationException("No locating system in the registry.");

    public static string AddressOf(HeroType heroType) => heroType + AddressSuffix;

    public async Task<IHeroAvatar> CreateHero(HeroType heroType, Seating.Seat seat) => await CreateHeroController(heroType, seat);

    public async Task<BaseController> CreateHeroController(HeroType heroType, Seating.Seat seat)
    {
        var parent = locatingSystem.GetLocation(seat.team, seat.order);
        var template = await GetHeroController(heroType);
        return template.Instantiate<BaseController>(parent?.Transform);
    }

    /// <summary>The family's template; fails when nothing is registered at its address.</summary>
    public Task<Template> GetHeroController(HeroType heroType)
    {
        var address = AddressOf(heroType);
        return GameHost.Current.Templates.Find(address) is { } template
            ? Task.FromResult(template)
            : Task.FromException<Template>(new InvalidOperationException($"No hero template at '{address}'."));
    }
}
