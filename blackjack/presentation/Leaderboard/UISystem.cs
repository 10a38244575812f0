using System.Globalization;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Leaderboard;

/// <summary>A leaderboard row's view: rank, avatar, name and score.</summary>
public sealed class UISystem : Component
{
    public TextLabel? rankText;
    public Image? avatarImage;
    public TextLabel? nameText;
    public TextLabel? scoreText;

    /// <summary>The rank is written, followed by ".", only when it may be updated; the score as a plain decimal number.</summary>
    public void Set(PlayerInfo playerInfo, bool canUpdateRank)
    {
        avatarImage?.Sprite = playerInfo.avatar;
        nameText?.Text = playerInfo.name;
        scoreText?.Text = playerInfo.score.ToString(CultureInfo.InvariantCulture);
        if (canUpdateRank)
        {
            rankText?.Text = playerInfo.rank.ToString(CultureInfo.InvariantCulture) + ".";
        }
    }
}
