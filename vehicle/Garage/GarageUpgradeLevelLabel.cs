/*
 * Polls the active player vehicle's upgrade manager each frame and rewrites the text when the
 * level differs from the one last written.
 */
using System.Globalization;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Vehicle.Garage;

/// <summary>Shows the player's car's level of one upgrade, written again only when it changes.</summary>
public sealed class GarageUpgradeLevelLabel : Component
{
    /// <summary>
    /// Has to be set before Awake, which builds the prefix from it; a kind not named in Update
    /// reads the speed level.
    /// </summary>
    public string kind = "Engine";
    public TextLabel? label;

    /// <summary>
    /// Starts at -1 so that even level 0 counts as a change and is written.
    /// </summary>
    private int shown = -1;
    private string prefix = "";

    protected override void Awake() => prefix = kind + " level ";

    protected override void Update()
    {
        if (label is null || VKD_Core.VKDSceneManager.activePlayerVehicle?.Customizer?.UpgradeManager is not { } upgrades)
        {
            return;
        }
        var level = kind switch
        {
            "Engine" => upgrades.EngineLevel,
            "Brake" => upgrades.BrakeLevel,
            "Handling" => upgrades.HandlingLevel,
            _ => upgrades.SpeedLevel,
        };
        if (level != shown)
        {
            shown = level;
            label.Text = prefix + level.ToString(CultureInfo.InvariantCulture) + " / 5";
        }
    }
}
