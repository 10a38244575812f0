/*
 * Opens a package folder in three steps: InitializeOfflineAsync fixes the root,
 * RequestPackageVersionAsync reads the version text, and UpdatePackageManifestAsync accepts the
 * manifest only if it carries the version passed in, then fills the address table. Loads look
 * their address up in that table when they run, after Run has moved the handle over a few frames.
 * The steps report the failures they check for as a BundleOperation; a load reports its failure in
 * the handle's Error.
 */
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Bundles;

/// <summary>
/// A package folder opened offline: a manifest of addresses and a version file. Text files load as
/// <see cref="TextAsset"/>, ".font" files as the <see cref="FontAsset"/> of the family they name, ".template" paths as the template registered under the address, ".asset" paths as
/// the typed asset its factory makes (<see cref="BundleAssetFactories"/>), ".scene" paths
/// as the scene of that name. Every operation completes at a later frame, never inside its call; files are read
/// on the frame loop, so runs stay deterministic.
/// </summary>
public sealed class BundlePackage
{
    private readonly GameHost host;
    private readonly Dictionary<string, BundleAssetInfo> addresses = new(StringComparer.Ordinal);
    private string? root;
    /// <summary>
    /// Version of the last accepted manifest. Asking for the version does not set it; only a
    /// successful manifest update does.
    /// </summary>
    private string? requestedVersion;

    internal BundlePackage(GameHost host, string name)
    {
        this.host = host;
        Name = name;
    }

    public string Name { get; }

    public bool IsInitialized => root is not null;

    /// <summary>Frames a load takes; its progress grows evenly over them.</summary>
    public int LoadFrames { get; set; } = 3;

    public async Task<BundleOperation> InitializeOfflineAsync(string rootFolder)
    {
        // Waiting before the first check keeps even an immediate failure from completing inside
        // the call.
        await Wait.NextFrame();
        if (!Directory.Exists(rootFolder))
        {
            return BundleOperation.Fail($"The package folder '{rootFolder}' does not exist.");
        }
        root = Path.GetFullPath(rootFolder);
        return BundleOperation.Ok();
    }

    /// <summary>
    /// Returns the trimmed version text in Value and stores nothing; the caller passes it on to
    /// UpdatePackageManifestAsync.
    /// </summary>
    public async Task<BundleOperation> RequestPackageVersionAsync(bool appendTimeTicks = true, int timeoutSeconds = 60)
    {
        await Wait.NextFrame();
        if (root is null)
        {
            return BundleOperation.Fail("The package is not initialised.");
        }
        var file = Path.Combine(root, BundleManifest.VersionFileName);
        if (!File.Exists(file))
        {
            return BundleOperation.Fail($"The package '{Name}' has no {BundleManifest.VersionFileName}.");
        }
        var version = File.ReadAllText(file).Trim();
        if (version.Length == 0)
        {
            return BundleOperation.Fail($"The version file of '{Name}' is empty.");
        }
        return BundleOperation.Ok(version);
    }

    public async Task<BundleOperation> UpdatePackageManifestAsync(string version, int timeoutSeconds = 60)
    {
        await Wait.NextFrame();
        if (root is null)
        {
            return BundleOperation.Fail("The package is not initialised.");
        }
        BundleManifest manifest;
        try
        {
            manifest = BundleManifest.Parse(File.ReadAllText(Path.Combine(root, BundleManifest.FileName)));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Text.Json.JsonException or UnauthorizedAccessException)
        {
            return BundleOperation.Fail($"The manifest of '{Name}' cannot be read: {e.Message}");
        }
        // With '1.2' asked for and '1.3' in the manifest the update fails here. The table has not
        // been touched yet, so the addresses of the earlier manifest stay in force.
        if (manifest.Version != version)
        {
            return BundleOperation.Fail($"The manifest of '{Name}' is version '{manifest.Version}', not '{version}'.");
        }
        addresses.Clear();
        foreach (var asset in manifest.Assets)
        {
            addresses[asset.Address] = asset;
        }
        requestedVersion = version;
        return BundleOperation.Ok(version);
    }

    public string GetPackageVersion() => requestedVersion ?? "";

    public BundleAssetInfo? GetAssetInfo(string address) => addresses.GetValueOrDefault(address);

    /// <summary>
    /// Copies the values into a new list, so a later manifest update does not change a list already
    /// handed out.
    /// </summary>
    public IReadOnlyList<BundleAssetInfo> GetAllAssetInfos() => [.. addresses.Values];

    public BundleHandle LoadAssetAsync(string address)
    {
        var handle = new BundleHandle(address);
        // The lookup sits inside the delegate, so an unknown address appears later in the handle's
        // Error and not as an exception from this call.
        Run(handle, () => ReadAsset(address)).Forget($"Loading '{address}'");
        return handle;
    }

    public BundleHandle LoadSceneAsync(string address, LoadSceneMode mode = LoadSceneMode.Single, int priority = 100)
    {
        var handle = new BundleHandle(address);
        Run(handle, () =>
        {
            var info = GetAssetInfo(address) ?? throw new KeyNotFoundException($"No address '{address}' in '{Name}'.");
            // The scene name is the file name without folder or extension: 'levels/Intro.scene'
            // asks for 'Intro'.
            return host.Scenes.LoadAsync(Path.GetFileNameWithoutExtension(info.AssetPath), mode);
        }).Forget($"Loading scene '{address}'");
        return handle;
    }

    private async Task Run(BundleHandle handle, Func<object?> load)
    {
        // At least one frame passes even if LoadFrames is zero or negative, and changing
        // LoadFrames does not affect loads already past this point.
        var frames = Math.Max(1, LoadFrames);
        for (var i = 0; i < frames; i++)
        {
            await Wait.NextFrame();
            // Three frames give 0, 1/3 and 2/3. The value 1 comes from Finish, together with the
            // asset or the error.
            handle.Progress = (float)i / frames;
        }
        object? result;
        try
        {
            result = load();
            // A scene load returns a task as its result; awaiting it here puts the Scene itself in
            // the handle and sends a fault to the catch below.
            if (result is Task<Scene> sceneLoad)
            {
                result = await sceneLoad;
            }
        }
        catch (Exception e)
        {
            Log.Error($"[Bundle] {handle.Address}: {e.Message}");
            // A failed load still finishes, so code polling IsDone does not wait forever; it must
            // look at Error.
            handle.Finish(null, e.Message);
            return;
        }
        handle.Finish(result);
    }

    private object ReadAsset(string address)
    {
        var info = GetAssetInfo(address) ?? throw new KeyNotFoundException($"No address '{address}' in '{Name}'.");
        // Templates and typed assets come from the host by address. For them the manifest path
        // only selects the kind, and no file is opened.
        if (info.AssetPath.EndsWith(BundleAssetInfo.TemplateExtension, StringComparison.OrdinalIgnoreCase))
        {
            return host.Templates.Find(address) ?? throw new KeyNotFoundException($"No template is registered at '{address}'.");
        }
        if (info.AssetPath.EndsWith(BundleAssetInfo.TypedAssetExtension, StringComparison.OrdinalIgnoreCase))
        {
            return BundleAssetFactories.For(host).Create(address);
        }
        var text = File.ReadAllText(ResolveInside(info.AssetPath));
        if (info.AssetPath.EndsWith(FontAsset.Extension, StringComparison.OrdinalIgnoreCase))
        {
            // The whole text is the family name, so a closing line break must not become part of
            // it.
            return new FontAsset(address, text.Trim());
        }
        return new TextAsset(address, text);
    }

    /// <summary>A manifest path may not leave the package folder.</summary>
    private string ResolveInside(string assetPath)
    {
        var folder = root ?? throw new InvalidOperationException("The package is not initialised.");
        // Combine drops the folder when assetPath is rooted, and GetFullPath resolves '..' parts,
        // so the test below sees the real target.
        var full = Path.GetFullPath(Path.Combine(folder, assetPath));
        // The added separator matters: with the folder '/data/pkg', the path '/data/pkg2/a.txt'
        // would pass a bare prefix test.
        if (!full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new UnauthorizedAccessException($"The path '{assetPath}' leaves the package folder.");
        }
        return full;
    }
}
