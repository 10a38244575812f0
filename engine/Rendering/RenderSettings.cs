namespace Quorvex.Engine.Rendering;

/// <summary>Scene-wide lighting, fog and sky of a host.</summary>
public sealed class RenderSettings
{
    public static RenderSettings Current => GameHost.Current.GetOrAddService(static () => new RenderSettings());

    public Color AmbientLight { get; set; } = new(0.21f, 0.23f, 0.26f);

    public bool Fog { get; set; }

    public FogMode FogMode { get; set; } = FogMode.Linear;

    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 300f;

    public float FogDensity { get; set; } = 0.01f;

    public Color SkyTopColor { get; set; } = new(0.24f, 0.42f, 0.72f);

    public Color SkyHorizonColor { get; set; } = new(0.72f, 0.80f, 0.88f);

    public Color SkyBottomColor { get; set; } = new(0.30f, 0.28f, 0.26f);

    /// <summary>How sharply the sky turns from the horizon colour; 1 is a straight blend by height.</summary>
    public float SkyExponent { get; set; } = 1f;

    /// <summary>
    /// A sky material; when set, the sky is its "_BottomColor" to "_TopColor" along its "_Up" direction (world Y when
    /// unset), sharpened by "_Exp", in place of the three sky colours above.
    /// </summary>
    public Material? Skybox { get; set; }
}
