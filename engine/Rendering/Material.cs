namespace Quorvex.Engine.Rendering;

/// <summary>
/// How a surface is drawn: a shader kind and named properties. The main colour is "_BaseColor" when the material
/// has one, else "_Color"; the main texture "_BaseMap" or "_MainTex"; "_EmissionColor" adds light of its own.
/// </summary>
public sealed class Material : ShaderProperties
{
    public const string ColorProperty = "_Color";
    public const string BaseColorProperty = "_BaseColor";
    public const string MainTextureProperty = "_MainTex";
    public const string BaseMapProperty = "_BaseMap";
    public const string EmissionColorProperty = "_EmissionColor";

    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private int? renderQueue;

    public Material(string name = "Material", ShaderKind shader = ShaderKind.Lit)
    {
        Name = name;
        Shader = shader;
    }

    /// <summary>A copy with the same shader, queue and properties.</summary>
    public Material(Material source) : this(source.Name, source.Shader)
    {
        renderQueue = source.renderQueue;
        CopyFrom(source);
    }

    /// <summary>White and lit; what primitives get when no material is given.</summary>
    public static Material DefaultLit { get; } = new("Default-Material");

    public string Name { get; set; }

    public ShaderKind Shader { get; set; }

    /// <summary>Draw order class: at or above 2500 the material is blended and sorted with sprites.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (Shader == ShaderKind.Transparent ? TransparentQueue : OpaqueQueue);
        set => renderQueue = value;
    }

    public bool IsTransparent => RenderQueue >= 2500;

    public Color Color
    {
        get => TryGetMainColor(out var c) ? c : Color.White;
        set => SetColor(HasColor(BaseColorProperty) ? BaseColorProperty : ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => TryGetMainTexture(out var t) ? t : null;
        set => SetTexture(HasTexture(BaseMapProperty) ? BaseMapProperty : MainTextureProperty, value);
    }

    public override string ToString() => Name;
}
