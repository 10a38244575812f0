using Quorvex.Engine;
using Quorvex.Engine.Audio;

namespace Quorvex.Vehicle.Content;

/// <summary>Feeds the car's engine rpm and throttle into the engine voice on the same object.</summary>
public sealed class EngineVoiceLink : Component
{
    private EngineSoundVoice? voice;
    private VKD_CarControllerV4? car;

    protected override void Awake()
    {
        voice = GetComponent<EngineSoundVoice>();
        car = GetComponentInParent<VKD_CarControllerV4>();
    }

    protected override void Update()
    {
        if (voice is null || car is null)
        {
            return;
        }
        voice.Rpm = car.engineRunning ? car.engineRPM : 0f;
        voice.Throttle = car.throttleInput;
    }
}
