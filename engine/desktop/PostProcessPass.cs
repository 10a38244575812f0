using Quorvex.Engine.Rendering;
using Raylib_cs;

namespace Quorvex.Engine.Desktop;

/// <summary>The colour adjustments: the world is drawn into a texture, then onto the screen through one shader.</summary>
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
        Raylib.SetShaderValue(shader, exposure, MathF.Pow(2f, adjustments.PostExposure), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, contrast, 1f + adjustments.Contrast / 100f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, saturation, 1f + adjustments.Saturation / 100f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, colorFilter, LitShader.Rgb(adjustments.ColorFilter), ShaderUniformDataType.Vec3);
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
