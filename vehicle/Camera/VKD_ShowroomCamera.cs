/*
 * Circles a camera round a focus 0.6 above the target. Drags, the idle turn and LookFrom set the
 * wanted angles, orbitX and orbitY in degrees; LateUpdate limits orbitY, eases shownX and shownY
 * towards the wanted pair and places the camera from the shown one. While placed is false, the
 * next LateUpdate jumps to the wanted angles instead of easing.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.UI;

/// <summary>The showroom's camera: it orbits its target at a distance, turning by itself while orbiting and by drags.</summary>
public class VKD_ShowroomCamera : VKD_Core
{
    public Transform? target;
    public float distance = 7f;
    public bool orbitingNow = true;
    public float orbitSpeed = 8f;
    public bool smooth = true;
    public float smoothingFactor = 5f;
    public float minY = 2f;
    public float maxY = 35f;
    public bool draggingNow;
    public float dragSpeed = 10f;
    public float orbitX = 35f;
    public float orbitY = 12f;

    private float shownX;
    private float shownY;
    private bool placed;

    public void OnDrag(PointerEventData pointer)
    {
        // At the default dragSpeed, 10 units of pointer travel turn the orbit by 2 degrees.
        orbitX += pointer.Delta.X * dragSpeed * 0.02f;
        orbitY -= pointer.Delta.Y * dragSpeed * 0.02f;
    }

    /// <summary>Starts the orbit from <paramref name="position"/>, at its distance and angles round the target, without a swing.</summary>
    public void LookFrom(Vector3 position)
    {
        if (target is null)
        {
            return;
        }
        var offset = position - Focus;
        distance = Math.Max(offset.Length(), 1f);
        var direction = offset / distance;
        // These two lines invert the placement in LateUpdate, which puts the camera on the rotated
        // −Z axis: an offset of (0, 0, −7) gives 0 for both angles, and LateUpdate then raises
        // orbitY to minY.
        orbitY = MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * Rotation.Rad2Deg;
        orbitX = MathF.Atan2(-direction.X, -direction.Z) * Rotation.Rad2Deg;
        placed = false;
    }

    private Vector3 Focus => target!.Position + Vector3.UnitY * 0.6f;

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }
        var dt = GameTime.UnscaledDeltaTime;
        if (orbitingNow && !draggingNow)
        {
            orbitX += orbitSpeed * dt;
        }
        orbitY = Math.Clamp(orbitY, minY, maxY);
        if (!smooth || !placed)
        {
            (shownX, shownY, placed) = (orbitX, orbitY, true);
        }
        else
        {
            // The exponential share keeps the easing even across frame rates: at factor 5 a 0.02 s
            // frame closes about 9.5% of the gap.
            var k = 1f - MathF.Exp(-smoothingFactor * dt);
            shownX += (orbitX - shownX) * k;
            shownY += (orbitY - shownY) * k;
        }
        var focus = Focus;
        var rotation = Rotation.Euler(shownY, shownX, 0f);
        Transform.Position = focus + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation);
        Transform.LookAt(focus);
    }
}
