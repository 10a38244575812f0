/*
 * Puts the prop's body to sleep when enabled and, on the first contact that reaches the break
 * impulse, schedules the object's destruction. Layer names come from the shared settings. OnEnable
 * moves the root object to the prop layer, while IgnoreLayers is a separate call that changes the
 * colliders.
 */
using Quorvex.Engine;
using Quorvex.Engine.Physics;

/// <summary>A loose scene prop: asleep until hit, and gone a while after a hard enough hit.</summary>
public class VKD_Prop : VKD_Core, ICollisionHandler
{
    private const float BreakImpulse = 100f;

    public float destroyAfterCollision = 3f;

    private bool breaking;

    protected override void OnEnable()
    {
        var settingsAsset = Settings;
        if (settingsAsset.setLayers && !string.IsNullOrEmpty(settingsAsset.PropLayer))
        {
            var layer = Layers.NameToLayer(settingsAsset.PropLayer);
            // A negative index means the name matches no layer, so the prop keeps the layer it
            // has.
            if (layer >= 0)
            {
                GameObject.Layer = layer;
            }
        }
        GetComponent<Rigidbody>()?.Sleep();
    }

    public void OnCollisionEnter(Collision collision)
    {
        // With the defaults an impulse of 100 starts a 3 second countdown and 99 does nothing. A
        // delay of zero or less turns breaking off, and the flag keeps later hits from scheduling
        // it again.
        if (destroyAfterCollision > 0f && !breaking && collision.Impulse.Length() >= BreakImpulse)
        {
            breaking = true;
            GameObject.Destroy(destroyAfterCollision);
        }
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>Lets car wheels roll through the prop.</summary>
    public void IgnoreLayers()
    {
        var layer = Layers.NameToLayer(Settings.WheelColliderLayer);
        if (layer < 0)
        {
            return;
        }
        foreach (var collider in GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.ExcludeLayers |= 1 << layer;
        }
    }
}
