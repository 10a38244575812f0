namespace Quorvex.Engine.Rendering;

public enum ShaderKind
{
    /// <summary>Ambient, directional and point lights, and fog.</summary>
    Lit,

    /// <summary>The main colour and texture only, with fog.</summary>
    Unlit,

    /// <summary>Lit and alpha-blended, drawn after opaque geometry in sorting order.</summary>
    Transparent,
}
