/*
 * Maps each save key to the one container that owns it, within the current game host. A container
 * claims its key when it is injected and releases it when disposed while the host runs. Its key
 * must stay the same in between, or Release would miss the entry.
 */
using Quorvex.Engine;

namespace Quorvex;

/// <summary>The live data containers by save key: two containers with one key would overwrite each other's record.</summary>
internal sealed class SaveKeyRegistry
{
    private readonly Dictionary<string, BaseDataContainer> owners = new(StringComparer.Ordinal);

    public static SaveKeyRegistry Current => GameHost.Current.GetOrAddService(static () => new SaveKeyRegistry());

    public void Claim(BaseDataContainer container)
    {
        if (string.IsNullOrEmpty(container.saveKey))
        {
            throw new InvalidOperationException($"The data container {container.GetType().Name} has no name to save under.");
        }
        // The same container may claim again, since injection can run more than once.
        if (owners.TryGetValue(container.saveKey, out var owner) && !ReferenceEquals(owner, container))
        {
            throw new InvalidOperationException(
                $"The data containers {owner.GetType().Name} and {container.GetType().Name} share the save key '{container.saveKey}'; give each asset its own name.");
        }
        owners[container.saveKey] = container;
    }

    public void Release(BaseDataContainer container)
    {
        // A container refused by Claim must not remove the rightful owner's entry.
        if (owners.TryGetValue(container.saveKey, out var owner) && ReferenceEquals(owner, container))
        {
            owners.Remove(container.saveKey);
        }
    }
}
