/*
 * Feeds the uniforms of the lit GLSL program. The constructor loads the program and looks up the
 * uniform locations once; SetScene then sends what holds for a whole camera, and SetSurface what
 * can differ from draw to draw. SetSurface remembers the last values it sent and skips equal ones,
 * so emission and unlit must be written through it alone. The light arrays are scratch space that
 * SetScene refills on each call.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;
using Raylib_cs;

namespace Quorvex.Engine.Desktop;

/// <summary>The lit surface program: ambient, one directional and up to eight point lights, and fog.</summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 8;

    private readonly int ambient, dirDirection, dirColor, pointCount, pointPosition, pointColor, pointRange;
    private readonly int viewPosition, emission, unlit, fogMode, fogColor, fogParams;
    private readonly Vector3[] positions = new Vector3[MaxPointLights];
    private readonly Vector3[] colors = new Vector3[MaxPointLights];
    private readonly float[] ranges = new float[MaxPointLights];
    /// <summary>
    /// No colour with non-negative parts equals this, so the first SetSurface call sends its
    /// emission. The -1 in lastUnlit does the same for the flag, which is only ever 0 or 1.
    /// </summary>
    private Vector3 lastEmission = new(-1f);
    private int lastUnlit = -1;

    public LitShader()
    {
        // Must come first: Location reads the Shader property.
        Shader = ShaderCode.Load("lit.vs.glsl", "lit.fs.glsl");
        ambient = Location("ambient");
        dirDirection = Location("dirDirection");
        dirColor = Location("dirColor");
        pointCount = Location("pointCount");
        pointPosition = Location("pointPosition");
        pointColor = Location("pointColor");
        pointRange = Location("pointRange");
        viewPosition = Location("viewPosition");
        emission = Location("emission");
        unlit = Location("unlit");
        fogMode = Location("fogMode");
        fogColor = Location("fogColor");
        fogParams = Location("fogParams");
    }

    public Shader Shader { get; }

    /// <summary>Lights, fog and the eye for one camera; positions in raylib space.</summary>
    public void SetScene(RenderSettings settings, List<Light> lights, Vector3 eye)
    {
        Light? sun = null;
        var points = 0;
        foreach (var light in lights)
        {
            if (light.Type == LightType.Directional)
            {
                // The strict comparison keeps the earlier of two equally strong lights:
                // intensities 1, 2, 2 pick the second light.
                if (sun is null || light.Intensity > sun.Intensity)
                {
                    sun = light;
                }
            }
            else if (points < MaxPointLights)
            {
                // Slots fill in list order, whatever the distance or strength, so a ninth point
                // light is dropped.
                positions[points] = RaylibSpace.Convert(light.Transform.Position);
                colors[points] = Rgb(light.Color) * light.Intensity;
                // The floor keeps a zero or negative range from reaching the shader.
                ranges[points] = MathF.Max(light.Range, 1e-3f);
                points++;
            }
        }
        Set(ambient, Rgb(settings.AmbientLight));
        // Without a directional light the direction still has unit length, and the black colour
        // below cancels its effect.
        Set(dirDirection, sun is null ? -Vector3.UnitY : RaylibSpace.Convert(sun.Transform.Forward));
        Set(dirColor, sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity);
        Set(pointCount, points);
        // The arrays go out whole; slots from pointCount on may hold lights of an earlier call.
        Raylib.SetShaderValueV(Shader, pointPosition, positions, ShaderUniformDataType.Vec3, MaxPointLights);
        Raylib.SetShaderValueV(Shader, pointColor, colors, ShaderUniformDataType.Vec3, MaxPointLights);
        Raylib.SetShaderValueV(Shader, pointRange, ranges, ShaderUniformDataType.Float, MaxPointLights);
        Set(viewPosition, RaylibSpace.Convert(eye));
        // Zero is taken by "no fog", so the enum moves up by one: a mode of value 0 is sent as 1.
        Set(fogMode, settings.Fog ? (int)settings.FogMode + 1 : 0);
        Set(fogColor, Rgb(settings.FogColor));
        Set(fogParams, new Vector3(settings.FogStartDistance, settings.FogEndDistance, settings.FogDensity));
    }

    /// <summary>Per-draw values, sent only when they change.</summary>
    public void SetSurface(Vector3 emissionRgb, bool isUnlit)
    {
        if (emissionRgb != lastEmission)
        {
            lastEmission = emissionRgb;
            Set(emission, emissionRgb);
        }
        var u = isUnlit ? 1 : 0;
        if (u != lastUnlit)
        {
            lastUnlit = u;
            Set(unlit, u);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>
    /// Drops alpha and does not clamp; the sky and post-process passes use it too.
    /// </summary>
    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);
}
