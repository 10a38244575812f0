/*
 * Keeps the actions of one map in the order they were added and finds them by scanning for a name
 * or an id. AddAction creates each action with this map as its owner and uses FindAction to refuse
 * a name that already resolves. Enable and Disable pass the call on to every action, and the map
 * stores no on/off state of its own.
 */
namespace Quorvex.Engine.Input;

/// <summary>A named set of actions switched on and off together.</summary>
public sealed class InputActionMap(string name, InputActionAsset? asset = null)
{
    private readonly List<InputAction> actions = [];

    public string Name { get; } = name;

    public InputActionAsset? Asset { get; } = asset;

    /// <summary>The identifier stored with the asset, when it came from one.</summary>
    public Guid? Id { get; internal set; }

    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>True while any of its actions is on.</summary>
    public bool Enabled
    {
        get
        {
            // Worked out on each call, so one action enabled by itself turns this true, and an
            // empty map is off.
            foreach (var action in actions)
            {
                if (action.Enabled)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public InputAction this[string actionName] =>
        FindAction(actionName) ?? throw new KeyNotFoundException($"No action '{actionName}' in map '{Name}'.");

    public InputAction AddAction(string actionName, InputActionType type = InputActionType.Button)
    {
        if (FindAction(actionName) is not null)
        {
            throw new ArgumentException($"Map '{Name}' already has an action '{actionName}'.", nameof(actionName));
        }
        var action = new InputAction(actionName, type, this);
        actions.Add(action);
        return action;
    }

    /// <summary>The action of that name, or of that identifier ("{guid}" or the bare guid).</summary>
    public InputAction? FindAction(string actionName, bool throwIfNotFound = false)
    {
        var id = ParseId(actionName);
        foreach (var action in actions)
        {
            // The null check matters: for a plain name id is null, and comparing it alone would
            // match the first action that has no identifier.
            if (string.Equals(action.Name, actionName, StringComparison.OrdinalIgnoreCase) || (id is not null && action.Id == id))
            {
                return action;
            }
        }
        return throwIfNotFound ? throw new KeyNotFoundException($"No action '{actionName}' in map '{Name}'.") : null;
    }

    public void Enable()
    {
        foreach (var action in actions)
        {
            action.Enable();
        }
    }

    public void Disable()
    {
        foreach (var action in actions)
        {
            action.Disable();
        }
    }

    public override string ToString() => Name;

    /// <summary>
    /// Null for text that is no GUID, which is the usual case of a plain name.
    /// </summary>
    internal static Guid? ParseId(string text) => Guid.TryParse(text, out var id) ? id : null;
}
