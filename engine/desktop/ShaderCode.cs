/*
 * Builds a raylib shader from two embedded GLSL sources, throwing when a source is missing or
 * raylib reports the result invalid; the caller owns the shader and must unload it.
 */
using Raylib_cs;

namespace Quorvex.Engine.Desktop;

/// <summary>Loads the GLSL programs shipped inside this assembly.</summary>
internal static class ShaderCode
{
    public static Shader Load(string vertexName, string fragmentName)
    {
        var shader = Raylib.LoadShaderFromMemory(Read(vertexName), Read(fragmentName));
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException($"Shader {vertexName}/{fragmentName} did not compile.");
        }
        return shader;
    }

    private static string Read(string name)
    {
        // "lit.vs.glsl" is looked up as "Shaders.lit.vs.glsl"; an unknown name yields null, hence
        // the throw.
        using var stream = typeof(ShaderCode).Assembly.GetManifestResourceStream("Shaders." + name)
            ?? throw new InvalidOperationException($"Shader source {name} is missing.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
