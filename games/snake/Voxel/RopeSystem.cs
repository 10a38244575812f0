using Quorvex.Engine;
using Quorvex.Engine.Storage;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>The snake's balloons: one per finished animal rides along, and the last one in use takes a barrier the snake cannot.</summary>
public class RopeSystem : Component
{
    public readonly List<Balloon> allBalloons = [];
    public readonly List<Balloon> usingBalloons = [];

    public void InitializeBalloons()
    {
        usingBalloons.Clear();
        var owned = UserData.Preferences.GetInt(SnakeKeys.OwnedBalloons);
        for (var i = 0; i < allBalloons.Count; i++)
        {
            var use = i < owned;
            if (use)
            {
                usingBalloons.Add(allBalloons[i]);
            }
            allBalloons[i].GameObject.SetActive(use);
        }
    }

    public void ReleaseBalloon()
    {
        var last = usingBalloons[^1];
        usingBalloons.RemoveAt(usingBalloons.Count - 1);
        last.Release();
    }

    public void SetActiveRopes(bool value) => GameObject.SetActive(value);
}
