/*
 * Holds the paths, written as map/action, that the input controller's Awake passes to FindAction.
 * A name missing from the asset throws there, so a rename must be made in both places.
 */
namespace Quorvex.BlackJack.Input;

/// <summary>The card battler's action maps and actions by name.</summary>
public static class InputActionNames
{
    public const string VisualClickMap = "VisualClick";
    public const string CardSelectionMap = "CardSelection";
    public const string CoinSelectionMap = "CoinSelection";
    public const string Click = "VisualClick/Click";
    public const string ClickPosition = "VisualClick/ClickPosition";
    public const string Hit = "CardSelection/Hit";
    public const string Stand = "CardSelection/Stand";
    public const string Double = "CardSelection/Double";
    public const string LeftCoin = "CoinSelection/Left";
    public const string MiddleCoin = "CoinSelection/Middle";
    public const string RightCoin = "CoinSelection/Right";
}
