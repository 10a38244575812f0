using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>An effect object that plays its particles each time it is switched on and switches itself off when done.</summary>
public class OneShotEffect : Component
{
    public float seconds = 0.8f;

    private float left;

    protected override void OnEnable()
    {
        left = seconds;
        GetComponent<ParticleSystem>()?.Play();
    }

    protected override void Update()
    {
        left -= GameTime.DeltaTime;
        if (left <= 0f)
        {
            GameObject.SetActive(false);
        }
    }
}
