/*
 * Lends out card objects and takes them back, creating a new one when the pool has no child left.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Card;

/// <summary>Recycles card objects: child 0 is where cards wait while they fly back, child 1 the pool of hidden cards.</summary>
public sealed class PoolSystem : Component
{
    public Template cardTemplate = null!;

    public Transform tempArea => Transform.GetChild(0);

    public Transform pool => Transform.GetChild(1);

    /// <summary>
    /// The card is still a child of the pool when returned, so the caller must move it to another
    /// parent before the next call, or that call can hand out the same card.
    /// </summary>
    public Controller CallOneCard()
    {
        if (pool.ChildCount > 0)
        {
            var pooled = pool.GetChild(0).GameObject;
            pooled.SetActive(true);
            return pooled.GetComponent<Controller>()!;
        }
        return cardTemplate.Instantiate(pool).GetComponent<Controller>()!;
    }

    public void SendToTempArea(Controller cardController) => cardController.Transform.SetParent(tempArea, keepWorldPose: true);

    public void ReturnCard(Controller cardController)
    {
        cardController.Transform.SetParent(pool, keepWorldPose: true);
        // Returned cards go to the end while CallOneCard takes child 0, so the card that has
        // waited longest is reused first.
        cardController.Transform.SetAsLastSibling();
        cardController.GameObject.SetActive(false);
    }

    public void ReturnCardsFromHand(Gambler.HandSystem handSystem)
    {
        foreach (var card in handSystem.cardsToCollect)
        {
            ReturnCard(card);
        }
    }
}
