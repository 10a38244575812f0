/*
 * Builds one leaderboard row from plain labels and an image and checks what setting a player
 * writes into them: name, score and avatar each time, the rank by the flag.
 */
using Quorvex.BlackJack.Leaderboard;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Tests.Presentation;

public sealed class LeaderboardTests : PresentationTest
{
    [Theory]
    [InlineData(true, "7.")]
    [InlineData(false, "-")]
    public void A_row_shows_the_name_the_plain_score_and_the_rank_only_when_it_may_update_it(bool canUpdateRank, string rank)
    {
        TextLabel Text(string name) => new GameObject(name).AddComponent<TextLabel>(t => t.Text = "-");
        var row = new GameObject("Row").AddComponent<UISystem>(u =>
        {
            u.rankText = Text("Rank");
            u.nameText = Text("Name");
            u.scoreText = Text("Score");
            u.avatarImage = new GameObject("Avatar").AddComponent<Image>();
        });
        var avatar = new Engine.Rendering.Sprite("Avatar", Engine.Rendering.Texture.Solid("Avatar", Color.White));

        // Rank 7 shows as "7." with the flag set; without it the expected "-" is also the label's
        // starting text.
        row.Set(new PlayerInfo("Ayla", 12500, 7, avatar), canUpdateRank);

        Assert.Equal(("Ayla", "12500", rank), (row.nameText!.Text, row.scoreText!.Text, row.rankText!.Text));
        Assert.Same(avatar, row.avatarImage!.Sprite);
    }
}
