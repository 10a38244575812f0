/*
 * Turns a failed write into a logged exception and a false result, so callers of SetBool can test
 * for it, while GetBool reads any number but 1 as false.
 */
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>Booleans in the preferences store, kept as the int 1 or 0.</summary>
public static class PreferencesX
{
    public static bool SetBool(string name, bool value)
    {
        try
        {
            UserData.Preferences.SetInt(name, value ? 1 : 0);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, "PreferencesX.SetBool");
            return false;
        }
    }

    public static bool GetBool(string name) => UserData.Preferences.GetInt(name) == 1;
}
