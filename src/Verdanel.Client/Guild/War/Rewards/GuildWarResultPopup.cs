/*
 * Fills the popup in ApplyData from the war manager's current result. Picture, grade and trophies
 * are written at once, but the line naming the opponent waits for that guild's info and is written
 * by ShowAgainst when it arrives. A war without an opponent needs no such wait and gets its line
 * directly.
 */
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>The outcome of the last war: victory or defeat, against whom, the trophies won or lost, and the grade.</summary>
public sealed class GuildWarResultPopup : PopupBase
{
    public Image VictoryImage = null!;
    public Image DefeatImage = null!;
    public CustomText ResultInfo = null!;
    public GradeIcon GradeInfo = null!;
    public CustomText GuildWarTrophy = null!;

    protected override void ApplyData()
    {
        base.ApplyData();
        var result = GuildWarManager.Instance.GuildWarResultData.Value;
        // Signed: going from 1250 trophies to 1200 gives -50, which the defeat text shows as 50
        // through Math.Abs.
        var change = result.GuildWarTrophy - result.OldGuildWarTrophy;
        // Without an opponent a win is worded as a victory by default, and any other result leaves
        // the line blank.
        if (result.OpponentGuildId.Length == 0)
            ResultInfo.Value = result.IsWin ? Util.GetTs("GuildWarResultVictoryByDefaultInfo", Util.toGN(change)) : "";
        else
        {
            var opponent = GuildInfoManager.GetGuildInfo(result.OpponentGuildId);
            // Up to two signals are taken, so a name that comes only with the second replaces the
            // not-found text written at the first. The watch ends with the popup.
            opponent
                .GuildInfoUpdated.Take(2)
                .Watch(_ => ShowAgainst(opponent.GuildName, result.IsWin, change))
                .WhileAlive(this);
        }
        // Only the picture that will be seen has its sprite loaded here; the other is just
        // switched off.
        var shown = result.IsWin ? VictoryImage : DefeatImage;
        VictoryImage.SetActive(result.IsWin);
        DefeatImage.SetActive(!result.IsWin);
        shown.Sprite = ResourceManager.Instance.LoadSprite(
            result.IsWin ? "MyUIs/BattleScene/victory" : "MyUIs/BattleScene/defeated",
            null,
            RESOURCE_GROUP.USE_INSTANT
        );
        GradeInfo.Init(result.GetGuildWarGradeInfoByRewardGrade(), true, null);
        GuildWarTrophy.Value = Util.toGN(result.GuildWarTrophy);
    }

    void ShowAgainst(string guildName, bool isWin, int change)
    {
        // An empty name means that the guild's info holds none, and the translated not-found text
        // takes its place in the sentence.
        var name = guildName.Length > 0 ? Markup.Literal(guildName) : CustomText.translateText("{NotFoundGuildName}");
        ResultInfo.Value = isWin
            ? Util.GetTs("GuildWarResultVictoryInfo", name, Util.toGN(change))
            : Util.GetTs("GuildWarResultDefeatInfo", name, Util.toGN(Math.Abs(change)));
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Stack(
                        Art("MyUIs/BattleScene/victory").As(out VictoryImage).Hidden(),
                        Art("MyUIs/BattleScene/defeated").As(out DefeatImage).Hidden()
                    )
                    .Size(210, 146),
                Label(out ResultInfo).Centered().Wrapping(),
                // The grade and its trophies stand together under the emblem's middle.
                Row(
                        Space.Large,
                        Make(out GradeInfo),
                        Column(Space.None, Caption("{GuildWar_Trophies}"), Heading(out GuildWarTrophy))
                    )
                    .AlignSelf(Anchor.Center)
            )
            .Pad(Space.Large)
            .Width(520);
}
