using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>One level's colours: walls, balls, obstacles, numbers, the barrier gradient and the sky.</summary>
public class LevelColors
{
    public string name = "LevelColors";
    public Color wallColor = Color.White;
    public Color ballColor = Color.White;
    public Color snakeBallColor = Color.White;
    public Color obstacleColor = Color.White;
    public Color numbersColor = Color.White;
    public Gradient barrierGradient = new(Color.White);
    public Color skyTopColor = Color.White;
    public Color skyBottomColor = Color.White;
    public float skyExp = 1f;
    public Vector3 skyUp = new(0f, 0f, 10f);
}
