/*
 * Gives input tests a host whose keys come from a script: a derived test attaches Record to an
 * action, scripts keys, steps the host and compares Events.
 */
using Quorvex.Engine.Input;

namespace Quorvex.Engine.Tests.Input;

/// <summary>A host reading a scripted source, with a log of phase callbacks as "Phase@frame".</summary>
public abstract class InputTest : HostTest
{
    protected InputTest()
    {
        Script = new ScriptedInputSource();
        System = InputSystem.Install(Host, Script);
    }

    protected ScriptedInputSource Script { get; }

    protected InputSystem System { get; }

    protected List<string> Events { get; } = [];

    protected void Record(InputAction action, Func<InputCallbackContext, string>? describe = null)
    {
        // The clock is read inside the callback, so the text carries the frame on which the phase
        // was raised.
        describe ??= c => $"{c.Phase}@{Host.Clock.FrameCount}";
        action.Started += c => Events.Add(describe(c));
        action.Performed += c => Events.Add(describe(c));
        action.Canceled += c => Events.Add(describe(c));
    }
}
