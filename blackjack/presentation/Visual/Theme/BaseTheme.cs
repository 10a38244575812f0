/*
 * Carries the settings that the theme Controller reads when it applies a theme: colours for the
 * shared materials and the camera, and transforms for the bowls, pivots and deck. It holds data
 * only; nothing here acts by itself.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Visual.Theme;

/// <summary>One table theme: its props and lights, the places of the cards and coins, and the table's colours.</summary>
public abstract class BaseTheme : Component
{
    /// <summary>
    /// Goes to the outer card material's "_CardColor", while outerCardColor goes to the same
    /// material's "_Color".
    /// </summary>
    public Color themedCardColor = Color.White;
    public Color innerCardColor = Color.White;
    public Color outerCardColor = Color.White;
    public Color heroColor = Color.White;
    public Color coinZoneColor = Color.White;
    public Color crownColor = Color.White;
    public Color seatColor = Color.White;
    public Color betCoinAmbienceColor = Color.White;
    public Color flipCoinAmbienceColor = Color.White;
    public Color buttonFrameColor = Color.White;
    public Color buttonImageColor = Color.White;
    public Color duelHandsTextColor = Color.White;
    public Color bowlColor = Color.White;
    public Color tableWoodColor = Color.White;
    public Color tableSteelColor = Color.White;
    public Color cameraBackgroundColor = Color.Black;
    /// <summary>
    /// The two pivots are handed over only as a pair, and so are the two coin bowls below; with one
    /// missing, neither is passed on.
    /// </summary>
    public Transform? collectingPivotT;
    public Transform? dealingPivotT;
    public Transform? allyCoinBowlT;
    public Transform? enemyCoinBowlT;
    public Transform? dealingDeckT;

    /// <summary>
    /// The controller records this value as the theme in use and compares it with the next stage's
    /// type, so it should match the type the template is loaded for.
    /// </summary>
    public abstract ThemeType themeType { get; set; }
}
