/*
 * Holds action maps and control schemes in the order they were added and looks them up by name
 * without regard to case; maps can also be found by id. Adding goes through the same lookups,
 * which keeps names unique and results unambiguous. Enabling and disabling are passed on to each
 * map, and the asset stores no switch of its own.
 */
using System.Collections;

namespace Quorvex.Engine.Input;

/// <summary>A named collection of action maps; enumerates every action of every map.</summary>
public sealed class InputActionAsset(string name) : IInputActionAsset, IEnumerable<InputAction>
{
    private readonly List<InputActionMap> maps = [];
    private readonly List<InputControlScheme> controlSchemes = [];

    public string Name { get; } = name;

    public IReadOnlyList<InputActionMap> Maps => maps;

    public IReadOnlyList<InputControlScheme> ControlSchemes => controlSchemes;

    /// <summary>
    /// Computed from the maps: one enabled map is enough, so this can be true after only part of
    /// the asset was switched on. An asset without maps reads false.
    /// </summary>
    public bool Enabled
    {
        get
        {
            foreach (var map in maps)
            {
                if (map.Enabled)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public InputActionMap AddMap(string mapName)
    {
        // Uses the general lookup, so a name differing only in case is refused, and so is text
        // that parses to the id of an existing map.
        if (FindActionMap(mapName) is not null)
        {
            throw new ArgumentException($"Asset '{Name}' already has a map '{mapName}'.", nameof(mapName));
        }
        var map = new InputActionMap(mapName, this);
        maps.Add(map);
        return map;
    }

    /// <summary>Reads an asset from its JSON text (see <see cref="InputActionJson"/>).</summary>
    public static InputActionAsset FromJson(string json) => InputActionJson.Read(json);

    public void AddControlScheme(InputControlScheme scheme)
    {
        if (FindControlSchemeIndex(scheme.Name) >= 0)
        {
            throw new ArgumentException($"Asset '{Name}' already has a control scheme '{scheme.Name}'.", nameof(scheme));
        }
        controlSchemes.Add(scheme);
    }

    /// <summary>The index of the scheme of that name, or -1.</summary>
    public int FindControlSchemeIndex(string schemeName) =>
        controlSchemes.FindIndex(s => string.Equals(s.Name, schemeName, StringComparison.OrdinalIgnoreCase));

    public InputActionMap? FindActionMap(string mapName, bool throwIfNotFound = false)
    {
        // Parsed once before the loop. When the text is not an id this is null and only names are
        // compared, so maps without an id cannot match by accident.
        var id = InputActionMap.ParseId(mapName);
        foreach (var map in maps)
        {
            if (string.Equals(map.Name, mapName, StringComparison.OrdinalIgnoreCase) || (id is not null && map.Id == id))
            {
                return map;
            }
        }
        return throwIfNotFound ? throw new KeyNotFoundException($"No action map '{mapName}' in '{Name}'.") : null;
    }

    /// <summary>Finds "Map/Action", or an action name in the first map that has it.</summary>
    public InputAction? FindAction(string path, bool throwIfNotFound = false)
    {
        // Only the first slash separates map from action: "Player/Move/Fast" looks in map "Player"
        // for an action called "Move/Fast".
        var slash = path.IndexOf('/');
        InputAction? found = null;
        if (slash >= 0)
        {
            // An unknown map gives null here instead of throwing, so both forms of path end in the
            // same not-found handling below.
            found = FindActionMap(path[..slash])?.FindAction(path[(slash + 1)..]);
        }
        else
        {
            // Maps are tried in the order they were added, so when two share an action name the
            // later one is reachable only with its map prefix.
            foreach (var map in maps)
            {
                if ((found = map.FindAction(path)) is not null)
                {
                    break;
                }
            }
        }
        return found ?? (throwIfNotFound ? throw new KeyNotFoundException($"No action '{path}' in '{Name}'.") : null);
    }

    /// <summary>
    /// Compares by reference through the action's map; an action outside a map belongs to no asset
    /// and gives false.
    /// </summary>
    public bool Contains(InputAction action) => action.Map?.Asset == this;

    public void Enable()
    {
        foreach (var map in maps)
        {
            map.Enable();
        }
    }

    public void Disable()
    {
        foreach (var map in maps)
        {
            map.Disable();
        }
    }

    /// <summary>
    /// Runs lazily over the live lists, so adding a map during an enumeration makes its next step
    /// to another map throw.
    /// </summary>
    public IEnumerator<InputAction> GetEnumerator()
    {
        foreach (var map in maps)
        {
            foreach (var action in map.Actions)
            {
                yield return action;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;
}
