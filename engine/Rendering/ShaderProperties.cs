/*
 * Keeps shader values in four tables, one per value type, so the same name can hold a colour and a
 * float at once. Setters add or overwrite; the TryGet methods tell a missing name from a stored
 * value, while the plain getters hide the difference behind a fallback. Names are matched by exact
 * case.
 */
using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>Named colour, float and texture values, as held by a material and by a per-renderer override block.</summary>
public class ShaderProperties
{
    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Texture?> textures = [];
    private readonly Dictionary<string, Vector4> vectors = [];

    public bool IsEmpty => colors.Count == 0 && floats.Count == 0 && textures.Count == 0 && vectors.Count == 0;

    public void SetColor(string name, Color value) => colors[name] = value;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>
    /// A null texture is stored like a value: HasTexture then answers true and IsEmpty false.
    /// </summary>
    public void SetTexture(string name, Texture? value) => textures[name] = value;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public bool TryGetColor(string name, out Color value) => colors.TryGetValue(name, out value);

    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);

    public bool TryGetTexture(string name, out Texture? value) => textures.TryGetValue(name, out value);

    public bool HasColor(string name) => colors.ContainsKey(name);

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public bool HasTexture(string name) => textures.ContainsKey(name);

    /// <summary>
    /// A missing name gives white here, but zero from GetFloat and GetVector.
    /// </summary>
    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.White);

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void Clear()
    {
        colors.Clear();
        floats.Clear();
        textures.Clear();
        vectors.Clear();
    }

    /// <summary>
    /// Merges rather than replaces: with A=1, B=2 here and B=3 in the other, the result is A=1,
    /// B=3. Call Clear first for an exact copy.
    /// </summary>
    protected void CopyFrom(ShaderProperties other)
    {
        foreach (var (k, v) in other.colors)
        {
            colors[k] = v;
        }
        foreach (var (k, v) in other.floats)
        {
            floats[k] = v;
        }
        foreach (var (k, v) in other.textures)
        {
            textures[k] = v;
        }
        foreach (var (k, v) in other.vectors)
        {
            vectors[k] = v;
        }
    }

    /// <summary>The main colour: "_PaintColor" where set, else "_BaseColor", else "_Color".</summary>
    internal bool TryGetMainColor(out Color value) =>
        colors.TryGetValue(Material.PaintColorProperty, out value) || colors.TryGetValue(Material.BaseColorProperty, out value)
        || colors.TryGetValue(Material.ColorProperty, out value);

    /// <summary>
    /// Tries the base map first, then the main texture. A base map stored as null still counts as
    /// found and stops the search.
    /// </summary>
    internal bool TryGetMainTexture(out Texture? value) =>
        textures.TryGetValue(Material.BaseMapProperty, out value) || textures.TryGetValue(Material.MainTextureProperty, out value);
}
