/*
 * Holds the nodes of one guild's summary and fills them from a GuildInfo. Rows comes first: it
 * builds the layout, catches each node it will later write to, and hands back both the rows to
 * place and the card that refers to them. Draw then writes a guild into those same nodes and may
 * be called again for another guild, while Clear blanks part of them. The change of place beside
 * the rank is only cleared here; Draw leaves it alone, so whoever holds the card fills it through
 * RankUpDownAttacher.
 */
using System.Globalization;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guild;

/// <summary>
/// A guild at a glance, as its hall and another guild's page show it: mark, name and master, members and points, this
/// week's place, the introduction and the war grade.
/// </summary>
public sealed record GuildSummaryCard(
    CustomText NameText,
    CustomText MasterText,
    CustomText MemberCountText,
    CustomText IntroText,
    CustomText GuildPointText,
    TemplateAttacher GuildMarkIconAttacher,
    CustomText Rank1Text,
    CustomText Rank2Text,
    CustomText Rank3Text,
    CustomText RankDefaultText,
    TemplateAttacher RankUpDownAttacher,
    Node GuildWarContainer,
    TemplateAttacher GradeIcon,
    CustomText GradeNameText,
    CustomText GuildWarTrophyText
)
{
    /// <summary>The card's rows, top to bottom; the caller sizes the introduction's well.</summary>
    public static Node[] Rows(out GuildSummaryCard card, Func<Node, Node> sizeIntro)
    {
        // The out variables are assigned while this array is being built, so it must be complete
        // before the card is made from them. The last row is caught whole as war, which lets one
        // switch hide grade, name and trophies together; the divider above it is not part of it.
        Node[] rows =
        [
            Row(
                    Space.Medium,
                    Attacher(out TemplateAttacher mark, TemplateOf<GuildMarkIcon>()).Size(88),
                    Column(
                            Space.Tiny,
                            Heading(out CustomText name).Outlined(),
                            Row(Space.Small, Icon(Symbol.Crown, 20), Label(out CustomText master).Shrinking().Grow())
                        )
                        .Grow()
                )
                .Stretch(),
            Row(
                    Space.Large,
                    Fact("{GuildMain_Members}", Strong(out CustomText members)).Grow(),
                    Fact("{GuildMain_Points}", Strong(out CustomText points).Colored(Palette.Highlight)).Grow()
                )
                .Stretch(),
            Row(
                    Space.Medium,
                    Caption("{GuildMain_Rank}", TextSize.Medium),
                    Stack(
                            Title(out CustomText rank1, "", 24).Colored(Palette.Gold),
                            Title(out CustomText rank2, "", 22).Colored(Palette.Parchment),
                            Title(out CustomText rank3, "", 22).Colored(Palette.DarkGold),
                            Strong(out CustomText rankDefault).Centered()
                        )
                        .Width(96),
                    Attacher(out TemplateAttacher rankChange, TemplateOf<RankUpDown>()).Width(64).Height(24)
                )
                .Stretch(),
            sizeIntro(Well(Label(out CustomText intro).Wrapping())).Stretch(),
            Divider(),
            Row(
                    Space.Medium,
                    Attacher(out TemplateAttacher grade, TemplateOf<GradeIcon>()).Size(56),
                    Column(0, Caption("{GuildMain_WarGrade}"), Strong(out CustomText gradeName)).Grow(),
                    Row(Space.Tiny, Icon(Symbol.Trophy, 24), Strong(out CustomText trophies))
                )
                .As(out Node war)
                .Stretch(),
        ];
        // The arguments go by position in the record's order, which is not the order of the
        // layout: intro comes before points, and both before mark. Most are CustomText, so two
        // swapped ones would still compile and show the wrong words.
        card = new(
            name,
            master,
            members,
            intro,
            points,
            mark,
            rank1,
            rank2,
            rank3,
            rankDefault,
            rankChange,
            war,
            grade,
            gradeName,
            trophies
        );
        return rows;
    }

    /// <summary>Draws the guild; names and introductions are the players' own words, shown as written.</summary>
    public void Draw(GuildInfo guild)
    {
        NameText.Value = Markup.Literal(guild.GuildName);
        IntroText.Value = Markup.Literal(guild.Intro);
        // A guild for which no master is found shows an empty name.
        MasterText.Value = Markup.Literal(guild.GetGuildMasterInfo()?.Nickname ?? "");
        MemberCountText.SetText("{0}/{1}", guild.MemberCount, Tables.GuildConfigInfo.GetInt("MaxGuildMemberCount"));
        GuildPointText.Value = Util.toGN(guild.GuildPoint);
        // This also makes the emblem remember the guild, so a tap opens its information; a guild
        // with no mark index gets a cleared emblem instead.
        GuildMarkIconAttacher.Get<GuildMarkIcon>().SetByGuildInfo(guild);
        Util.SetRankText(guild.Rank, Rank1Text, Rank2Text, Rank3Text, RankDefaultText);
        // The war part stays last, because a locked war returns early and would skip anything
        // drawn after it.
        var unlocked = MenuConfigManager.Instance.CheckUnlockCondition("GuildWar", false);
        GuildWarContainer.IsActive = unlocked;
        if (!unlocked)
            return;
        // The grade table is keyed by text, so the number is written in the invariant culture to
        // give the same key on every device.
        var grade = Tables.GuildWarGradeInfo.Get(guild.GuildWarGrade.ToString(CultureInfo.InvariantCulture));
        GradeIcon.Get<GradeIcon>().Init(grade, false, null);
        GradeNameText.SetText(grade["Name"].Value);
        GuildWarTrophyText.Value = Util.toGN(guild.GuildWarTrophy);
    }

    /// <summary>The five texts empty, the mark and the change of place cleared.</summary>
    public void Clear()
    {
        foreach (var text in (CustomText[])[NameText, MasterText, MemberCountText, IntroText, GuildPointText])
            text.SetText("");
        // Clearing the emblem also forgets its guild, so a tap on an empty card opens nothing.
        GuildMarkIconAttacher.Get<GuildMarkIcon>().Clear();
        RankUpDownAttacher.Get<RankUpDown>().Clear();
    }
}
