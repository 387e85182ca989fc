using Verdanel.Client.Guide;

namespace Verdanel.Client.Lobby;

/// <summary>The two ways into the platform's game services, beside the portrait's button for them.</summary>
public sealed class TooltipGooglePlayGames : TooltipParent
{
    public ExtendButton LeaderBoardButton = null!;
    public ExtendButton AchievementButton = null!;

    protected override Node Layout() =>
        TooltipFrame(
                Heading("{GameServices_Title}", TextSize.Medium),
                SmallButton(out LeaderBoardButton, "{Information_Leaderboards}", null, Symbol.Trophy).Stretch(),
                SmallButton(out AchievementButton, "{Information_Achievements}", null, Symbol.Crown).Stretch()
            )
            .Width(240);

    protected override void OnEnabled()
    {
        LeaderBoardButton.Clicked.Watch(() => GooglePlayGamesManager.ShowLeaderboards(Close)).WhileEnabled(this);
        AchievementButton.Clicked.Watch(() => GooglePlayGamesManager.ShowAchievements(Close)).WhileEnabled(this);
    }

    void Close() => TooltipManager.RemoveTooltip(this);

    /// <summary>A press on either button leaves the tooltip to that button, which closes it; any other closes it.</summary>
    public override bool CanDestroy(Vector2 pressPosition) =>
        !IsOn(LeaderBoardButton, pressPosition) && !IsOn(AchievementButton, pressPosition);

    static bool IsOn(ExtendButton button, Vector2 point)
    {
        var bounds = button.Node.Box.Bounds;
        return point.X >= bounds.Left && point.X <= bounds.Right && point.Y >= bounds.Bottom && point.Y <= bounds.Top;
    }
}
