namespace Quorvex.Engine.Rendering;

/// <summary>
/// How a surface is drawn: a shader kind and named properties. The main colour is "_PaintColor" when the material
/// has one (a car body's paint), else "_BaseColor", else "_Color"; the main texture "_BaseMap" or "_MainTex"; "_EmissionColor" adds light of its own.
/// </summary>
public sealed class Material : ShaderProperties
{
    public const string ColorProperty = "_Color";
    public const string BaseColorProperty = "_BaseColor";
    public const string PaintColorProperty = "_PaintColor";
    public const string MainTextureProperty = "_MainTex";
    public const string BaseMapProperty = "_BaseMap";
    public const string EmissionColorProperty = "_EmissionColor";

    /// <summary>The short emission name some content uses; read where "_EmissionColor" is not set.</summary>
    public const string EmisColorProperty = "_EmisColor";

    /// <summary>Width, in per cent of the mesh's size, of a shell drawn round it in "_OutlineColor" (black when unset); 0 or unset draws none.</summary>
    public const string OutlineWidthProperty = "_OutlineWidth";
    public const string OutlineColorProperty = "_OutlineColor";

    /// <summary>Sky gradient of a sky material (see <see cref="RenderSettings.Skybox"/>): colours, sharpness, and the gradient's up direction.</summary>
    public const string SkyTopColorProperty = "_TopColor";
    public const string SkyBottomColorProperty = "_BottomColor";
    public const string SkyExponentProperty = "_Exp";
    public const string SkyUpProperty = "_Up";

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
        set => SetColor(HasColor(PaintColorProperty) ? PaintColorProperty : HasColor(BaseColorProperty) ? BaseColorProperty : ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => TryGetMainTexture(out var t) ? t : null;
        set => SetTexture(HasTexture(BaseMapProperty) ? BaseMapProperty : MainTextureProperty, value);
    }

    public override string ToString() => Name;
}
