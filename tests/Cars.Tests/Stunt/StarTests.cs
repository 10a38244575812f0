/*
 * Checks the star count that leads to the next car: it runs from 5 down to 1, and the star that
 * would make it 0 switches the car and sets it back to 5. StarText reads the label and Saved the
 * save file, so what is shown and what is stored are checked separately. Tests that start from a
 * stored count write it before Play, because the users read it while the scene is being set up.
 */
using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.Engine.Storage;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Stunt;

public sealed class StarTests : StuntTest
{
    [Fact]
    public void Five_stars_buy_the_next_car_the_count_is_saved_at_every_step_and_an_interstitial_follows()
    {
        Play(PlayerMode.Singleplayer);
        var role = PlayerRole.UserSingle;
        // A first run has no stored count: 5 are needed, and 5 is stored at once.
        Assert.Equal("5", StarText(role));
        Assert.Equal(5, Saved(role));
        // One interstitial has been shown by the time play begins; the one after the switch makes
        // it 2 at the end.
        Assert.Equal(1, Ads.Interstitials);
        var firstCar = Car(role);
        var firstAddress = firstCar.data.bundleAddress;

        // Four stars only: the fifth replaces the car, so it is taken apart from the loop.
        string[] onTheGround = ["Star 1", "Star 2", "Star 6", "Star 7"];
        for (var n = 1; n <= 4; n++)
        {
            Assert.True(DriveThrough(role, Item<ItemStar>(onTheGround[n - 1])), $"star {n} taken");
            Step(2);
            // After the first star the label and the file hold 4, after the fourth they hold 1.
            Assert.Equal((5 - n).ToString(), StarText(role));
            Assert.Equal(5 - n, Saved(role));
        }
        Assert.Same(firstCar, Car(role));

        Assert.True(DriveThrough(role, Item<ItemStar>("Star 8")));
        Assert.True(StepUntil(() => !ReferenceEquals(Car(role), firstCar), 300), string.Join("\n", Logs.Errors));
        Step(5);

        var secondCar = Car(role);
        Assert.NotSame(firstCar, secondCar);
        // A new object could still be the same model; a different bundle address shows that it is
        // another car.
        Assert.NotEqual(firstAddress, secondCar.data.bundleAddress);
        Assert.True(firstCar.IsGone);
        Assert.True(secondCar.IsActive());
        Assert.Equal("5", StarText(role));
        // 0 is never stored: the count goes straight back to 5.
        Assert.Equal(5, Saved(role));
        Assert.Equal(2, Ads.Interstitials);
        NoErrors();
    }

    [Fact]
    public void A_taken_star_rests_for_30_seconds_then_comes_back_and_still_counts_for_the_next_car()
    {
        Play(PlayerMode.Singleplayer);
        var role = PlayerRole.UserSingle;
        var star = Item<ItemStar>("Star 1");
        Assert.True(DriveThrough(role, star));
        // The star's own object stays; only its collider and mesh go off while it rests.
        Assert.False(star.collider!.Enabled);
        Assert.False(star.itemMeshT!.GameObject.ActiveSelf);

        // With the few parking steps this is still short of 30 seconds; the next 1.5 go past it.
        Seconds(29f);
        Assert.False(star.IsUsable);
        Seconds(1.5f);
        Assert.True(star.IsUsable);
        Assert.True(star.itemMeshT.GameObject.ActiveSelf);
        Assert.Equal(ItemTestPlace(star), star.Transform.Position);

        Assert.True(DriveThrough(role, star));
        Step(2);
        Assert.Equal("3", StarText(role));
        NoErrors();
    }

    [Fact]
    public void A_stored_count_is_read_per_role_and_split_screen_does_not_share_the_single_count()
    {
        // The key is the role's name followed by "PController", as in Saved. The single player's 2
        // is there to show that split screen neither reads nor changes it.
        UserData.SaveFile.Save("UserOnePController", 3);
        UserData.SaveFile.Save("UserSinglePController", 2);

        Play(PlayerMode.LocalMultiplayer);

        Assert.Equal("3", StarText(PlayerRole.UserOne));
        Assert.Equal("5", StarText(PlayerRole.UserTwo));
        Assert.Equal(5, Saved(PlayerRole.UserTwo));
        Assert.Equal(2, Saved(PlayerRole.UserSingle));

        Assert.True(DriveThrough(PlayerRole.UserTwo, Item<ItemStar>("Star 2")));
        Step(2);
        Assert.Equal("3", StarText(PlayerRole.UserOne));
        Assert.Equal("4", StarText(PlayerRole.UserTwo));
        NoErrors();
    }

    /// <summary>Stored counts from an old or hand-edited file; play stores 5 down to 1.</summary>
    [Theory]
    [InlineData("1000000000", 5, true)]
    [InlineData("-5", 1, true)]
    [InlineData("0", 1, true)]
    [InlineData("\"three\"", 5, true)]
    [InlineData("3", 3, false)]
    public void A_stored_count_is_held_to_five_down_to_one_with_one_line_and_gives_no_car(string stored, int shown, bool told)
    {
        // Stored as a raw JSON element, so the file can hold a string where a number is expected.
        UserData.SaveFile.Save("UserSinglePController", System.Text.Json.JsonDocument.Parse(stored).RootElement);

        Play(PlayerMode.Singleplayer);

        // Too high becomes 5, 0 and below become 1, and text that is no number counts as no stored
        // value, which gives 5.
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), StarText(PlayerRole.UserSingle));
        Assert.Equal(shown, Saved(PlayerRole.UserSingle));
        // Order 0 means the car list has not moved on: a stored 0 or -5 must not pass for a
        // finished count.
        Assert.Equal(0, User(PlayerRole.UserSingle).carController!.data.carInfo.order);
        // A corrected value gives one warning that names its key; a valid 3 gives none.
        Assert.Equal(told ? 1 : 0, Logs.Entries.Count(e => e.Level == Engine.Logging.LogLevel.Warning && e.Message.Contains("'UserSinglePController'", StringComparison.Ordinal)));
        NoErrors();
    }

    /// <summary>
    /// The expected place of "Star 1", the first entry in the arena's list of stars.
    /// </summary>
    private static System.Numerics.Vector3 ItemTestPlace(BaseItem item) => Cars.Content.StuntArena.Stars[0];
}
