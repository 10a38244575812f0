/*
 * Keeps one BundlePackage per name for a host and returns the same object whenever that name is
 * created again. The library is itself a host service, made on the first use of Current, and hands
 * its host on to the packages it makes.
 */
namespace Quorvex.Engine.Bundles;

/// <summary>The packages of the running host, by name, with one default.</summary>
public sealed class BundleLibrary
{
    private readonly GameHost host;
    private readonly Dictionary<string, BundlePackage> packages = new(StringComparer.Ordinal);

    private BundleLibrary(GameHost host)
    {
        this.host = host;
    }

    public static BundleLibrary Current
    {
        get => GameHost.Current.GetOrAddService(static host => new BundleLibrary(host));
    }

    /// <summary>Where shipped content lives: the program's folder.</summary>
    public static string StreamingAssetsPath { get; set; } = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);

    public bool IsInitialized { get; private set; }

    public BundlePackage? DefaultPackage { get; private set; }

    public void Initialize() => IsInitialized = true;

    public BundlePackage CreatePackage(string name)
    {
        if (!packages.TryGetValue(name, out var package))
        {
            package = new BundlePackage(host, name);
            packages[name] = package;
        }
        return package;
    }

    public void SetDefaultPackage(BundlePackage package) => DefaultPackage = package;

    /// <summary>
    /// Gives null for a name that was not created. Names compare by exact case, so 'Main' and
    /// 'main' are two packages.
    /// </summary>
    public BundlePackage? GetPackage(string name) => packages.GetValueOrDefault(name);
}
