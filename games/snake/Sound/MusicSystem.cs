using Quorvex.Engine;
using Quorvex.Engine.Audio;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>Keeps one music source playing across the snake scene's reloads; a second one destroys itself.</summary>
public class MusicSystem : Component
{
    public static AudioSource? audioSource;

    protected override void Awake()
    {
        if (GameObject.FindAllOfType<MusicSystem>().Length > 1)
        {
            GameObject.Destroy();
            return;
        }
        GameHost.Current.Scenes.MarkPersistent(GameObject);
    }

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource is { IsPlaying: false })
        {
            audioSource.Play();
        }
    }
}
