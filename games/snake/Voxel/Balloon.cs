using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>One balloon riding with the snake; released, it cuts its rope, rights itself, floats away and is gone.</summary>
public class Balloon : Component
{
    public const float RiseDistance = 20f;

    public GameObject? balloon;

    public void Release()
    {
        GameManager.soundSystem.PlayOneShotFromList(SoundSystem.BalloonClick);
        Transform.Find("Rope")?.GameObject.SetActive(false);
        if (balloon is null)
        {
            GameObject.Destroy();
            return;
        }
        var t = balloon.Transform;
        t.Rotate(Quaternion.Identity, 1f).SetTarget(GameObject);
        t.LocalMove(t.LocalPosition + new Vector3(0f, 0f, RiseDistance), 4f).SetTarget(GameObject).OnComplete(GameObject.Destroy);
    }
}
