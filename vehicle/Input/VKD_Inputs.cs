using System.Numerics;

/// <summary>The vehicle input record: pedals, steering, handbrake, boost and clutch that a car reads each frame.</summary>
public class VKD_Inputs : IDisposable
{
    public float throttleInput;
    public float brakeInput;
    public float steerInput;
    public float clutchInput;
    public float handbrakeInput;
    public float boostInput;
    public int gearInput;
    public float orbitX;
    public float orbitY;
    public Vector2 scroll = Vector2.Zero;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
    }
}
