using System.Reflection;
using Quorvex.Engine.Input;

namespace Quorvex.RACE.Content;

/// <summary>The car games' desktop controls: the asset "RaceInputActions" read from the JSON text shipped in this assembly.</summary>
public static class RaceInputActionsContent
{
    public const string AssetName = "RaceInputActions";

    /// <summary>The asset's JSON text as shipped.</summary>
    public static string Json()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(AssetName + ".json")
            ?? throw new InvalidOperationException($"The {AssetName} text is missing from the race assembly.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>A new asset built from the text; each game shell holds one.</summary>
    public static InputActionAsset Load() => InputActionAsset.FromJson(Json());
}
