/*
 * Covers the viewport with a single quad that the sky shader colours, using the inverse
 * view-projection and the eye. Draw sends the gradient from the sky material when there is one and
 * from the settings otherwise, flushes raylib's batch, draws the quad, then puts back depth writes
 * and the two matrices. Depth testing and back-face culling are still off when it returns, so a
 * caller that needs them must turn them on.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Quorvex.Engine.Rendering.Material;

namespace Quorvex.Engine.Desktop;

/// <summary>Paints the sky gradient of <see cref="RenderSettings"/> (or of its sky material) behind a camera's view, by view direction.</summary>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader shader = ShaderCode.Load("screen.vs.glsl", "sky.fs.glsl");
    private readonly int inverseViewProjection, viewPosition, top, horizon, bottom, exponent, mode, up;

    public SkyPass()
    {
        inverseViewProjection = Raylib.GetShaderLocation(shader, "inverseViewProjection");
        viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        top = Raylib.GetShaderLocation(shader, "skyTop");
        horizon = Raylib.GetShaderLocation(shader, "skyHorizon");
        bottom = Raylib.GetShaderLocation(shader, "skyBottom");
        exponent = Raylib.GetShaderLocation(shader, "skyExponent");
        mode = Raylib.GetShaderLocation(shader, "skyMode");
        up = Raylib.GetShaderLocation(shader, "skyUp");
    }

    /// <summary>Draws over the current viewport; the caller's matrices are restored afterwards.</summary>
    public void Draw(RenderSettings settings, Matrix4x4 view, Matrix4x4 projection, Vector3 eye)
    {
        // View is applied first, then projection, so the inverse leads from clip space back to the
        // world. The eye is sent unconverted and belongs in the same space as the matrices.
        Raylib.SetShaderValueMatrix(shader, inverseViewProjection, Raymath.MatrixInvert(Raymath.MatrixMultiply(view, projection)));
        Raylib.SetShaderValue(shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        if (settings.Skybox is { } sky)
        {
            var direction = sky.TryGetVector(EngineMaterial.SkyUpProperty, out var v) ? new Vector3(v.X, v.Y, v.Z) : Vector3.UnitY;
            // A vector of almost no length cannot be normalized, so it falls back to straight up.
            // As an example, (0, 0, 2) becomes (0, 0, 1) and is sent as (0, 0, -1) after the Z
            // mirror.
            direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
            Raylib.SetShaderValue(shader, top, LitShader.Rgb(sky.GetColor(EngineMaterial.SkyTopColorProperty)), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, bottom, LitShader.Rgb(sky.GetColor(EngineMaterial.SkyBottomColorProperty)), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, exponent, sky.TryGetFloat(EngineMaterial.SkyExponentProperty, out var e) ? e : 1f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, up, RaylibSpace.Convert(direction), ShaderUniformDataType.Vec3);
            // Mode 1 goes with an up direction and no horizon colour, mode 0 with a horizon and no
            // up direction. The uniform a branch leaves out keeps its last value.
            Raylib.SetShaderValue(shader, mode, 1, ShaderUniformDataType.Int);
        }
        else
        {
            Raylib.SetShaderValue(shader, top, LitShader.Rgb(settings.SkyTopColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, horizon, LitShader.Rgb(settings.SkyHorizonColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, bottom, LitShader.Rgb(settings.SkyBottomColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, exponent, settings.SkyExponent, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, mode, 0, ShaderUniformDataType.Int);
        }

        // Vertices already batched must be drawn before the matrices change, or they would be
        // drawn with the new ones.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        // Without depth writes the quad cannot hide what is drawn after it.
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
        // Ending the shader flushes the quad, so it is drawn before the depth mask and matrices
        // are restored below.
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
