using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Hero;

/// <summary>A ranged tier's effect: a muzzle flash, the projectile that flies and the impact, each a particle system named after its role.</summary>
public sealed class RangeAttackVisualEffect : BaseAttackVisualEffect
{
    public enum VisualType
    {
        Muzzle = 0,
        Projectile = 1,
        Impact = 2,
    }

    private Dictionary<VisualType, ParticleSystem>? _particleDictionary;

    public Dictionary<VisualType, ParticleSystem> particleDictionary => _particleDictionary ??= GetAssignedDictionary();

    public ParticleSystem GetParticleSystem(VisualType visualType) => particleDictionary[visualType];

    public Dictionary<VisualType, ParticleSystem> GetAssignedDictionary()
    {
        var dictionary = new Dictionary<VisualType, ParticleSystem>();
        foreach (var role in Enum.GetValues<VisualType>())
        {
            dictionary[role] = GetParticleSystem(role.ToString()) ?? throw new InvalidOperationException($"{Name} has no particle system named {role}.");
        }
        return dictionary;
    }

    /// <summary>Moves the role's particle to <paramref name="position"/> when given, shows it and plays it.</summary>
    public void RunParticle(VisualType visualType, Vector3? position)
    {
        var particle = GetParticleSystem(visualType);
        if (position is { } p)
        {
            particle.Transform.Position = p;
        }
        Run(particle);
    }
}
