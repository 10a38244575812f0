/*
 * Checks reading an input asset from JSON: the structure that comes out, how its bindings respond
 * to keys, and the errors for faulty text. Drive is the shared sample; the first three tests parse
 * it anew, so enabling a map in one cannot affect another. The last test feeds small broken
 * documents, each with a single fault, and looks for a piece of the message.
 */
using Quorvex.Engine.Input;

namespace Quorvex.Engine.Tests.Input;

public sealed class InputActionJsonTests : InputTest
{
    /// <summary>
    /// Bindings form a flat list in which order matters: an isComposite entry opens a composite and
    /// the isPartOfComposite entries after it fill its sides. The sample also leaves things out on
    /// purpose: Look has no id, its composite has no down or left part, its right part has an empty
    /// path, and the space binding has no groups.
    /// </summary>
    private const string Drive = """
        {
          "name": "Drive", "version": 1,
          "maps": [{
            "name": "Car", "id": "11111111-0000-0000-0000-000000000001",
            "actions": [
              { "name": "Steer", "type": "Value", "id": "11111111-0000-0000-0000-000000000002", "processors": "", "interactions": "" },
              { "name": "Horn", "type": "Button", "id": "11111111-0000-0000-0000-000000000003" },
              { "name": "Look", "type": "Value" }
            ],
            "bindings": [
              { "name": "1D Axis", "path": "1DAxis", "action": "Steer", "isComposite": true },
              { "name": "negative", "path": "<Keyboard>/#(A)", "groups": ";Keys", "action": "Steer", "isPartOfComposite": true },
              { "name": "positive", "path": "<Keyboard>/rightArrow", "groups": ";Keys", "action": "Steer", "isPartOfComposite": true },
              { "name": "", "path": "<Keyboard>/#(H)", "groups": ";Keys", "action": "Horn" },
              { "name": "", "path": "<Keyboard>/space", "action": "Horn" },
              { "name": "2D Vector", "path": "2DVector", "action": "Look", "isComposite": true },
              { "name": "up", "path": "<Keyboard>/i", "action": "Look", "isPartOfComposite": true },
              { "name": "right", "path": "", "action": "Look", "isPartOfComposite": true }
            ]
          }],
          "controlSchemes": [{ "name": "Keys", "bindingGroup": "Keys", "devices": [{ "devicePath": "<Keyboard>", "isOptional": false }, { "devicePath": "<Mouse>", "isOptional": true }] }]
        }
        """;

    [Fact]
    public void Text_gives_maps_actions_composites_groups_identifiers_and_schemes()
    {
        var asset = InputActionAsset.FromJson(Drive);

        Assert.Equal("Drive", asset.Name);
        var map = Assert.Single(asset.Maps);
        Assert.Equal(["Steer", "Horn", "Look"], map.Actions.Select(a => a.Name));
        Assert.Equal([InputActionType.Value, InputActionType.Button, InputActionType.Value], map.Actions.Select(a => a.Type));
        // Both lookups take an identifier in place of a name, with or without braces.
        Assert.Same(map, asset.FindActionMap("11111111-0000-0000-0000-000000000001"));
        Assert.Same(map["Horn"], asset.FindAction("{11111111-0000-0000-0000-000000000003}"));
        // Three entries in the text, the composite and its two parts, become one binding.
        var steer = Assert.IsType<AxisCompositeBinding>(Assert.Single(map["Steer"].Bindings));
        // The notation decides the kind: #(A) is bound to a character and follows the layout,
        // while rightArrow is bound to a fixed key.
        Assert.Equal(ControlKind.Character, steer.Negative.Kind);
        Assert.Equal(ControlKind.Key, steer.Positive.Kind);
        // Groups are kept exactly as written, leading separator included, and are null when the
        // text has none.
        Assert.Equal([";Keys", null], map["Horn"].Bindings.Select(b => b.Groups));
        var look = Assert.IsType<Vector2CompositeBinding>(Assert.Single(map["Look"].Bindings));
        // An empty path and a part that is absent altogether both end up as no control.
        Assert.Equal(ControlKind.None, look.Right.Kind);
        Assert.Equal(ControlKind.None, look.Down.Kind);
        var scheme = Assert.Single(asset.ControlSchemes);
        // The scheme is called Keys in the text, so the search ignores case.
        Assert.Equal(0, asset.FindControlSchemeIndex("keys"));
        Assert.Equal([new InputDeviceRequirement("<Keyboard>", false), new InputDeviceRequirement("<Mouse>", true)], scheme.Devices);
    }

    [Fact]
    public void A_read_asset_drives_its_actions_from_the_keys()
    {
        var map = InputActionAsset.FromJson(Drive).FindActionMap("Car", throwIfNotFound: true)!;
        map.Enable();
        Script.Press(Key.A, 1);
        Script.Press(Key.H, 1);
        Script.Press(Key.RightArrow, 2);

        Step();
        Assert.Equal(-1f, map["Steer"].ReadValue<float>());
        Assert.True(map["Horn"].IsPressed());
        // A is still held when RightArrow goes down on frame 2, so the two sides cancel: -1 + 1 =
        // 0.
        Step();
        Assert.Equal(0f, map["Steer"].ReadValue<float>());
    }

    [Fact]
    public void Character_bindings_follow_the_layout_while_key_bindings_stay_on_their_keys()
    {
        var map = InputActionAsset.FromJson(Drive).FindActionMap("Car")!;
        map.Enable();
        // Swaps A with Q and puts H on the J key, each pair being a character and the key that
        // types it. The map is already enabled, so the change has to reach live bindings as well.
        System.Layout = KeyboardLayout.Us.With(('A', Key.Q), ('Q', Key.A), ('H', Key.J));

        Script.Press(Key.A, 1);
        Step();
        // The key in the A position now types Q, so the binding to the character A stays quiet.
        Assert.Equal(0f, map["Steer"].ReadValue<float>());

        Script.Release(Key.A, 2);
        Script.Press(Key.Q, 2);
        Script.Press(Key.J, 2);
        Step();
        Assert.Equal(-1f, map["Steer"].ReadValue<float>());
        Assert.True(map["Horn"].IsPressed());

        // J goes up as Space goes down, so from here the horn is held by its second binding, which
        // names a key and ignores the layout.
        Script.Release(Key.J, 3);
        Script.Press(Key.Space, 3);
        Step();
        Assert.True(map["Horn"].IsPressed());
    }

    /// <summary>
    /// Each fault surfaces as a FormatException, even text that is not JSON at all. Some cases mark
    /// a limit: names 'A' and 'a' clash because case is ignored, a map and an action may not share
    /// an identifier, and "hold" is refused while Drive's empty interactions pass. Most cases leave
    /// out the version and still get as far as their own fault, so a missing version is accepted.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("""{ "maps": [] }""", "no name")]
    [InlineData("""{ "name": "X", "version": 2 }""", "version 2")]
    [InlineData("""{ "name": "X", "maps": [{ "name": "M", "actions": [{ "name": "A" }], "bindings": [{ "path": "<Keyboard>/a", "action": "B" }] }] }""", "unknown action 'B'")]
    [InlineData("""{ "name": "X", "maps": [{ "name": "M", "actions": [{ "name": "A" }], "bindings": [{ "name": "positive", "path": "<Keyboard>/a", "action": "A", "isPartOfComposite": true }] }] }""", "no composite before it")]
    [InlineData("""{ "name": "X", "maps": [{ "name": "M", "actions": [{ "name": "A" }], "bindings": [{ "path": "Wheel", "action": "A", "isComposite": true }] }] }""", "unknown kind 'Wheel'")]
    [InlineData("""{ "name": "X", "maps": [{ "name": "M", "actions": [{ "name": "A" }], "bindings": [{ "path": "<Keyboard>/nope", "action": "A" }] }] }""", "Unknown control path")]
    [InlineData("""{ "name": "X", "maps": [{ "name": "M", "id": "11111111-0000-0000-0000-000000000001", "actions": [{ "name": "A", "id": "11111111-0000-0000-0000-000000000001" }] }] }""", "used twice")]
    [InlineData("""{ "name": "X", "maps": [{ "name": "M", "actions": [{ "name": "A" }, { "name": "a" }] }] }""", "already has an action")]
    [InlineData("""{ "name": "X", "maps": [{ "name": "M", "actions": [{ "name": "A", "interactions": "hold" }] }] }""", "not supported")]
    [InlineData("""{ "name": "X", "maps": [{ "name": "M", "actions": [{ "name": "A", "type": "Trigger" }] }] }""", "unknown type")]
    public void Faulty_text_is_refused_with_its_place(string json, string message)
    {
        var error = Assert.Throws<FormatException>(() => InputActionAsset.FromJson(json));
        Assert.Contains(message, error.Message);
    }
}
