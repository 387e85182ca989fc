using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guild;

partial class GuildWarSpotInfoPanel
{
    const float BackButtonRoom = 56;
    const float TallestList = 470;
    const float ModelStageHeight = 160;

    protected override Node Layout() =>
        Page(
            // The war's bay lies dimmed behind the cards, its isles out of sight, so that none stands sliced at a
            // card's edge nor reads as part of one.
            Stack(Scenery(Painting.GuildWarSea), Swatch(Palette.Dim).Untouchable().Fill()).Fill(),
            TitleBar(Spacer().Width(BackButtonRoom), Title("{GuildWarSpotInfo_Title}")),
            // The two cards stand level, top and foot, as tall as the taller needs, in the middle of the room between
            // the title bar and the near isle's keep, which stands whole under them; the shorter keeps its room under
            // the defenders' rows or over the spot's words and button, so that neither leaves bare sea beside the other.
            Row(
                    Space.Large,
                    SpotColumn().Width(500).Stretch().Named("SpotCard"),
                    TeamsColumn().Width(TeamsWidth).Stretch().Named("TeamsCard")
                )
                .Align(Anchor.TopLeft)
                .Hug()
                .At(Anchor.Center, 0, KeepRoom / 2 - TitleBarRoom / 2)
        );

    const float TitleBarRoom = 56;

    // How high the near isle's keep stands over the window's foot.
    const float KeepRoom = 140;

    // The defenders' rows, the well's and the card's margins on both sides, with room for the list's scroll bar.
    static readonly float TeamsWidth = GuildWarSpotTeamListItem.Size.X + 2 * Space.Large + 3 * Space.Medium;

    Node SpotColumn() =>
        OrnatePanel(
            Row(
                Space.Medium,
                Icon((Sprite?)null, 64).As(out BuildingIconImage),
                Column(
                        Space.Tiny,
                        Heading(out SpotTypeNameText),
                        Row(
                            Space.Small,
                            Stack()
                                .With(new TemplateAttacher { Template = TemplateOf<GuildMarkIcon>() })
                                .As(out GuildMarkIconAttacher)
                                .Size(IconSize.Tiny),
                            Label(out GuildNameText).Shrinking(),
                            // Beside the no-guild mark, so that the mark does not stand bare.
                            Caption(out NoOwnerText, "{GuildWarSpotInfo_NoOwner}").Hidden()
                        ),
                        Caption(out ScoreDescText).Colored(Palette.Gold)
                    )
                    .Grow()
            ),
            Pill(Icon(Symbol.Clock, 20), Strong(out LeftTimeText, size: TextSize.Small).Colored(Palette.Time))
                .As(out LeftTimeContainer)
                .Hidden(),
            Stack(Make(out GuildWarSpotRenderTexturePanel).Fill())
                .Height(ModelStageHeight)
                .Stretch()
                .As(out ModelStage),
            // The war's hour still to come, apart from the defenders' shield beside it.
            Well(Icon(Symbol.Hourglass, 48), Label("{GuildWarSpotInfo_BeforeTheWar}").Centered().Wrapping())
                .As(out BeforeTheWarText)
                .Hidden(),
            Spacer(),
            Caption(out SpotInfoText).Colored(Palette.Bad).Centered().Balanced(),
            MainButton(out AttackButton, "{GuildWar_Attack}").Stretch().Hidden()
        );

    // The god that guards the spot stands under its defenders, at the foot of their card, as the last of its defence.
    Node GodCard() =>
        Card(
                Row(
                        Space.Medium,
                        Stack()
                            .With(new TemplateAttacher { Template = TemplateOf<GodIcon>() })
                            .As(out GodIconAttacher)
                            .Size(IconSize.Medium),
                        Column(
                                Space.Tiny,
                                Strong(out GodSubNameText, size: TextSize.Small).Colored(Palette.Gold),
                                Caption(out GodDescText).Wrapping()
                            )
                            .Grow()
                    )
                    // The god's icon is attached only when it is first shown, so the row keeps its room for it.
                    .Height(IconSize.Medium.Y)
            )
            .Stretch()
            .As(out GodInfoContainer)
            .Hidden();

    Node TeamsColumn() =>
        OrnatePanel(
            Divider("{GuildWarSpotInfo_Defenders}"),
            // The defenders' rows stand at the top of a sunken well that fills the card down to the god's card, so that
            // where the spot's card is the taller the room under the last row reads as the list's own; past four rows
            // the list scrolls, and the words of an empty list stand in the middle of the well.
            Well(
                    Stack(
                            ScrollList(
                                Column(Space.Small)
                                    .Pooled(out GuildWarTeamDisplayedLayout, TemplateOf<GuildWarSpotTeamListItem>())
                            )
                        )
                        .Overlay(
                            EmptyNotice(out NoTeamNotice, "{GuildWarSpotInfo_NoDefenders}", Symbol.Shield).Hidden()
                        )
                        .MinHeight(140)
                        .MaxHeight(TallestList)
                        .Grow()
                )
                .Named("TeamsWell")
                .Grow(),
            GodCard()
        );
}
