/*
 * Covers keyed lookup in BaseAssetContainer and picking by order in BaseAssetLibrary. Container
 * builds a fresh list holding one usable entry and three awkward ones, and the tests look keys up,
 * change the list and look again. Because lookups go through a cache, the moment at which an entry
 * is added matters as much as the entry itself. Logs.Errors shows which misses are reported.
 */
using Quorvex.Engine;

namespace Quorvex.Framework.Tests.Containers;

public sealed class AssetContainerTests : HostTest
{
    private sealed class Fruit;

    private sealed class Apple : SettingsAsset;

    /// <summary>
    /// The entries are a good one, one with a blank key, one with a null value and one that is not
    /// a SettingsAsset, so a typed lookup can fail for different reasons.
    /// </summary>
    private static BaseAssetContainer Container() => new()
    {
        Name = "Fruit",
        references =
        [
            new("apple", new Apple { Name = "apple" }),
            new("", new Apple()),
            new("empty", null),
            new("fruit", new Fruit()),
        ],
    };

    [Theory]
    [InlineData("apple", true, null)]
    [InlineData("missing", false, "[Container] Key 'missing' not found in references!")]
    [InlineData("empty", false, "[Container] Key 'empty' not found in references!")]
    [InlineData("fruit", false, "[Container] Key 'fruit' type mismatch: found Fruit, expected SettingsAsset")]
    public void Find_returns_the_asset_or_logs_one_error(string key, bool found, string? error)
    {
        var result = Container().Find<SettingsAsset>(key);

        Assert.Equal(found, result is not null);
        Assert.Equal(error is null ? [] : new[] { error }, Logs.Errors);
    }

    [Fact]
    public void TryFind_and_HasKey_never_log()
    {
        var container = Container();

        Assert.True(container.TryFind<Apple>("apple", out var apple));
        Assert.NotNull(apple);
        // The key exists but holds an Apple, so the type mismatch gives false without the error
        // that Find would log.
        Assert.False(container.TryFind<Fruit>("apple", out _));
        Assert.False(container.HasKey(""));
        Assert.True(container.HasKey("fruit"));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_duplicate_key_fails_every_lookup_until_corrected()
    {
        var container = Container();
        container.references.Add(new("apple", new Apple()));

        // The duplicate is added before any lookup, so the first lookup meets it. Asking for the
        // unrelated key "fruit" throws as well.
        Assert.Throws<InvalidOperationException>(() => container.HasKey("apple"));
        Assert.Throws<InvalidOperationException>(() => container.Find<Apple>("fruit"));

        // Removes the duplicate just added. The next lookup works without a call to Initialize, so
        // a failed lookup must not leave a half-built cache behind.
        container.references.RemoveAt(container.references.Count - 1);
        Assert.True(container.HasKey("apple"));
    }

    [Fact]
    public void The_cache_holds_until_reset()
    {
        var container = Container();
        // This miss fills the cache, which is why the entry added next stays invisible until
        // Initialize is called.
        Assert.False(container.HasKey("late"));
        container.references.Add(new("late", new Fruit()));

        Assert.False(container.HasKey("late"));
        container.Initialize();
        Assert.True(container.HasKey("late"));
    }

    [Fact]
    public void A_library_picks_by_order_modulo_its_count()
    {
        var containers = new BaseAssetContainer[] { new() { Name = "a" }, new GameAssetContainer { Name = "b" }, new() { Name = "c" } };
        var library = new BaseAssetLibrary { Name = "Lib", containers = containers };

        // 7 modulo 3 is 1. An order of 6 selects index 0, which is not a GameAssetContainer, and
        // gives null without an error.
        Assert.Same(containers[1], library.GetDataAsType<GameAssetContainer>(7));
        Assert.Null(library.GetDataAsType<GameAssetContainer>(6));
        // A negative order wraps backwards round the library instead of indexing before its start.
        Assert.Same(containers[2], library.GetDataAsType<BaseAssetContainer>(-1));
        // The remainder of -5 by 3 is -2 in C#, and adding 3 gives index 1.
        Assert.Same(containers[1], library.GetDataAsType<GameAssetContainer>(-5));
        Assert.Empty(Logs.Errors);

        Assert.Null(new BaseAssetLibrary { Name = "Lib" }.GetDataAsType<BaseAssetContainer>(0));
        Assert.Equal(["No found any Data in Lib!"], Logs.Errors);
    }

    [Fact]
    public void SortByType_puts_entries_with_values_first_then_type_then_key()
    {
        var container = Container();
        container.SortByType();

        // The blank key and "apple" both hold an Apple, so the key decides between them. Fruit
        // sorts after Apple, and the null value goes last whatever its key.
        Assert.Equal(["", "apple", "fruit", "empty"], container.references.Select(r => r.key));
    }
}
