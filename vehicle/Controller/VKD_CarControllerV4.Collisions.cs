/*
 * Turns the car's physics contacts into player events, damage, crash sounds and sparks.
 * OnCollisionEnter handles the single hit; OnCollisionStay feeds scraping sparks, and
 * OnCollisionExit stops them. Each kind of spark has its own pool, filled on first need by
 * FillPool and started through Emit, which scales the rates FillPool recorded in baseRates.
 */
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

public partial class VKD_CarControllerV4
{
    private const float CrashSpeed = 5f;
    private const float ScrapeSpeed = 2f;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount < 1 || collision.RelativeVelocity.Length() < CrashSpeed)
        {
            return;
        }
        // Raised ahead of the layer filter, so listeners also hear of hits on layers that cause no
        // damage, sound or sparks.
        if (OnVKDPlayerCollision is not null && VKDSceneManager.activePlayerVehicle == this)
        {
            OnVKDPlayerCollision(this, collision);
        }
        if (!Layers.InMask(collision.GameObject.Layer, damage.damageFilter))
        {
            return;
        }
        if (useDamage)
        {
            // Damage is bound to this car on the first hit that needs it, before OnCollision uses
            // it.
            if (damage.carController is null)
            {
                damage.Initialize(this);
            }
            damage.OnCollision(collision);
        }
        var settingsAsset = Settings;
        var impulse = collision.Impulse.Length();
        if (useCollisionAudio && settingsAsset.crashClips.Length > 0)
        {
            var clips = settingsAsset.crashClips;
            // Loudness follows the impulse: 5000 gives half of maxCrashSoundVolume.
            crashSound = NewAudioSource(settingsAsset.audioMixer, GameObject, "Crash Sound AudioSource", 5f, 20f,
                settingsAsset.maxCrashSoundVolume * impulse / 10000f, clips[GameRandom.Source.Range(0, clips.Length)], false, true, true);
        }
        if (useCollisionParticles)
        {
            if (contactSparkeList.Count == 0 && settingsAsset.contactParticles is { } template)
            {
                FillPool(contactSparkeList, template);
            }
            for (var i = 0; i < contactSparkeList.Count; i++)
            {
                var spark = contactSparkeList[i];
                // Takes the first idle system; when the whole pool is playing, this hit shows no
                // sparks. An impulse of 1000 emits at twice the authored rate.
                if (spark.IsPlaying)
                {
                    continue;
                }
                spark.Transform.Position = collision.GetContact(0).Point;
                Emit(spark, impulse / 500f);
                break;
            }
        }
    }

    public void OnCollisionStay(Collision collision)
    {
        if (collision.ContactCount < 1 || collision.RelativeVelocity.Length() < ScrapeSpeed)
        {
            // One pool serves the car's scraping contacts, so a slow contact stops it as a whole.
            StopEmitting(scratchSparkeList);
            return;
        }
        if (!Layers.InMask(collision.GameObject.Layer, damage.damageFilter) || !useCollisionParticles)
        {
            return;
        }
        if (scratchSparkeList.Count == 0 && Settings.scratchParticles is { } template)
        {
            FillPool(scratchSparkeList, template);
        }
        var relative = collision.RelativeVelocity.Length();
        // Each contact claims one system that is not emitting yet. Emitting ones keep their place,
        // so a lasting scrape takes further systems on later calls until the pool is used up.
        for (var c = 0; c < collision.ContactCount && c < scratchSparkeList.Count; c++)
        {
            for (var i = 0; i < scratchSparkeList.Count; i++)
            {
                var spark = scratchSparkeList[i];
                if (spark.IsEmitting)
                {
                    continue;
                }
                spark.Transform.Position = collision.GetContact(c).Point;
                Emit(spark, relative);
                break;
            }
        }
    }

    public void OnCollisionExit(Collision collision) => StopEmitting(scratchSparkeList);

    /// <summary>
    /// The authored rates, kept apart because Emit overwrites RateOverTime. Scaling the current
    /// value would compound: a rate of 20 emitted at 2 and then 3 must give 40 and 60, not 40 and
    /// 120.
    /// </summary>
    private readonly Dictionary<ParticleSystem, float> baseRates = [];

    /// <summary>
    /// Needs allContactParticles to exist, as it becomes the parent. The systems are stopped and
    /// cleared so that nothing shows before Emit, and instances without a ParticleSystem are left
    /// out, so the pool can be smaller than maximumContactSparkle.
    /// </summary>
    private void FillPool(List<ParticleSystem> pool, Template template)
    {
        for (var i = 0; i < maximumContactSparkle; i++)
        {
            var spark = template.Instantiate(allContactParticles!.Transform, Transform.Position, Transform.Rotation).GetComponent<ParticleSystem>();
            if (spark is null)
            {
                continue;
            }
            spark.PlayOnAwake = false;
            spark.Stop(clear: true);
            baseRates[spark] = spark.RateOverTime;
            pool.Add(spark);
        }
    }

    /// <summary>Switches emission on at the pooled system's authored rate times <paramref name="multiplier"/>.</summary>
    private void Emit(ParticleSystem spark, float multiplier)
    {
        spark.RateOverTime = baseRates.GetValueOrDefault(spark, spark.RateOverTime) * multiplier;
        spark.Play();
    }

    private static void StopEmitting(List<ParticleSystem> pool)
    {
        for (var i = 0; i < pool.Count; i++)
        {
            if (pool[i].IsEmitting)
            {
                pool[i].Stop();
            }
        }
    }
}
