/*
 * Turns a ladder entry into a named asset whose template holds two engine voices at one spot on
 * the car. CarAssets files the result of EngineSound under the engine sound key, and
 * RaceCarBuilder puts that container on the car. The exterior voice is left active and the
 * interior one switched off.
 */
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Vehicle.Content;

namespace Quorvex.RACE.Content;

/// <summary>Each car's engine sound asset: an exterior voice, and an interior one heard from the seat, duller and quieter.</summary>
public static class EngineSoundContent
{
    public const string ExteriorName = "Exterior";
    public const string InteriorName = "Interior";

    public static CarAssetContainer CarAssets(RaceCarEntry entry) => new()
    {
        Name = entry.Address + "Assets",
        references = [new AssetReference(CarAssetContainer.EngineSoundKey, EngineSound(entry))],
    };

    public static EngineSoundAssetContainer EngineSound(RaceCarEntry entry) => new()
    {
        Name = entry.Address + "EngineSound",
        volume = entry.EngineVolume,
        pitch = entry.EnginePitch,
        aggresssiveness = entry.EngineAggressiveness,
        templateObject = new Template("Engine Sound", root =>
        {
            Voice(root, ExteriorName, entry, 1f);
            Voice(root, InteriorName, entry, 0.55f).SetActive(false);
        }),
    };

    private static GameObject Voice(GameObject root, string name, RaceCarEntry entry, float level)
    {
        // Half the length less 0.8 puts the voice near the nose: a car 4.4 long gives z = 2.2 -
        // 0.8 = 1.4.
        var go = new GameObject(name, root.Transform, new System.Numerics.Vector3(0f, 0.7f, entry.Spec.Length / 2f - 0.8f));
        go.AddComponent<EngineSoundVoice>(v =>
        {
            v.Clip = VehicleSounds.Engine;
            v.IdleRpm = entry.Spec.MinEngineRpm;
            v.MaxRpm = entry.Spec.MaxEngineRpm;
            // Idle is 35 percent of the voice's full level, so the interior voice spans 0.1925 to
            // 0.55.
            v.IdleVolume = 0.35f * level;
            v.FullVolume = level;
        });
        return go;
    }
}
