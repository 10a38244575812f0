namespace Quorvex.Engine.Rendering;

/// <summary>Values that one renderer draws with in place of its material's, leaving the shared material alone.</summary>
public sealed class MaterialPropertyBlock : ShaderProperties
{
    internal void CopyInto(MaterialPropertyBlock target)
    {
        target.Clear();
        target.CopyFrom(this);
    }
}
