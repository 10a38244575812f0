using Quorvex.Engine;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>On a food object: each time it is switched on, its variant child is switched off and on again.</summary>
public class HealthDestroy : Component
{
    public int randomHealth;

    protected override void OnEnable()
    {
        if (Transform.ChildCount == 0 || Transform.GetChild(0).ChildCount <= randomHealth)
        {
            return;
        }
        var variant = Transform.GetChild(0).GetChild(randomHealth).GameObject;
        variant.SetActive(false);
        variant.SetActive(true);
    }
}
