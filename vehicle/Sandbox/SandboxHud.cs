/*
 * Builds two panels under one canvas in Awake, then refreshes three labels from the car and the
 * recorder on each Update. The label and key table fields stay null until Awake has run, so
 * StateText and KeyTableShown can be read only after that. The car must be assigned before the
 * first Update, while the recorder may stay null. The speed and gear strings sit in static tables
 * indexed directly by the value to show.
 */
using System.Globalization;
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;

namespace Quorvex.Vehicle.Sandbox;

/// <summary>
/// The sandbox's screen: the key table at the left (F1 hides and shows it), and at the top right the speed, the gear,
/// the engine and the recorder's state. Every text is made once; a frame only picks among them.
/// </summary>
public sealed class SandboxHud : Component
{
    public const int MaxShownSpeed = 400;

    public const string KeyTable =
        "W / S   throttle / brake\n" +
        "A / D   steer\n" +
        "Space   handbrake\n" +
        "Shift   boost\n" +
        "I   engine on / off\n" +
        "L / K   low / high beams\n" +
        "Q / E / Z   indicators / hazard\n" +
        "U   interior light\n" +
        ". / ,   gear up / down\n" +
        "N (hold)   neutral\n" +
        "C   camera     B (hold)   look back\n" +
        "T (hold)   slow motion\n" +
        "F5   record / stop     F6   replay\n" +
        "R   right the car     F9   repair\n" +
        "F1   hide / show this table";

    public const Key KeyTableKey = Key.F1;

    public const string Recording = "REC";
    public const string Replaying = "REPLAY";
    public const string EngineOff = "ENGINE OFF";

    private static readonly Color Ink = new(0.95f, 0.96f, 1f);
    private static readonly Color Shade = new(0.05f, 0.06f, 0.08f, 0.6f);
    private static readonly Color Alert = new(1f, 0.3f, 0.25f);

    /// <summary>
    /// The index is the speed itself, so 0 to 400 needs 401 entries, and entry 87 reads "87 km/h".
    /// Raising MaxShownSpeed grows the table and the clamp in Update together.
    /// </summary>
    private static readonly string[] Speeds = Table(MaxShownSpeed + 1, i => i.ToString(CultureInfo.InvariantCulture) + " km/h");
    /// <summary>
    /// Gears count from zero in the car and from one on the screen: entry 0 reads "Gear 1" and
    /// entry 11 "Gear 12".
    /// </summary>
    private static readonly string[] Gears = Table(12, i => "Gear " + (i + 1).ToString(CultureInfo.InvariantCulture));

    public VKD_CarControllerV4 car = null!;
    public VKD_Recorder? recorder;

    private GameObject keyTable = null!;
    private TextLabel speed = null!;
    private TextLabel gear = null!;
    private TextLabel state = null!;

    /// <summary>The state line now: recording, replaying, engine off, or empty.</summary>
    public string StateText => state.Text;

    protected override void Awake()
    {
        var canvas = UiKit.Canvas("Sandbox Canvas", Transform, 5);
        var root = canvas.Transform;
        var keys = UiKit.Panel("Keys", root, new Vector2(0f, 1f), new Vector2(250f, -290f), new Vector2(460f, 540f), Shade);
        keyTable = keys.GameObject;
        var table = UiKit.Label("Key Table", keys.Transform, KeyTable, 24f, Ink);
        table.Alignment = Alignment.Left;
        // Insets the left-aligned text from the panel's edge, 20 across and 10 up.
        table.RectTransform.OffsetMin = new Vector2(20f, 10f);
        var status = UiKit.Panel("Status", root, new Vector2(1f, 1f), new Vector2(-190f, -110f), new Vector2(340f, 180f), Shade);
        speed = Line("Speed", status.Transform, 40f, 50f, Ink);
        gear = Line("Gear", status.Transform, 30f, 0f, Ink);
        state = Line("State", status.Transform, 30f, -50f, Alert);
    }

    /// <summary>The key table is on the screen.</summary>
    public bool KeyTableShown => keyTable.ActiveSelf;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyTableKey))
        {
            // Flips the object's own active flag, the same one KeyTableShown reads, so there is no
            // second copy to keep in step.
            keyTable.SetActive(!keyTable.ActiveSelf);
        }
        // Rounds first and then clamps to the table's ends: 87.6 shows 88, 450 shows 400 and a
        // negative speed shows 0, so the index stays inside the array.
        speed.Text = Speeds[Math.Clamp((int)MathF.Round(car.speed), 0, MaxShownSpeed)];
        // Neutral wins over reverse, and reverse over the gear number. The clamp shows a gear
        // index of 12 or more as "Gear 12" instead of running off the table.
        gear.Text = car.NGear ? "Neutral" : car.direction == -1 ? "Reverse" : Gears[Math.Clamp(car.currentGear, 0, Gears.Length - 1)];
        // A running recording or replay hides the engine warning. With no recorder the switched
        // value is null and falls to the last arm, so the engine state still shows.
        state.Text = recorder?.mode switch
        {
            VKD_Recorder.RecorderMode.Record => Recording,
            VKD_Recorder.RecorderMode.Play => Replaying,
            _ => car.engineRunning ? "" : EngineOff,
        };
    }

    /// <summary>
    /// Makes one centred row 50 high. Awake places the rows at 50, 0 and -50, so they touch without
    /// overlapping; a taller row needs wider spacing there.
    /// </summary>
    private static TextLabel Line(string name, Transform parent, float size, float y, Color color)
    {
        var rect = UiKit.Rect(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(320f, 50f));
        return UiKit.Label(name + " Text", rect.Transform, "", size, color);
    }

    private static string[] Table(int n, Func<int, string> text)
    {
        var table = new string[n];
        for (var i = 0; i < n; i++)
        {
            table[i] = text(i);
        }
        return table;
    }
}
