using Quorvex.Engine;
using Quorvex.Engine.UI;

/// <summary>
/// One on-screen press control: while any pointer holds it, <see cref="input"/> rises towards 1 at the settings'
/// button sensitivity, and once let go it falls back to 0 at their button gravity. With a slider on the same object
/// it is a gradual control: the held slider's value is the level it rises to, and it springs back when let go.
/// </summary>
public class VKD_UI_Controller : VKD_Core, IPointerDownHandler, IPointerUpHandler
{
    public float input;

    /// <summary>Pointers holding the control now; several fingers may rest on one button.</summary>
    public int holders;

    private Slider? slider;
    private static readonly Color Resting = new(0.7f, 0.7f, 0.7f);

    private Graphic? graphic;

    public bool pressing => holders > 0;

    public void OnPointerDown(PointerEventData pointer) => holders++;

    public void OnPointerUp(PointerEventData pointer) => holders = Math.Max(holders - 1, 0);

    protected override void Awake()
    {
        slider = GetComponent<Slider>();
        graphic = GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        holders = 0;
        input = 0f;
        slider?.SetValueWithoutNotify(0f);
        Tint();
    }

    protected override void Update()
    {
        var dt = GameTime.DeltaTime;
        var settings = Settings;
        var target = pressing ? (slider is { } gradual ? gradual.NormalizedValue : 1f) : 0f;
        var rate = target > input ? settings.UIButtonSensitivity : settings.UIButtonGravity;
        input = Smoothing.MoveTowards(input, target, dt * rate);
        if (!pressing && slider is not null)
        {
            slider.SetValueWithoutNotify(slider.MinValue + input * (slider.MaxValue - slider.MinValue));
        }
        Tint();
    }

    private void Tint()
    {
        if (graphic is not null)
        {
            // A held control lights up with its level.
            graphic.Tint = Color.Lerp(Resting, Color.White, input);
        }
    }
}
