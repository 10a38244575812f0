/*
 * Writes the balance numbers for six abilities into an UpgradeSystem, overwriting what its fields
 * held. The scene builder calls it while configuring that component.
 */
using Quorvex.CUSTOM.Spirel;

namespace Quorvex.Snake.Content;

/// <summary>The abilities' base values and the value one bought level adds, per difficulty tier (Easy to Ultimate).</summary>
public static class UpgradeTables
{
    public static void Apply(UpgradeSystem upgrades)
    {
        upgrades.baseSpeedValue = 3f;
        upgrades.baseMagnetValue = 5f;
        upgrades.baseDoubleValue = 6f;
        upgrades.baseHearthValue = 5f;
        upgrades.baseSnakeSizeValue = 6f;
        upgrades.baseBigHealthsValue = 6f;
        // Eight entries per table, one per tier, so keep the lengths equal. Speed gains shrink
        // from 0.5 to 0.05.
        upgrades.perLvlSpeedValues = [0.5f, 0.4f, 0.3f, 0.25f, 0.2f, 0.15f, 0.1f, 0.05f];
        upgrades.perLvlMagnetValues = [0.6f, 0.5f, 0.4f, 0.3f, 0.25f, 0.2f, 0.15f, 0.1f];
        upgrades.perLvlDoubleValues = [0.6f, 0.5f, 0.4f, 0.3f, 0.25f, 0.2f, 0.15f, 0.1f];
        // Unlike the timed-style tables, these gains grow: one first-tier level lifts 5 to 7.
        upgrades.perLvlHearthValues = [2f, 2f, 2f, 3f, 3f, 3f, 4f, 4f];
        upgrades.perLvlSnakeSizeValues = [1f, 1f, 1f, 2f, 2f, 2f, 3f, 3f];
        upgrades.perLvlBigHealthsValues = [0.6f, 0.5f, 0.4f, 0.3f, 0.25f, 0.2f, 0.15f, 0.1f];
    }
}
