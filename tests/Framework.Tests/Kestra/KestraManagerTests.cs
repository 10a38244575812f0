/*
 * Checks how KestraManager serves assets: from the container first, then from its cache or the
 * package, and how releases, scene loads and the loading overlay behave. The constructor boots the
 * game with a probe package and waits for the texts, so the log already holds start-up lines when
 * a test begins. Tests therefore compare just the lines written during their own action. Use and
 * UseFont run one request to its end with the overlay off.
 */
using Quorvex.Engine;
using Quorvex.Engine.Bundles;

namespace Quorvex.Framework.Tests.Kestra;

public sealed class KestraManagerTests : HostTest
{
    private static readonly TextAsset ContainerShared = new("Shared", "container shared");

    private readonly KestraManager kestra;

    public KestraManagerTests()
    {
        // "Banner" is deliberately an int in the container, so that asking for it as a TextAsset
        // runs into a type mismatch.
        BootUntilTexts(ProbePackage.Assets(new("Shared", ContainerShared), new("Banner", 42)));
        kestra = Root.Resolve<KestraManager>();
    }

    /// <summary>
    /// Finish steps the host until the task ends, and Completed fails the test if it did not end
    /// well. A null result is a valid answer: nothing usable was found.
    /// </summary>
    private TextAsset? Use(string address) => Completed(Finish(() => kestra.UseAssetAsType<TextAsset>(address, runVisualLoader: false)));

    private FontAsset? UseFont() => Completed(Finish(() => kestra.UseAssetAsType<FontAsset>("Font", runVisualLoader: false)));

    /// <summary>
    /// Remembers the log length, runs the action and returns the messages after that point. It
    /// relies on Messages having one line for each entry.
    /// </summary>
    private List<string> LinesDuring(Action action)
    {
        var before = Logs.Entries.Count;
        action();
        return [.. Logs.Messages.Skip(before)];
    }

    /// <summary>
    /// In order: a container hit; a container entry of the wrong type, which is reported and passed
    /// over for the package; a scene address, which is no asset; and an unknown address. The last
    /// two give null and do not throw.
    /// </summary>
    [Theory]
    [InlineData("Shared", "container shared", new[] { "<color=green>Container Asset:</color> Shared" })]
    [InlineData("Banner", "package banner", new[] { "Asset found, but type mismatch: Banner | Expected: TextAsset, Actual: Int32", "<color=green>Loaded Asset:</color> Banner" })]
    [InlineData("Arena", null, new[] { "[KestraAsset] BundleType is not valid!: Arena" })]
    [InlineData("Nowhere", null, new[] { "[KestraAsset] Address not found or invalid: Nowhere" })]
    public void The_container_comes_first_then_the_package(string address, string? text, string[] lines)
    {
        TextAsset? found = null;

        var logged = LinesDuring(() => found = Use(address));

        Assert.Equal(text, found?.Text);
        Assert.Equal(lines, logged);
    }

    [Fact]
    public void A_loaded_address_is_served_from_the_cache_and_two_requests_share_one_load()
    {
        Task<FontAsset?>? first = null;
        Task<FontAsset?>? second = null;
        Host.Start(async () =>
        {
            first = kestra.UseAssetAsType<FontAsset>("Font", runVisualLoader: false);
            // Asked for before the first request is awaited, so it arrives while that load is
            // still under way and has to join it.
            second = kestra.UseAssetAsType<FontAsset>("Font", runVisualLoader: false);
            await Task.WhenAll(first, second);
        });
        Host.RunUntil(() => first!.IsCompleted && second!.IsCompleted, 60);

        var font = Completed(first!);
        var third = LinesDuring(() => Assert.Same(font, UseFont()));

        Assert.Same(font, Completed(second!));
        Assert.Single(Logs.Messages, "<color=green>Loaded Asset:</color> Font");
        // The third request adds a cache line and no load line, so it did not go to the package
        // again.
        Assert.Equal(["<color=green>Cached Asset:</color> Font"], third);
    }

    [Fact]
    public void Releasing_drops_both_caches_and_a_never_loaded_address_is_reported()
    {
        var loaded = UseFont();

        var logged = LinesDuring(() =>
        {
            kestra.ReleaseAsset("Font");
            kestra.ReleaseAsset("Font_ja");
            kestra.ReleaseAsset("Shared");
        });

        // "Font" was loaded and is released quietly, and so is "Shared", which belongs to the
        // container. "Font_ja" was not loaded, so it is the one reported.
        Assert.Equal(["Asset Handle is not found! Font_ja"], logged);
        Assert.True(kestra.TryLoadAssetHandle("Font", out var handle));
        // A finished handle here would be the released one. An unfinished handle shows that the
        // load has begun anew, and the next line gets a different object from it.
        Assert.False(handle!.IsDone);
        Assert.NotSame(loaded, UseFont());
    }

    [Fact]
    public void A_package_scene_loads_without_waiting_and_only_by_a_scene_address()
    {
        var loads = 0;
        Host.Scenes.SceneLoaded += (_, _) => loads++;

        // The task is complete on return although the scene arrives frames later, so callers
        // cannot await the load through it.
        Assert.True(kestra.UseScene("Arena").IsCompleted);
        kestra.UseScene("Font");
        // The name alone could already match a scene from the boot, so the test also asks for a
        // load counted since it began.
        Assert.True(Host.RunUntil(() => Host.Scenes.ActiveScene.Name == "TemplateScene" && loads > 0, 120));

        Assert.Contains("[KestraAsset] BundleType is not valid!: Font", Logs.Errors);
    }

    [Fact]
    public void The_overlay_shows_while_a_load_runs_and_hides_after()
    {
        var overlay = Root.Resolve<KestraVisualService>();
        // Stretches the load over 30 frames, so that the checks after 12 fall in its middle.
        BundleLibrary.Current.DefaultPackage!.LoadFrames = 30;
        Task<TextAsset?>? load = null;
        Host.Start(() => load = kestra.UseAssetAsType<TextAsset>("Banner"));

        Step(12);
        Assert.True(overlay.isPanelShown);
        Assert.True(overlay.panelAlpha > 0f);
        Assert.NotEqual("0", overlay.counterText);
        Assert.True(Host.RunUntil(() => load!.IsCompleted, 60));
        // Gives the fade and the counter time to finish after the load, as both go on over several
        // frames.
        Step(30);

        Assert.Equal("package banner", Completed(load!)!.Text);
        Assert.False(overlay.isPanelShown);
        Assert.Equal(0f, overlay.panelAlpha);
        Assert.Equal("100", overlay.counterText);
    }
}
