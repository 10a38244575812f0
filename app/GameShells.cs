/*
 * Finds the table row for the chosen game and starts it, handing over a callback through which the
 * command line's platform and device reach the game's settings.
 */
using Quorvex.Engine;

namespace Quorvex.App;

/// <summary>Starts the game shell that the command line names on a host.</summary>
public static class GameShells
{
    public static Task<Scene> Start(GameHost host, AppOptions options)
    {
        // Parse has already refused unknown names, so this throws only for options built in
        // another way.
        var shell = GameShellTable.Find(options.Game) ?? throw new ArgumentException(GameShellTable.UnknownGame, nameof(options));
        if (options.Platform is not null)
        {
            SystemInfo.Runtime = RuntimePlatform.Editor;
        }
        // Runs when the shell calls it, and leaves a setting alone if its flag was not given. The
        // garage and sandbox rows drop the callback.
        void Tune(BaseSettings settings)
        {
            if (options.Platform is { } name)
            {
                settings.testPlatform = Enum.Parse<Platform>(name, ignoreCase: true);
            }
            if (options.Device is { } device)
            {
                settings.testDevice = device == "mobile" ? Device.Mobile : Device.Desktop;
            }
        }
        return shell.Start(host, Tune);
    }
}
