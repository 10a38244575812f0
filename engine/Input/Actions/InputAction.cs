/*
 * Combines several bindings into one value per frame and turns changes of that value into started,
 * performed and canceled callbacks. Enable registers the action with the current InputSystem;
 * Update then picks the strongest binding, records press and release frames, and feeds the
 * magnitude to the interactions, or to a built-in default when none were added. Interactions
 * report back through Raise, which invokes the events. Disable aborts what is in progress before
 * it unregisters and clears the state.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Input;

/// <summary>
/// A named control of the game, driven by its bindings (the strongest one wins) and shaped by its
/// interactions. Updated once per frame in the input phase while enabled; callbacks run there.
/// </summary>
public sealed class InputAction
{
    private readonly List<InputBinding> bindings = [];
    private readonly List<InputInteraction> interactions = [];
    private readonly DefaultInteraction defaultInteraction;
    /// <summary>
    /// Set only between Enable and Disable; while it is null the this-frame queries answer false.
    /// </summary>
    private InputSystem? system;
    private Vector2 value;
    private bool pressed;
    /// <summary>
    /// The three frame fields hold the frame of the latest press, release and perform, and stay -1
    /// until the first one. Disabling leaves them unchanged.
    /// </summary>
    private long pressedFrame = -1;
    private long releasedFrame = -1;
    private long performedFrame = -1;

    public InputAction(string name, InputActionType type = InputActionType.Button, InputActionMap? map = null)
    {
        Name = name;
        Type = type;
        Map = map;
        defaultInteraction = new DefaultInteraction(type);
    }

    public string Name { get; }

    public InputActionType Type { get; }

    public InputActionMap? Map { get; }

    /// <summary>The identifier stored with the asset, when it came from one.</summary>
    public Guid? Id { get; internal set; }

    /// <summary>"Map/Action", or the name alone for an action outside a map.</summary>
    public string Path => Map is null ? Name : Map.Name + "/" + Name;

    public IReadOnlyList<InputBinding> Bindings => bindings;

    public IReadOnlyList<InputInteraction> Interactions => interactions;

    /// <summary>Actuation that counts as pressed, for buttons and interactions.</summary>
    public float PressPoint { get; set; } = 0.5f;

    public bool Enabled { get; private set; }

    /// <summary>The furthest phase of its interactions; Disabled while off.</summary>
    public InputActionPhase Phase
    {
        get
        {
            if (!Enabled)
            {
                return InputActionPhase.Disabled;
            }
            var phase = InputActionPhase.Waiting;
            for (var i = 0; i < interactions.Count; i++)
            {
                // Phases are compared by enum value, so the order in which InputActionPhase
                // declares them decides which one counts as furthest.
                phase = interactions[i].Phase > phase ? interactions[i].Phase : phase;
            }
            return interactions.Count == 0 ? defaultInteraction.Phase : phase;
        }
    }

    public event Action<InputCallbackContext>? Started;

    public event Action<InputCallbackContext>? Performed;

    public event Action<InputCallbackContext>? Canceled;

    public InputAction AddBinding(string path, string? groups = null) => Add(new ControlBinding(path) { Groups = groups });

    public InputAction AddAxisComposite(string? negativePath, string? positivePath, string? groups = null) =>
        Add(new AxisCompositeBinding(negativePath, positivePath) { Groups = groups });

    public InputAction AddVector2Composite(string? up, string? down, string? left, string? right, string? groups = null) =>
        Add(new Vector2CompositeBinding(up, down, left, right) { Groups = groups });

    /// <summary>
    /// Allowed while enabled, unlike adding an interaction: Update walks the list afresh each time
    /// and keeps no state per binding.
    /// </summary>
    public InputAction Add(InputBinding binding)
    {
        bindings.Add(binding);
        return this;
    }

    public InputAction WithInteraction(InputInteraction interaction)
    {
        // Adding the first interaction to a live action would switch processing away from the
        // default one, and Disable would then never abort a press the default had begun.
        if (Enabled)
        {
            throw new InvalidOperationException($"Action '{Path}' must be disabled to change its interactions.");
        }
        interactions.Add(interaction);
        return this;
    }

    public void Enable()
    {
        if (Enabled)
        {
            return;
        }
        Enabled = true;
        // Kept so that Disable unregisters from the same system even if the current one has
        // changed since.
        system = InputSystem.Current;
        system.Register(this);
    }

    /// <summary>Switches the action off; a press or hold in progress is cancelled first.</summary>
    public void Disable()
    {
        if (!Enabled)
        {
            return;
        }
        // Aborting comes before the state is cleared, so a callback raised by it still sees the
        // action enabled, with its last value and a system to take the frame from.
        var now = system!.Now;
        if (interactions.Count == 0)
        {
            defaultInteraction.Abort(this, now);
        }
        for (var i = 0; i < interactions.Count; i++)
        {
            interactions[i].Abort(this, now);
        }
        Enabled = false;
        system.Unregister(this);
        system = null;
        // Cleared so a later Enable starts from rest. The release frame is not set, so disabling
        // does not show up as a release.
        value = Vector2.Zero;
        pressed = false;
    }

    /// <summary>The current value: float (X or the button's actuation), Vector2, or bool (pressed).</summary>
    public T ReadValue<T>() where T : struct
    {
        if (typeof(T) == typeof(Vector2))
        {
            var v = value;
            // Reinterprets the local without boxing; valid only because the test above proved that
            // T is exactly this type.
            return Unsafe.As<Vector2, T>(ref v);
        }
        if (typeof(T) == typeof(float))
        {
            // With no Y part the sign of X survives, so an axis at (-1, 0) reads -1. Otherwise the
            // length is returned, which is never negative: (0.6, 0.8) reads 1.
            var f = value.Y == 0f ? value.X : value.Length();
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(bool))
        {
            var b = pressed;
            return Unsafe.As<bool, T>(ref b);
        }
        throw new NotSupportedException($"Action '{Path}' has no value of type {typeof(T).Name}.");
    }

    public bool IsPressed() => pressed;

    public bool WasPressedThisFrame() => system is not null && pressedFrame == system.Frame;

    public bool WasReleasedThisFrame() => system is not null && releasedFrame == system.Frame;

    public bool WasPerformedThisFrame() => system is not null && performedFrame == system.Frame;

    public override string ToString() => Path;

    internal void Update(InputSystem input)
    {
        var next = Vector2.Zero;
        // Below any squared length, so the first binding is taken even at rest. The strict
        // comparison lets the earlier binding win a tie. Reads of (0.5, 0) and (0, -0.8) score
        // 0.25 and 0.64, so the second is used whole; bindings are never summed.
        var strongest = -1f;
        for (var i = 0; i < bindings.Count; i++)
        {
            var read = bindings[i].Read(input);
            var strength = read.LengthSquared();
            if (strength > strongest)
            {
                strongest = strength;
                next = read;
            }
        }
        // Must be compared before the old value is overwritten. Value and press state are both
        // updated before any interaction runs, so callbacks that query the action see this frame's
        // input.
        var changed = next != value;
        value = next;
        var magnitude = next.Length();
        var nowPressed = magnitude >= PressPoint;
        if (nowPressed != pressed)
        {
            pressed = nowPressed;
            if (nowPressed)
            {
                pressedFrame = input.Frame;
            }
            else
            {
                releasedFrame = input.Frame;
            }
        }
        var now = input.Now;
        if (interactions.Count == 0)
        {
            defaultInteraction.Process(this, magnitude, changed, now);
            return;
        }
        // Enabled is tested on each pass because a callback may disable the action, and the
        // remaining interactions, already aborted, must not start again.
        for (var i = 0; i < interactions.Count && Enabled; i++)
        {
            interactions[i].Process(this, magnitude, changed, now);
        }
    }

    internal void Raise(InputInteraction source, InputActionPhase phase, double time, double startTime)
    {
        var handler = phase switch
        {
            InputActionPhase.Started => Started,
            InputActionPhase.Performed => Performed,
            _ => Canceled,
        };
        // Recorded before the handler check, so polling WasPerformedThisFrame works without
        // subscribers and also inside the callback.
        if (phase == InputActionPhase.Performed && system is not null)
        {
            performedFrame = system.Frame;
        }
        if (handler is null)
        {
            return;
        }
        // The built-in interaction is reported as null, so handlers see a source only when one was
        // added explicitly.
        var reported = ReferenceEquals(source, defaultInteraction) ? null : source;
        try
        {
            handler(new InputCallbackContext(this, phase, reported, time, startTime));
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Input action '{Path}' {phase}");
        }
    }
}
