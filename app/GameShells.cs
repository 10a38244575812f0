using Quorvex.CUSTOM.GameTemplate;
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.App;

/// <summary>Starts the game shell that the command line names on a host.</summary>
public static class GameShells
{
    public static Task<Scene> Start(GameHost host, AppOptions options)
    {
        if (options.Platform is not null)
        {
            SystemInfo.Runtime = RuntimePlatform.Editor;
        }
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
        if (options.Game == "blackjack")
        {
            return BlackJack.Content.BlackjackGame.Boot(host, Tune);
        }
        if (options.Game == "snake")
        {
            return Snake.Content.SnakeGame.Boot(host, Tune);
        }
        if (options.Game != "template")
        {
            Log.Warning($"The {options.Game} game is not built yet; starting the template game.");
        }
        return TemplateGame.Boot(host, tune: Tune);
    }
}
