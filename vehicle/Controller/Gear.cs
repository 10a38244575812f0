public partial class VKD_CarControllerV4
{
    /// <summary>One forward gear: its ratio, its top speed and the speed at which the automatic gearbox leaves it.</summary>
    public class Gear
    {
        public float maxRatio;
        public int maxSpeed;
        public int targetSpeedForNextGear;

        public void SetGear(float ratio, int speed, int targetSpeed)
        {
            maxRatio = ratio;
            maxSpeed = speed;
            targetSpeedForNextGear = targetSpeed;
        }
    }
}
