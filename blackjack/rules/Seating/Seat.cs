/*
 * Records who sits on a seat now and who sat there last, and shows or hides the seat's pictures.
 * Sit sets both references, Leave clears only the current one, and Reset clears both and switches
 * the seat off.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Seating;

/// <summary>One of the ten seats: named after its order, under an object named after its team.</summary>
public sealed class Seat : Component
{
    public Gambler.Controller? gambler;
    public Gambler.Controller? lastSeatedGambler;
    public GameObject? seatRenderer;
    public GameObject? crownRenderer;

    /// <summary>
    /// Read from the hierarchy on every call: a missing parent, or a parent not named after a team,
    /// throws.
    /// </summary>
    public Team team => Enum.Parse<Team>(Transform.Parent!.Name);

    public Order order => Enum.Parse<Order>(Name);

    public void Sit(Gambler.Controller selectedGambler)
    {
        gambler = lastSeatedGambler = selectedGambler;
        GameObject.SetActive(true);
        EnableRenderers(true);
    }

    public void Leave() => gambler = null;

    public void Reset()
    {
        gambler = lastSeatedGambler = null;
        GameObject.SetActive(false);
        EnableRenderers(false);
    }

    /// <summary>
    /// Either renderer may be unset and is then skipped.
    /// </summary>
    public void EnableRenderers(bool isActive)
    {
        seatRenderer?.SetActive(isActive);
        crownRenderer?.SetActive(isActive);
    }
}
