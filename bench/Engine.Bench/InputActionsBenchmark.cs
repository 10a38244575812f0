/*
 * Measures a host step twice on the same host, before and after the actions exist, so the
 * difference between the two figures is the cost of the actions. Input comes from a script whose
 * keys are pressed once and not released, which keeps them held in all measured frames.
 */
using Quorvex.Engine.Input;

namespace Quorvex.Engine.Bench;

/// <summary>One frame of input with 18 enabled actions (three race maps) and the default axes, keys held.</summary>
public sealed class InputActionsBenchmark : IBenchmark
{
    public string Name => "input-actions";

    public void Run()
    {
        using var host = new GameHost();
        var script = new ScriptedInputSource();
        InputSystem.Install(host, script);
        Measure.Run("frame with no actions (baseline)", 100_000, () => host.Step(1f / 60f));
        var asset = new InputActionAsset("Race");
        // Three maps of six actions make the 18; they bind the same keys, so one key press reaches
        // all three maps.
        foreach (var name in new[] { "PlayerOne", "PlayerTwo", "PlayerSingle" })
        {
            var map = asset.AddMap(name);
            map.AddAction("Throttle", InputActionType.Value).AddBinding("<Keyboard>/w").AddBinding("<Keyboard>/upArrow");
            map.AddAction("Brake", InputActionType.Value).AddBinding("<Keyboard>/s");
            map.AddAction("Steering", InputActionType.Value).AddAxisComposite("<Keyboard>/a", "<Keyboard>/d");
            map.AddAction("NOS", InputActionType.Value).AddAxisComposite("", "<Keyboard>/leftShift");
            map.AddAction("Handbrake").AddBinding("<Keyboard>/space").WithInteraction(new HoldInteraction());
            map.AddAction("Reset").AddBinding("<Keyboard>/r").WithInteraction(new PressInteraction());
        }
        asset.Enable();
        script.Press(Key.W);
        script.Press(Key.D);
        var performed = 0;
        // Gives one action a listener, so that a callback can be part of the measured frame.
        asset.FindAction("PlayerOne/Steering")!.Performed += _ => performed++;
        Measure.Run("frame with 18 actions", 100_000, () => host.Step(1f / 60f));
    }
}
