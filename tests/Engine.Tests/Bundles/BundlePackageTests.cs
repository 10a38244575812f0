/*
 * Opens packages from a temporary folder and loads assets by address, checking both results and
 * reported failures. WritePackage lays down a version file and a manifest, and Open takes a
 * package through the required order: initialise on the folder, request the version, then update
 * the manifest to it. Tasks and loads are started inside the host and finish only as it runs
 * frames, so tests pump it with RunUntil. Failures are expected in results, handles or the log,
 * not as exceptions.
 */
using Quorvex.Engine.Bundles;

namespace Quorvex.Engine.Tests.Bundles;

public sealed class BundlePackageTests : HostTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("bundle").FullName;

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// Creates the parent directory first, since names such as texts/a.json lie in subfolders that
    /// do not exist yet.
    /// </summary>
    private void Write(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, name))!);
        File.WriteAllText(Path.Combine(folder, name), text);
    }

    /// <summary>
    /// The two versions are separate so that a test can make them disagree. Only the path of
    /// address A varies; S is there to give the manifest a scene. The asset files themselves are
    /// not written.
    /// </summary>
    private void WritePackage(string version = "2", string manifestVersion = "2", string path = "texts/a.json")
    {
        // The line ending must not become part of the version: the package is expected to report
        // "2" alone.
        Write("version.txt", version + "\n");
        Write("manifest.json", $$"""{ "version": "{{manifestVersion}}", "assets": [ { "address": "A", "assetPath": "{{path}}" }, { "address": "S", "assetPath": "scenes/Level.scene" } ] }""");
    }

    /// <summary>
    /// Starts the task inside the host and runs frames until it completes, with 30 as the limit.
    /// Result is read only after completion, so it does not block, and a task that threw would fail
    /// the test here.
    /// </summary>
    private T Await<T>(Func<Task<T>> start)
    {
        Task<T>? task = null;
        Host.Start(() => task = start());
        Assert.True(Host.RunUntil(() => task!.IsCompleted, 30));
        return task!.Result;
    }

    private BundlePackage Open()
    {
        var package = BundleLibrary.Current.CreatePackage("p");
        Assert.True(Await(() => package.InitializeOfflineAsync(folder)).Succeeded);
        var version = Await(() => package.RequestPackageVersionAsync());
        Assert.True(Await(() => package.UpdatePackageManifestAsync(version.Value)).Succeeded);
        return package;
    }

    [Fact]
    public void An_opened_package_knows_its_version_addresses_and_kinds()
    {
        // No asset file is written in this test, so addresses and kinds must come from the
        // manifest alone.
        WritePackage();
        var package = Open();

        Assert.Equal("2", package.GetPackageVersion());
        Assert.False(package.GetAssetInfo("A")!.IsScene);
        Assert.True(package.GetAssetInfo("S")!.IsScene);
        Assert.Null(package.GetAssetInfo("B"));
    }

    [Fact]
    public void A_text_asset_loads_over_frames_with_rising_progress()
    {
        WritePackage();
        Write("texts/a.json", "{}");
        var package = Open();

        BundleHandle handle = null!;
        Host.Start(() =>
        {
            handle = package.LoadAssetAsync("A");
            return Task.CompletedTask;
        });
        // Host.Start has already run the delegate, so the handle exists, but the load must not be
        // finished before a frame has passed.
        Assert.False(handle.IsDone);
        var seen = new List<float>();
        Assert.True(Host.RunUntil(() =>
        {
            // Progress is recorded before completion is tested, so the last entry comes from the
            // finished handle and must be 1.
            seen.Add(handle.Progress);
            return handle.IsDone;
        }, 20));

        Assert.Equal("{}", Assert.IsType<TextAsset>(handle.AssetObject).Text);
        // Equal to its own sorted copy means progress never falls; repeated values are allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void A_typed_asset_address_gives_a_new_object_from_its_factory_and_an_unregistered_one_fails()
    {
        // No file is written at this path, so the loaded object can only come from the registered
        // factory.
        WritePackage(path: "cars/A.asset");
        var made = 0;
        // The counter marks each list with its creation number, so [1] and [2] show one factory
        // call per load, in load order, and no shared object.
        BundleAssetFactories.Current.Register("A", () => new List<int> { ++made });
        var package = Open();

        BundleHandle first = null!, second = null!;
        Host.Start(() =>
        {
            first = package.LoadAssetAsync("A");
            second = package.LoadAssetAsync("A");
            return Task.CompletedTask;
        });
        Assert.True(Host.RunUntil(() => first.IsDone && second.IsDone, 20));

        Assert.Equal([1], Assert.IsType<List<int>>(first.AssetObject));
        Assert.Equal([2], Assert.IsType<List<int>>(second.AssetObject));

        // The version stays at 2 to match version.txt, so the package opens normally and only the
        // load of Z, which has no factory, fails.
        Write("manifest.json", """{ "version": "2", "assets": [ { "address": "Z", "assetPath": "cars/Z.asset" } ] }""");
        var other = Open();
        BundleHandle missing = null!;
        Host.Start(() =>
        {
            missing = other.LoadAssetAsync("Z");
            return Task.CompletedTask;
        });
        Assert.True(Host.RunUntil(() => missing.IsDone, 20));
        Assert.Null(missing.AssetObject);
        Assert.Equal(["[Bundle] Z: No asset factory is registered at 'Z'."], Logs.Errors);
    }

    /// <summary>
    /// Each case breaks a different point: no version file to read, a manifest entry without a
    /// path, or a manifest that says 1 while version.txt says 2.
    /// </summary>
    [Theory]
    [InlineData("missing-version")]
    [InlineData("bad-manifest")]
    [InlineData("other-version")]
    public void Opening_failures_are_reported_not_thrown(string fault)
    {
        WritePackage(manifestVersion: fault == "other-version" ? "1" : "2");
        if (fault == "missing-version")
        {
            File.Delete(Path.Combine(folder, "version.txt"));
        }
        if (fault == "bad-manifest")
        {
            Write("manifest.json", "{ \"assets\": [ { \"address\": \"A\" } ] }");
        }
        var package = BundleLibrary.Current.CreatePackage("p");
        Await(() => package.InitializeOfflineAsync(folder));

        var version = Await(() => package.RequestPackageVersionAsync());
        // Runs even when the version request failed, so the update is also held to reporting a
        // failure and not throwing on what it was given.
        var update = Await(() => package.UpdatePackageManifestAsync(version.Value));

        Assert.False(version.Succeeded && update.Succeeded);
        // Takes the error from the first of the two steps that failed, which must explain itself.
        Assert.NotEmpty(version.Succeeded ? update.Error : version.Error);
        // A failed opening must leave no addresses behind, not even those in a manifest that could
        // be read.
        Assert.Null(package.GetAssetInfo("A"));
    }

    [Fact]
    public void A_missing_folder_fails_initialisation()
    {
        var package = BundleLibrary.Current.CreatePackage("p");

        Assert.False(Await(() => package.InitializeOfflineAsync(Path.Combine(folder, "none"))).Succeeded);
    }

    [Fact]
    public void A_path_that_leaves_the_package_folder_is_refused()
    {
        WritePackage(path: "../outside.json");
        // Opening succeeds although the path is bad: the manifest is accepted and the refusal
        // comes when the asset is loaded.
        var package = Open();

        BundleHandle handle = null!;
        Host.Start(() =>
        {
            handle = package.LoadAssetAsync("A");
            return Task.CompletedTask;
        });
        Assert.True(Host.RunUntil(() => handle.IsDone, 20));

        Assert.Null(handle.AssetObject);
        // The text matters because other failed loads also leave the object null.
        Assert.Contains("leaves the package folder", handle.Error);
    }
}
