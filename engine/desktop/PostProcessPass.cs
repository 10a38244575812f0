using Quorvex.Engine.Rendering;
using Raylib_cs;

namespace Quorvex.Engine.Desktop;

/// <summary>
/// The world is drawn into a texture, then onto the screen through one shader that smooths its edges and applies
/// the colour adjustments (none when they are off).
/// </summary>
internal sealed class PostProcessPass : IDisposable
{
    private readonly Shader shader = ShaderCode.Load("screen.vs.glsl", "color-adjust.fs.glsl");
    private readonly int exposure, contrast, saturation, colorFilter;
    private RenderTexture2D target;

    public PostProcessPass()
    {
        exposure = Raylib.GetShaderLocation(shader, "exposure");
        contrast = Raylib.GetShaderLocation(shader, "contrast");
        saturation = Raylib.GetShaderLocation(shader, "saturation");
        colorFilter = Raylib.GetShaderLocation(shader, "colorFilter");
    }

    public bool Capturing { get; private set; }

    /// <summary>Redirects drawing into the off-screen texture, sized to the screen.</summary>
    public void Begin(int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0)
            {
                Raylib.UnloadRenderTexture(target);
            }
            target = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Capturing = true;
    }

    /// <summary>Back to the screen, drawing the captured world through the colour adjustments.</summary>
    public void End(ColorAdjustments adjustments)
    {
        if (!Capturing)
        {
            return;
        }
        Capturing = false;
        Raylib.EndTextureMode();
        var on = adjustments.ChangesPicture;
        Raylib.SetShaderValue(shader, exposure, on ? MathF.Pow(2f, adjustments.PostExposure) : 1f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, contrast, on ? 1f + adjustments.Contrast / 100f : 1f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, saturation, on ? 1f + adjustments.Saturation / 100f : 1f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, colorFilter, on ? LitShader.Rgb(adjustments.ColorFilter) : System.Numerics.Vector3.One, ShaderUniformDataType.Vec3);
        var w = target.Texture.Width;
        var h = target.Texture.Height;
        Raylib.BeginShaderMode(shader);
        // Render textures are stored bottom row first: flip while drawing.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, w, -h), System.Numerics.Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }
        Raylib.UnloadShader(shader);
    }
}
