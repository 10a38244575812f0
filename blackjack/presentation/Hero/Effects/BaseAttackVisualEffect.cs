using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Hero;

/// <summary>The particle effect of one attack tier, on a child of the hero named after the tier.</summary>
public abstract class BaseAttackVisualEffect : Component
{
    private ParticleSystem[]? _allParticleSystems;
    private Dictionary<int, ParticleSystemRenderer[]>? _allParticleRenderers;

    /// <summary>Parsed from the object's name at every read.</summary>
    public AnimType animType => Enum.Parse<AnimType>(Name);

    /// <summary>This object's particle systems first, then its descendants', inactive ones included; index 0 is the main particle.</summary>
    public ParticleSystem[] allParticleSystems => _allParticleSystems ??= GetComponentsInChildren<ParticleSystem>(true);

    public void RunParticle(int particleIndex) => Run(GetParticleSystem(particleIndex));

    public void StopParticle(int particleIndex) => GetParticleSystem(particleIndex).Stop();

    public void RunAllParticles()
    {
        foreach (var particle in allParticleSystems)
        {
            Run(particle);
        }
    }

    public void SetSortingOrders(int order, int particleIndex, string layerName)
    {
        foreach (var renderer in GetParticleRenderers(particleIndex))
        {
            renderer.SortingLayerName = layerName;
            renderer.SortingOrder = order;
        }
    }

    public void SetAllSortingOrders(int order, string layerName)
    {
        for (var i = 0; i < allParticleSystems.Length; i++)
        {
            SetSortingOrders(order, i, layerName);
        }
    }

    public ParticleSystem GetParticleSystem(int index) => allParticleSystems[index];

    public ParticleSystem? GetParticleSystem(string name)
    {
        foreach (var particle in allParticleSystems)
        {
            if (particle.Name == name)
            {
                return particle;
            }
        }
        return null;
    }

    public ParticleSystemRenderer[] GetParticleRenderers(int particleIndex)
    {
        if (_allParticleRenderers is null)
        {
            _allParticleRenderers = [];
            for (var i = 0; i < allParticleSystems.Length; i++)
            {
                _allParticleRenderers[i] = allParticleSystems[i].GetComponentsInChildren<ParticleSystemRenderer>(true);
            }
        }
        return _allParticleRenderers[particleIndex];
    }

    /// <summary>Shows the particle's object and plays it from its start.</summary>
    protected static void Run(ParticleSystem particle)
    {
        particle.GameObject.SetActive(true);
        particle.Stop();
        particle.Play();
    }
}
