using Quorvex.Engine;
using Quorvex.Engine.Rendering;

/// <summary>
/// One of a car's lights: it reads the car's switches (beams, brake, reverse, indicators, interior) and shines its
/// engine light and glows its lens when on.
/// </summary>
public class VKD_Light : VKD_Core
{
    private const float BlinkPeriod = 0.5f;
    private static readonly Color BrokenLens = new(0.12f, 0.12f, 0.13f);

    private Light? lightSource;
    private Renderer? lens;
    private readonly MaterialPropertyBlock block = new();
    private float shownGlow = -1f;
    private bool shownBroken;

    public LightType lightType = LightType.HeadLight;
    public float intensity = 1f;
    public Color emissionColor = new(1f, 0.95f, 0.8f);

    /// <summary>Wear left; hard contacts lower it and at <see cref="breakPoint"/> or below the light is broken.</summary>
    public float strength = 100f;
    public float orgStrength = 100f;
    public bool isBreakable = true;
    public int breakPoint = 35;
    public bool broken;

    /// <summary>What switches the light on.</summary>
    public enum LightType
    {
        HeadLight = 0,
        BrakeLight = 1,
        ReverseLight = 2,
        IndicatorLeft = 3,
        IndicatorRight = 4,
        Interior = 5,
        ParkLight = 6,
    }

    public Light? LightSource => lightSource ??= GetComponent<Light>();

    /// <summary>How strongly the light shines now, 0..1.</summary>
    public float Glow
    {
        get
        {
            var car = CarController;
            if (car is null || broken)
            {
                return 0f;
            }
            var blink = car.indicatorTimer % (BlinkPeriod * 2f) < BlinkPeriod;
            return lightType switch
            {
                LightType.HeadLight => car.highBeamHeadLightsOn ? 1f : car.lowBeamHeadLightsOn ? 0.6f : 0f,
                LightType.BrakeLight => car.brakeInput >= 0.1f ? 1f : car.lowBeamHeadLightsOn ? 0.3f : 0f,
                LightType.ReverseLight => car.direction == -1 ? 1f : 0f,
                LightType.IndicatorLeft => blink && car.indicatorsOn is VKD_CarControllerV4.IndicatorsOn.Left or VKD_CarControllerV4.IndicatorsOn.All ? 1f : 0f,
                LightType.IndicatorRight => blink && car.indicatorsOn is VKD_CarControllerV4.IndicatorsOn.Right or VKD_CarControllerV4.IndicatorsOn.All ? 1f : 0f,
                LightType.Interior => car.interiorLightsOn ? 1f : 0f,
                _ => car.lowBeamHeadLightsOn || car.highBeamHeadLightsOn ? 1f : 0f,
            };
        }
    }

    protected override void Awake() => lens = GetComponent<Renderer>();

    protected override void LateUpdate()
    {
        var glow = Glow;
        if (glow == shownGlow && broken == shownBroken)
        {
            return;
        }
        shownGlow = glow;
        shownBroken = broken;
        if (LightSource is { } source)
        {
            source.Intensity = intensity * glow;
            source.Enabled = glow > 0f;
        }
        if (lens is not null)
        {
            block.Clear();
            block.SetColor(Material.EmissionColorProperty, emissionColor * glow);
            // A smashed lens shows dark glass.
            if (broken)
            {
                block.SetColor(Material.ColorProperty, BrokenLens);
            }
            lens.SetPropertyBlock(block);
        }
    }
}
