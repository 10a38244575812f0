/*
 * Checks the race's input asset: its maps, actions and bindings, and the values its actions give
 * when scripted keys go down. The constructor installs an input system on the host that reads from
 * the script, so a test enables actions, schedules keys by frame number and then calls Step before
 * it reads a value. The helpers at the end turn bindings into text or sets of keys for the table
 * checks. They rest on one rule: a control's Index is a character when its Kind is Character, and
 * otherwise a Key number.
 */
using Quorvex.Engine.Input;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Input;

public sealed class RaceInputActionsTests : RaceTest
{
    /// <summary>
    /// The order counts, because it is compared as a sequence with the actions of each map.
    /// </summary>
    private static readonly string[] Actions = ["Throttle", "Brake", "Steering", "NOS", "Handbrake", "Reset"];

    private readonly ScriptedInputSource script = new();
    private readonly InputSystem input;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so Load runs again each time.
    /// </summary>
    private readonly InputActionAsset asset = RaceInputActionsContent.Load();

    public RaceInputActionsTests() => input = InputSystem.Install(Host, script);

    [Fact]
    public void The_asset_holds_three_maps_of_six_actions_and_one_keyboard_scheme()
    {
        Assert.Equal("RaceInputActions", asset.Name);
        Assert.Equal(["PlayerTwo", "PlayerOne", "PlayerSingle"], asset.Maps.Select(m => m.Name));
        foreach (var map in asset.Maps)
        {
            Assert.Equal(Actions, map.Actions.Select(a => a.Name));
            // Follows the order of Actions, so NOS is a value action like the three before it,
            // while Handbrake and Reset are buttons.
            Assert.Equal(
                [Engine.Input.InputActionType.Value, Engine.Input.InputActionType.Value, Engine.Input.InputActionType.Value, Engine.Input.InputActionType.Value, Engine.Input.InputActionType.Button, Engine.Input.InputActionType.Button],
                map.Actions.Select(a => a.Type));
        }
        var scheme = Assert.Single(asset.ControlSchemes);
        Assert.Equal(("Keyboard & Mouse", "Keyboard & Mouse"), (scheme.Name, scheme.BindingGroup));
        Assert.Equal(["<Keyboard>", "<Mouse>"], scheme.Devices.Select(d => d.DevicePath));
        Assert.All(scheme.Devices, d => Assert.False(d.IsOptional));
    }

    [Theory]
    [InlineData("PlayerTwo", "Throttle:UpArrow|Brake:DownArrow|Steering:LeftArrow>RightArrow|NOS:>RightShift|Handbrake:>#L|Reset:#P")]
    [InlineData("PlayerOne", "Throttle:#W|Brake:#S|Steering:#A>#D|NOS:>LeftShift|Handbrake:>#V|Reset:#R")]
    [InlineData("PlayerSingle", "Throttle:UpArrow,W|Brake:DownArrow,S|Steering:LeftArrow>RightArrow,#A>#D|NOS:>RightShift,>LeftShift|Handbrake:>Space,>V|Reset:R")]
    public void Each_map_binds_the_keys_of_its_table(string mapName, string table)
    {
        var map = asset.FindActionMap(mapName, throwIfNotFound: true)!;
        // In the table a comma separates alternative bindings, > parts the negative from the
        // positive side of an axis, and # marks a character binding. So #A>#D steers left on the
        // character A and right on D, and >RightShift is an axis without a negative key.
        Assert.Equal(table, string.Join("|", map.Actions.Select(a => a.Name + ":" + string.Join(",", a.Bindings.Select(Describe)))));
    }

    [Fact]
    public void The_split_screen_maps_share_no_key()
    {
        var one = Keys("PlayerOne");
        var two = Keys("PlayerTwo");
        // Five actions with one key each and steering with two make 7. A set drops duplicates, so
        // the count also shows that no key serves twice within a map.
        Assert.Equal(7, one.Count);
        Assert.Equal(7, two.Count);
        Assert.Empty(one.Intersect(two));
    }

    // Map, key held, action, expected value of that map's action.
    [Theory]
    [InlineData("PlayerOne", Key.W, "Throttle", 1f)]
    [InlineData("PlayerOne", Key.S, "Brake", 1f)]
    [InlineData("PlayerOne", Key.A, "Steering", -1f)]
    [InlineData("PlayerOne", Key.D, "Steering", 1f)]
    [InlineData("PlayerOne", Key.LeftShift, "NOS", 1f)]
    [InlineData("PlayerOne", Key.V, "Handbrake", 1f)]
    [InlineData("PlayerOne", Key.R, "Reset", 1f)]
    [InlineData("PlayerTwo", Key.UpArrow, "Throttle", 1f)]
    [InlineData("PlayerTwo", Key.DownArrow, "Brake", 1f)]
    [InlineData("PlayerTwo", Key.LeftArrow, "Steering", -1f)]
    [InlineData("PlayerTwo", Key.RightArrow, "Steering", 1f)]
    [InlineData("PlayerTwo", Key.RightShift, "NOS", 1f)]
    [InlineData("PlayerTwo", Key.L, "Handbrake", 1f)]
    [InlineData("PlayerTwo", Key.P, "Reset", 1f)]
    [InlineData("PlayerSingle", Key.W, "Throttle", 1f)]
    [InlineData("PlayerSingle", Key.UpArrow, "Throttle", 1f)]
    [InlineData("PlayerSingle", Key.S, "Brake", 1f)]
    [InlineData("PlayerSingle", Key.DownArrow, "Brake", 1f)]
    [InlineData("PlayerSingle", Key.A, "Steering", -1f)]
    [InlineData("PlayerSingle", Key.RightArrow, "Steering", 1f)]
    [InlineData("PlayerSingle", Key.LeftShift, "NOS", 1f)]
    [InlineData("PlayerSingle", Key.RightShift, "NOS", 1f)]
    [InlineData("PlayerSingle", Key.Space, "Handbrake", 1f)]
    [InlineData("PlayerSingle", Key.V, "Handbrake", 1f)]
    [InlineData("PlayerSingle", Key.R, "Reset", 1f)]
    public void A_key_moves_its_action_and_nothing_of_the_other_half(string mapName, Key key, string action, float expected)
    {
        // All three maps are enabled together, so a key that leaks into the other half shows up
        // instead of being hidden by a disabled map.
        asset.FindActionMap("PlayerOne")!.Enable();
        asset.FindActionMap("PlayerTwo")!.Enable();
        asset.FindActionMap("PlayerSingle")!.Enable();
        script.Press(key, 1);

        Step();

        var map = asset.FindActionMap(mapName)!;
        foreach (var name in Actions)
        {
            // Holding W, for example, must give 1 on PlayerOne's Throttle and 0 on its other five
            // actions.
            Assert.Equal(name == action ? expected : 0f, map[name].ReadValue<float>());
        }
        // PlayerSingle shares keys with both halves, such as W with PlayerOne and UpArrow with
        // PlayerTwo, so it has no opposite map that must stay silent.
        var other = mapName switch { "PlayerOne" => "PlayerTwo", "PlayerTwo" => "PlayerOne", _ => null };
        if (other is not null)
        {
            Assert.All(asset.FindActionMap(other)!.Actions, a => Assert.Equal(0f, a.ReadValue<float>()));
        }
    }

    [Theory]
    [InlineData("PlayerOne", Key.A, Key.D)]
    [InlineData("PlayerTwo", Key.LeftArrow, Key.RightArrow)]
    [InlineData("PlayerSingle", Key.LeftArrow, Key.RightArrow)]
    [InlineData("PlayerSingle", Key.A, Key.D)]
    public void Both_steering_keys_give_no_steering(string mapName, Key left, Key right)
    {
        var steering = asset.FindAction(mapName + "/Steering", throwIfNotFound: true)!;
        steering.Enable();
        script.Press(left, 1);
        // The second key goes down one frame later. The first step must read -1, which proves that
        // the left key works, so the 0 of the second step comes from the two sides cancelling and
        // not from missing input.
        script.Press(right, 2);

        Step();
        Assert.Equal(-1f, steering.ReadValue<float>());
        Step();
        Assert.Equal(0f, steering.ReadValue<float>());
    }

    [Fact]
    public void Reset_performs_once_per_press()
    {
        var reset = asset.FindAction("PlayerTwo/Reset")!;
        var performed = 0;
        reset.Performed += _ => performed++;
        reset.Enable();
        // The holds start at frames 1 and 20 and last 10 and 3 frames, so both fit within the 30
        // steps and only the two presses may count.
        script.Hold(Key.P, 1, 10);
        script.Hold(Key.P, 20, 3);

        Step(30);

        Assert.Equal(2, performed);
    }

    [Fact]
    public void With_the_characters_moved_character_bindings_follow_them_and_key_bindings_stay()
    {
        asset.Enable();
        // A layout that swaps the places of W and Z and of A and Q.
        input.Layout = KeyboardLayout.Us.With(('W', Key.Z), ('Z', Key.W), ('A', Key.Q), ('Q', Key.A));
        // Key.W is a place on the keyboard, and on this layout it types Z. PlayerOne's throttle is
        // bound to the character W and stays at 0, while PlayerSingle's is bound to the key and
        // reads 1.
        script.Press(Key.W, 1);

        Step();
        Assert.Equal(0f, asset.FindAction("PlayerOne/Throttle")!.ReadValue<float>());
        Assert.Equal(1f, asset.FindAction("PlayerSingle/Throttle")!.ReadValue<float>());

        script.Release(Key.W, 2);
        script.Press(Key.Z, 2);
        // Key.Z now types W and Key.Q types A, so PlayerOne gets full throttle and left steering.
        // PlayerSingle loses its throttle with the release of Key.W, but its second steering pair
        // is bound by character and follows to -1.
        script.Press(Key.Q, 2);
        Step();
        Assert.Equal(1f, asset.FindAction("PlayerOne/Throttle")!.ReadValue<float>());
        Assert.Equal(-1f, asset.FindAction("PlayerOne/Steering")!.ReadValue<float>());
        Assert.Equal(0f, asset.FindAction("PlayerSingle/Throttle")!.ReadValue<float>());
        Assert.Equal(-1f, asset.FindAction("PlayerSingle/Steering")!.ReadValue<float>());
    }

    private HashSet<string> Keys(string mapName)
    {
        var keys = new HashSet<string>();
        foreach (var action in asset.FindActionMap(mapName)!.Actions)
        {
            foreach (var binding in action.Bindings)
            {
                foreach (var control in Controls(binding))
                {
                    // One-sided axes such as NOS have an empty end, which is no key and must not
                    // enter the count.
                    if (control.Kind != ControlKind.None)
                    {
                        keys.Add(KeyName(control));
                    }
                }
            }
        }
        return keys;
    }

    /// <summary>
    /// An unknown kind of binding throws, so it cannot slip unnoticed past the check for shared
    /// keys.
    /// </summary>
    private static IEnumerable<InputControl> Controls(InputBinding binding) => binding switch
    {
        ControlBinding single => [single.Control],
        AxisCompositeBinding axis => [axis.Negative, axis.Positive],
        _ => throw new InvalidOperationException("unexpected binding " + binding),
    };

    // Character bindings are compared by the key that types them on a US layout.
    private static string KeyName(InputControl control) =>
        control.Kind == ControlKind.Character ? KeyboardLayout.Us.KeyOf((char)control.Index).ToString() : ((Key)control.Index).ToString();

    /// <summary>
    /// Unlike Controls, this gives a question mark for an unknown binding, so the table comparison
    /// fails with the odd entry visible in its text.
    /// </summary>
    private static string Describe(InputBinding binding) => binding switch
    {
        ControlBinding single => Name(single.Control),
        AxisCompositeBinding axis => Name(axis.Negative) + ">" + Name(axis.Positive),
        _ => "?",
    };

    /// <summary>
    /// The # keeps a character apart from the key of the same name: #R follows the layout, while R
    /// is a fixed key. The empty text for None is what yields entries such as &gt;Space.
    /// </summary>
    private static string Name(InputControl control) => control.Kind switch
    {
        ControlKind.None => "",
        ControlKind.Character => "#" + (char)control.Index,
        _ => ((Key)control.Index).ToString(),
    };
}
