using System.Numerics;
using Quorvex.Engine.Rendering;
using Raylib_cs;

namespace Quorvex.Engine.Desktop;

/// <summary>Paints the sky gradient of <see cref="RenderSettings"/> behind a camera's view, by view direction.</summary>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader shader = ShaderCode.Load("screen.vs.glsl", "sky.fs.glsl");
    private readonly int inverseViewProjection, viewPosition, top, horizon, bottom, exponent;

    public SkyPass()
    {
        inverseViewProjection = Raylib.GetShaderLocation(shader, "inverseViewProjection");
        viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        top = Raylib.GetShaderLocation(shader, "skyTop");
        horizon = Raylib.GetShaderLocation(shader, "skyHorizon");
        bottom = Raylib.GetShaderLocation(shader, "skyBottom");
        exponent = Raylib.GetShaderLocation(shader, "skyExponent");
    }

    /// <summary>Draws over the current viewport; the caller's matrices are restored afterwards.</summary>
    public void Draw(RenderSettings settings, Matrix4x4 view, Matrix4x4 projection, Vector3 eye)
    {
        Raylib.SetShaderValueMatrix(shader, inverseViewProjection, Raymath.MatrixInvert(Raymath.MatrixMultiply(view, projection)));
        Raylib.SetShaderValue(shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, top, LitShader.Rgb(settings.SkyTopColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizon, LitShader.Rgb(settings.SkyHorizonColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, bottom, LitShader.Rgb(settings.SkyBottomColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, exponent, settings.SkyExponent, ShaderUniformDataType.Float);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
