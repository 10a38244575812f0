using System.Numerics;
using R3;

namespace Quorvex.Engine.Input;

/// <summary>
/// The host's input service: polls its source once per frame in the input phase, keeps this and the last
/// frame's device state, ramps the axes and updates every enabled action. Times are unscaled host seconds.
/// </summary>
public sealed class InputSystem : IDisposable
{
    private readonly GameHost host;
    private readonly IDisposable frameSystem;
    private readonly List<InputAction> enabled = [];
    private readonly Subject<InputDeviceKind> anyInput = new();
    private InputAction[] updateOrder = [];
    private bool orderDirty;

    public InputSystem(GameHost host, IInputSource source)
    {
        this.host = host;
        Source = source;
        frameSystem = host.AddSystem(FramePhase.Input, Update, order: -1000);
    }

    /// <summary>The current host's input system, made with no devices when none was installed.</summary>
    public static InputSystem Current
    {
        get => GameHost.Current.GetOrAddService(static host => new InputSystem(host, NullInputSource.Instance));
    }

    public IInputSource Source { get; set; }

    public InputState State { get; } = new();

    public InputState PreviousState { get; } = new();

    public Vector2 MouseDelta { get; private set; }

    public InputAxes Axes { get; } = new();

    public VirtualControls Virtual { get; } = new();

    /// <summary>Where the characters sit on the keys, for bindings that name a character.</summary>
    public KeyboardLayout Layout { get; set; } = KeyboardLayout.Us;

    /// <summary>The tilt sensor, where the device has one.</summary>
    public Accelerometer? Accelerometer { get; set; }

    /// <summary>Fires once per frame in which any button of any device went down, with that device.</summary>
    public Observable<InputDeviceKind> AnyInput => anyInput;

    public long Frame => host.Clock.FrameCount;

    public double Now => host.Clock.UnscaledTime;

    /// <summary>Makes the host read input from <paramref name="source"/>, replacing any earlier source.</summary>
    public static InputSystem Install(GameHost host, IInputSource source)
    {
        var system = host.GetOrAddService(() => new InputSystem(host, source));
        system.Source = source;
        return system;
    }

    public void Dispose()
    {
        frameSystem.Dispose();
        anyInput.Dispose();
    }

    internal void Register(InputAction action)
    {
        enabled.Add(action);
        orderDirty = true;
    }

    internal void Unregister(InputAction action)
    {
        enabled.Remove(action);
        orderDirty = true;
    }

    private void Update()
    {
        PreviousState.CopyFrom(State);
        Source.Poll(State, Frame);
        MouseDelta = State.MousePosition - PreviousState.MousePosition;
        Axes.Update(State, host.Clock.UnscaledDeltaTime);

        // A callback may switch actions on or off; this frame runs over the set as it stood.
        if (orderDirty)
        {
            updateOrder = [.. enabled];
            orderDirty = false;
        }
        foreach (var action in updateOrder)
        {
            if (action.Enabled)
            {
                action.Update(this);
            }
        }
        if (WentDown() is { } device)
        {
            anyInput.OnNext(device);
        }
    }

    private InputDeviceKind? WentDown()
    {
        if (AnyWentDown(State.Keys, PreviousState.Keys))
        {
            return InputDeviceKind.Keyboard;
        }
        if (AnyWentDown(State.MouseButtons, PreviousState.MouseButtons))
        {
            return InputDeviceKind.Mouse;
        }
        if (AnyWentDown(State.GamepadButtons, PreviousState.GamepadButtons))
        {
            return InputDeviceKind.Gamepad;
        }
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var touches = State.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began)
            {
                return InputDeviceKind.Touchscreen;
            }
        }
        if (Virtual.PressedSinceLastFrame)
        {
            Virtual.PressedSinceLastFrame = false;
            return InputDeviceKind.Virtual;
        }
        return null;
    }

    private static bool AnyWentDown(bool[] now, bool[] before)
    {
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] && !before[i])
            {
                return true;
            }
        }
        return false;
    }
}
