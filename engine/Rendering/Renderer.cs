namespace Quorvex.Engine.Rendering;

/// <summary>Something drawn by the cameras whose culling mask holds its object's layer.</summary>
public abstract class Renderer : Component
{
    private Material? sharedMaterial;
    private Material? ownMaterial;
    private MaterialPropertyBlock? overrides;
    private string sortingLayerName = SortingLayers.Default;

    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownMaterial = null;
            LookChanged();
        }
    }

    /// <summary>This renderer's own copy of its material, made on first use, so changes stay with it.</summary>
    public Material Material
    {
        get
        {
            if (ownMaterial is null)
            {
                ownMaterial = sharedMaterial is null ? new Material() : new Material(sharedMaterial);
                ownMaterial.Name = (sharedMaterial?.Name ?? "Material") + " (Instance)";
                sharedMaterial = ownMaterial;
                LookChanged();
            }
            return ownMaterial;
        }
        set => SharedMaterial = value;
    }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    /// <summary>Position of the sorting layer in the table, kept with the name.</summary>
    public int SortingLayerIndex { get; private set; }

    public int SortingOrder { get; set; }

    /// <summary>Kept for content that sets it; the renderer draws no shadows.</summary>
    public bool CastShadows { get; set; }

    /// <summary>Kept for content that sets it; the renderer draws no shadows.</summary>
    public bool ReceiveShadows { get; set; }

    /// <summary>World-space box around what is drawn, for culling and sorting.</summary>
    public abstract Bounds Bounds { get; }

    public bool HasPropertyBlock => overrides is { IsEmpty: false };

    internal MaterialPropertyBlock? Overrides => overrides;

    /// <summary>Takes a copy of the block's values to draw with; an empty block removes the overrides.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        LookChanged();
        if (block is null || block.IsEmpty)
        {
            overrides = null;
            return;
        }
        overrides ??= new MaterialPropertyBlock();
        block.CopyInto(overrides);
    }

    /// <summary>Called when the material or the overrides are replaced.</summary>
    private protected virtual void LookChanged()
    {
    }

    /// <summary>Fills <paramref name="into"/> with this renderer's overrides.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock into)
    {
        into.Clear();
        overrides?.CopyInto(into);
    }

    /// <summary>The colour this renderer draws with: its override, else the material's main colour.</summary>
    public Color ResolveColor()
    {
        if (overrides is not null && overrides.TryGetMainColor(out var c))
        {
            return c;
        }
        return sharedMaterial?.Color ?? Color.White;
    }

    public Texture? ResolveTexture()
    {
        if (overrides is not null && overrides.TryGetMainTexture(out var t))
        {
            return t;
        }
        return sharedMaterial?.MainTexture;
    }

    /// <summary>"_EmissionColor", else "_EmisColor", of the override and then of the material; black when neither is set.</summary>
    public Color ResolveEmission()
    {
        if (overrides is not null && (overrides.TryGetColor(Material.EmissionColorProperty, out var c) || overrides.TryGetColor(Material.EmisColorProperty, out c)))
        {
            return c;
        }
        return sharedMaterial is not null && (sharedMaterial.TryGetColor(Material.EmissionColorProperty, out var e) || sharedMaterial.TryGetColor(Material.EmisColorProperty, out e))
            ? e
            : Color.Black;
    }

    /// <summary>The outline's width and colour from "_OutlineWidth" and "_OutlineColor"; width 0 when none is drawn.</summary>
    public (float Width, Color Color) ResolveOutline()
    {
        var width = 0f;
        if (!(overrides is not null && overrides.TryGetFloat(Material.OutlineWidthProperty, out width)) && sharedMaterial is not null)
        {
            sharedMaterial.TryGetFloat(Material.OutlineWidthProperty, out width);
        }
        if (width <= 0f)
        {
            return (0f, Color.Black);
        }
        if (!(overrides is not null && overrides.TryGetColor(Material.OutlineColorProperty, out var color))
            && !(sharedMaterial is not null && sharedMaterial.TryGetColor(Material.OutlineColorProperty, out color)))
        {
            color = Color.Black;
        }
        return (width, color);
    }

    /// <summary>Whether an enabled camera saw this renderer at the last check; kept only while someone listens.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Raised when a camera starts to see this renderer, after none did.</summary>
    public event Action? BecameVisible
    {
        add
        {
            becameVisible += value;
            RendererVisibility.Attach(GameObject.Host);
        }
        remove => becameVisible -= value;
    }

    /// <summary>Raised when no camera sees this renderer any more, or it is switched off while seen.</summary>
    public event Action? BecameInvisible
    {
        add
        {
            becameInvisible += value;
            RendererVisibility.Attach(GameObject.Host);
        }
        remove => becameInvisible -= value;
    }

    private Action? becameVisible;
    private Action? becameInvisible;

    internal bool HasVisibilityListeners => becameVisible is not null || becameInvisible is not null;

    internal void SetVisible(bool visible)
    {
        IsVisible = visible;
        (visible ? becameVisible : becameInvisible)?.Invoke();
    }

    protected internal override void OnEnable() => RenderWorld.For(this).Add(this);

    protected internal override void OnDisable()
    {
        RenderWorld.For(this).Remove(this);
        if (IsVisible)
        {
            SetVisible(false);
        }
    }
}
