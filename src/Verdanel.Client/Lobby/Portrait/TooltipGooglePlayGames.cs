using Verdanel.Client.Guide;

namespace Verdanel.Client.Lobby;

/// <summary>The way to the platform's leaderboards and achievements, beside the portrait's game-services button.</summary>
public sealed class TooltipGooglePlayGames : TooltipParent
{
    public ExtendButton LeaderBoardButton = null!;
    public ExtendButton AchievementButton = null!;

    /// <summary>A press on either button keeps it, so that the button can take the press.</summary>
    public override bool CanDestroy(Vector2 pressPosition) =>
        !Covers(LeaderBoardButton.Node, pressPosition) && !Covers(AchievementButton.Node, pressPosition);

    protected override void OnEnabled()
    {
        LeaderBoardButton.Clicked.Watch(() => Open(GooglePlayGamesManager.ShowLeaderboards)).WhileEnabled(this);
        AchievementButton.Clicked.Watch(() => Open(GooglePlayGamesManager.ShowAchievements)).WhileEnabled(this);
    }

    void Open(Action show)
    {
        show();
        TooltipManager.RemoveTooltip(this);
    }

    protected override Node Layout() =>
        TooltipFrame(
                Caption("{GameServices_Title}"),
                SmallButton(out LeaderBoardButton, "{Information_Leaderboards}", null, Symbol.Trophy).Stretch(),
                SmallButton(out AchievementButton, "{Information_Achievements}", null, Symbol.Crown).Stretch()
            )
            .Width(240);
}
