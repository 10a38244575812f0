using Quorvex.Engine;

namespace Quorvex.CUSTOM.Abyssor;

/// <summary>A breakable thing of the octopus scene with its intact and its broken version.</summary>
public class DestructibleProp : Component
{
    public Transform intactT = null!;
    public Transform fracturedT = null!;

    public void ShowDestructibleType()
    {
        intactT.GameObject.SetActive(false);
        fracturedT.GameObject.SetActive(true);
    }
}
