using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content.Themes;

/// <summary>The shared table materials a theme re-colours; made once per scene, so every user takes the new colour at once.</summary>
public sealed class TableMaterials
{
    public readonly Material bowl = new("Bowl");
    public readonly Material tableWood = new("TableWood");
    public readonly Material tableSteel = new("TableSteel");
    public readonly Material betCoin = new("BetCoin");
    public readonly Material flipCoin = new("FlipCoin");
    public readonly Material hero = new("Hero");
    public readonly Material innerCard = new("InnerCard");
    public readonly Material outerCard = new("OuterCard");
    public readonly Material coinZone = new("CoinZone");
    public readonly Material crown = new("Crown");
    public readonly Material seat = new("Seat");
    public readonly Material buttonFrame = new("ButtonFrame");
    public readonly Material buttonImage = new("ButtonImage");
    public readonly Material duelHands = new("DuelHands");

    /// <summary>The materials of the scene being built; the theme templates take their bowls' material from it.</summary>
    public static TableMaterials Current { get; private set; } = new();

    public static TableMaterials Renew() => Current = new TableMaterials();

    public void HandTo(Visual.Theme.Controller themes)
    {
        themes.bowlMat = bowl;
        themes.tableWoodMat = tableWood;
        themes.tableSteelMat = tableSteel;
        themes.betCoinMat = betCoin;
        themes.flipCoinMat = flipCoin;
        themes.heroMat = hero;
        themes.innerCardMat = innerCard;
        themes.outerCardMat = outerCard;
        themes.coinZoneMat = coinZone;
        themes.crownMat = crown;
        themes.seatMat = seat;
        themes.buttonFrameMat = buttonFrame;
        themes.buttonImageMat = buttonImage;
        themes.duelHandsMat = duelHands;
    }
}
