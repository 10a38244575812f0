/*
 * Links a panel key to its container; incomplete entries are skipped.
 */
namespace Quorvex;

public sealed class PanelEntry
{
    public string key = "";

    public ObjectContainer? container;
}
