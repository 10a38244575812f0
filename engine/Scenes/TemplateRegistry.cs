/*
 * Keeps templates in a dictionary under their address, so callers can register, look up and
 * instantiate them by a string key that is compared ordinally and so is case-sensitive.
 */
namespace Quorvex.Engine;

/// <summary>Templates by address.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> byAddress = new(StringComparer.Ordinal);

    public Template Register(string address, Action<GameObject> build)
    {
        var template = new Template(address, build);
        // The indexer replaces, so registering an address again swaps the template without an
        // error.
        byAddress[address] = template;
        return template;
    }

    public void Register(string address, Template template) => byAddress[address] = template;

    public bool Contains(string address) => byAddress.ContainsKey(address);

    public Template? Find(string address) => byAddress.GetValueOrDefault(address);

    public GameObject Instantiate(string address, Transform? parent = null) =>
        (Find(address) ?? throw new KeyNotFoundException($"No template at address '{address}'.")).Instantiate(parent);
}
