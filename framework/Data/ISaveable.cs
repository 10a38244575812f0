/*
 * Lets a record load and save itself under its own key.
 */
namespace Quorvex;

public interface ISaveable
{
    string saveKey { get; }

    void Load();

    void AutoSave();

    void ManualSave();
}
