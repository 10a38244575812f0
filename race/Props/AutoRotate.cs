using System.Numerics;
using Quorvex.Engine;

/// <summary>Spins its object about its own axes at a steady rate, in degrees per second.</summary>
public class AutoRotate : Component
{
    public Vector3 RotateAngle = new(0f, 90f, 0f);

    protected override void Update()
    {
        var step = RotateAngle * GameTime.DeltaTime;
        Transform.LocalRotation *= Rotation.Euler(step.X, step.Y, step.Z);
    }
}
