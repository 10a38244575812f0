/*
 * Builds an InputActionAsset from JSON in one pass: Read checks the root and version, then reads
 * the maps and after them the control schemes. Within a map the actions come before the bindings,
 * because each ordinary binding or composite head looks up its action in the map built so far. One
 * set of ids is handed through all the maps, so a repeat in another map is caught too. Bindings
 * depend on their order: PendingComposite carries a head and its parts from one ReadBinding call
 * to the next.
 */
using System.Text.Json;

namespace Quorvex.Engine.Input;

/// <summary>
/// Reads an input-action asset from its JSON text: a name, a version, maps with their actions and bindings
/// (composites as a head followed by its named parts), and control schemes. Every identifier must be unique.
/// Faults in the text raise <see cref="FormatException"/> naming the place.
/// </summary>
public static class InputActionJson
{
    /// <summary>
    /// The one version accepted, and also the version assumed when the text gives no number for it.
    /// </summary>
    public const int Version = 1;

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static InputActionAsset Read(string json)
    {
        // The elements are views into this document and die with it on return, so the asset may
        // keep only strings, flags and ids taken out of them.
        using var document = Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("An input-action asset is a JSON object.");
        }
        // A number that is no whole Int32, such as 1.5, makes GetInt32 itself throw
        // FormatException.
        var version = root.TryGetProperty("version", out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : Version;
        if (version != Version)
        {
            throw new FormatException($"Input-action asset version {version} is not {Version}.");
        }
        var asset = new InputActionAsset(Text(root, "name") ?? throw new FormatException("The input-action asset has no name."));
        var ids = new HashSet<Guid>();
        foreach (var mapElement in Array(root, "maps"))
        {
            ReadMap(asset, mapElement, ids);
        }
        foreach (var schemeElement in Array(root, "controlSchemes"))
        {
            asset.AddControlScheme(ReadScheme(schemeElement));
        }
        return asset;
    }

    private static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new FormatException("The input-action asset is not valid JSON: " + e.Message, e);
        }
    }

    private static void ReadMap(InputActionAsset asset, JsonElement element, HashSet<Guid> ids)
    {
        var name = Text(element, "name") ?? throw new FormatException($"A map of '{asset.Name}' has no name.");
        var map = Wrap(() => asset.AddMap(name));
        map.Id = Id(element, ids, name);
        foreach (var actionElement in Array(element, "actions"))
        {
            var actionName = Text(actionElement, "name") ?? throw new FormatException($"An action of map '{name}' has no name.");
            NoModifiers(actionElement, $"{name}/{actionName}");
            // AddAction refuses a name the map already resolves, ignoring case, so "Jump" and then
            // "jump" ends as a FormatException through Wrap.
            var action = Wrap(() => map.AddAction(actionName, ActionType(Text(actionElement, "type"), $"{name}/{actionName}")));
            action.Id = Id(actionElement, ids, action.Path);
        }
        // One per map, so a part at the start of this map cannot join a head from the map before.
        var composite = new PendingComposite();
        foreach (var bindingElement in Array(element, "bindings"))
        {
            ReadBinding(map, bindingElement, ids, composite);
        }
        // A composite at the end of the list has no later binding to close it, so it is added
        // here.
        composite.Finish();
    }

    private static void ReadBinding(InputActionMap map, JsonElement element, HashSet<Guid> ids, PendingComposite composite)
    {
        var path = Text(element, "path");
        var where = $"binding '{path}' of map '{map.Name}'";
        NoModifiers(element, where);
        // Read before the part check, so a part's id must be unique as well, though it is not
        // kept.
        var id = Id(element, ids, where);
        // Parts return before Finish is called, which keeps their head open for further parts.
        if (Flag(element, "isPartOfComposite"))
        {
            composite.AddPart(Text(element, "name") ?? "", path, where);
            return;
        }
        // Adds the previous composite before this binding is handled, so bindings reach an action
        // in the order of the text.
        composite.Finish();
        var actionName = Text(element, "action") ?? throw new FormatException($"The {where} names no action.");
        // FindAction also accepts an identifier, so a binding may refer to its action by GUID.
        var action = map.FindAction(actionName) ?? throw new FormatException($"The {where} names an unknown action '{actionName}'.");
        var groups = Text(element, "groups");
        if (Flag(element, "isComposite"))
        {
            // The path of a head is the kind of composite, such as "2DVector", not a control path.
            composite.Begin(action, path, groups, id, where);
            return;
        }
        action.Add(Wrap(() => new ControlBinding(path ?? "") { Groups = groups, Id = id }));
    }

    private static InputControlScheme ReadScheme(JsonElement element)
    {
        var name = Text(element, "name") ?? throw new FormatException("A control scheme has no name.");
        var devices = new List<InputDeviceRequirement>();
        foreach (var device in Array(element, "devices"))
        {
            devices.Add(new InputDeviceRequirement(
                Text(device, "devicePath") ?? throw new FormatException($"A device of scheme '{name}' has no path."),
                Flag(device, "isOptional")));
        }
        // A scheme without a binding group uses its own name as the group.
        return new InputControlScheme(name, Text(element, "bindingGroup") ?? name, devices);
    }

    private static InputActionType ActionType(string? type, string where) => type?.ToLowerInvariant() switch
    {
        null or "button" => InputActionType.Button,
        "value" => InputActionType.Value,
        "passthrough" => InputActionType.PassThrough,
        _ => throw new FormatException($"Action '{where}' has an unknown type '{type}'."),
    };

    // The engine's interactions are attached in code; text that asks for them or for processors would be silently ignored.
    private static void NoModifiers(JsonElement element, string where)
    {
        foreach (var key in (ReadOnlySpan<string>)["interactions", "processors"])
        {
            if (!string.IsNullOrEmpty(Text(element, key)))
            {
                throw new FormatException($"The {key} of {where} are not supported in asset text.");
            }
        }
    }

    private static Guid? Id(JsonElement element, HashSet<Guid> ids, string where)
    {
        var text = Text(element, "id");
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        if (!Guid.TryParse(text, out var id))
        {
            throw new FormatException($"The id '{text}' of {where} is not a GUID.");
        }
        // Add returns false for an id already seen. Guids compare by value, so the same id written
        // with and without braces still counts as a repeat.
        return ids.Add(id) ? id : throw new FormatException($"The id '{text}' of {where} is used twice.");
    }

    /// <summary>
    /// Translates only ArgumentException, keeping it as the inner exception; a FormatException
    /// thrown inside passes through unchanged.
    /// </summary>
    private static T Wrap<T>(Func<T> make)
    {
        try
        {
            return make();
        }
        catch (ArgumentException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    /// <summary>
    /// Gives null both for a missing property and for one that is not a string, so "name": 5 is
    /// reported as no name.
    /// </summary>
    private static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// Only the JSON literal true counts; the string "true" or the number 1 reads as false.
    /// </summary>
    private static bool Flag(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;

    /// <summary>
    /// The default enumerator yields nothing, so a missing list behaves like an empty one in the
    /// callers' loops.
    /// </summary>
    private static JsonElement.ArrayEnumerator Array(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Array
            ? value.EnumerateArray()
            : default;

    /// <summary>A composite head waiting for its parts, added to its action once the next non-part binding comes.</summary>
    private sealed class PendingComposite
    {
        private readonly Dictionary<string, string?> parts = new(StringComparer.OrdinalIgnoreCase);
        /// <summary>
        /// Doubles as the open flag: null means that no composite is waiting.
        /// </summary>
        private InputAction? action;
        private string? kind;
        private string? groups;
        private Guid? id;
        private string where = "";

        public void Begin(InputAction target, string? compositeKind, string? bindingGroups, Guid? bindingId, string place)
        {
            action = target;
            kind = compositeKind;
            groups = bindingGroups;
            id = bindingId;
            where = place;
            // Finish leaves the old parts behind; without this a composite lacking "up" would take
            // the one of the composite before it.
            parts.Clear();
        }

        public void AddPart(string name, string? path, string place)
        {
            if (action is null)
            {
                throw new FormatException($"The {place} is a composite part with no composite before it.");
            }
            // Names ignore case and the last one wins, so "Up" followed by "up" keeps the second
            // path.
            parts[name] = path;
        }

        public void Finish()
        {
            if (action is null)
            {
                return;
            }
            var target = action;
            // Cleared before building, so a further Finish does nothing until Begin is called
            // again.
            action = null;
            InputBinding binding = kind?.ToLowerInvariant() switch
            {
                "1daxis" or "axis" => Wrap(() => new AxisCompositeBinding(Part("negative"), Part("positive")) { Groups = groups, Id = id }),
                "2dvector" => Wrap(() => new Vector2CompositeBinding(Part("up"), Part("down"), Part("left"), Part("right")) { Groups = groups, Id = id }),
                _ => throw new FormatException($"The composite {where} is of an unknown kind '{kind}'."),
            };
            target.Add(binding);
        }

        /// <summary>
        /// An absent part gives null, which Vector2CompositeBinding parses as an unbound control
        /// that reads zero.
        /// </summary>
        private string? Part(string name) => parts.TryGetValue(name, out var path) ? path : null;
    }
}
