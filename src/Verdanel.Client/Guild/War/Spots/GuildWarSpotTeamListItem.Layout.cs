/*
 * Builds the node tree of one team row and, through the `out` arguments, fills the public fields
 * that the class's other half reads, so those fields are unset until `Layout` has run. `Layout`
 * places three areas side by side: `MasterInfo`, a middle area where `Heroes` and `BattleInfo` lie
 * on each other, and a narrow column for defence count, combat power and guild. Which of the
 * overlapping parts is seen is decided later by `UpdateDisplayedItem`, not here.
 */
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guild;

partial class GuildWarSpotTeamListItem
{
    /// <summary>
    /// The side columns take 150 and 96 of the width, which leaves 314 for the middle before
    /// padding and gaps; three hero icons of 64 need 192 of it. Check that sum before changing a
    /// width or the number of slots.
    /// </summary>
    public static readonly Vector2 Size = new(560, 112);

    const float HeroIconSize = 64;

    /// <summary>
    /// The order of the stack is the order of drawing: plate and colour band lie behind the
    /// content, the selection rim and the cover over it.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Plate(Skin.Card).Fill(),
                // The button's own colour: a band down its left edge in the colours of the spot's side.
                Swatch(Color.White).As(out ButtonImage).Width(6).Dock(Anchor.Left),
                Row(
                        Space.Medium,
                        MasterInfo().Width(150),
                        Stack(Heroes(), BattleInfo()).Grow(),
                        Column(
                                Space.Tiny,
                                Row(
                                        Space.Tiny,
                                        Icon(Symbol.Shield, 22),
                                        Caption(out DefenceCountText).Colored(Palette.Text)
                                    )
                                    .As(out DefenceInfoContainer),
                                Strong(out CombatPowerText).Colored(Palette.Gold).Centered(),
                                Row(
                                        Space.Tiny,
                                        Stack()
                                            .With(new TemplateAttacher { Template = TemplateOf<GuildMarkIcon>() })
                                            .As(out GuildMarkIconAttacher)
                                            .Size(28),
                                        Caption(out GuildNameText).Shrinking()
                                    )
                                    .As(out GuildInfoContainer)
                                    .Hidden()
                            )
                            .Width(96)
                    )
                    .Pad(Space.Medium, Space.Small)
                    .Fill(),
                SelectionRim().As(out SelectedImage).Hidden(),
                Cover().As(out DeactiveCoverImage).Hidden()
            )
            .AsButton()
            .As(out Button)
            .Size(Size.X, Size.Y);

    /// <summary>
    /// The master's icon and the skull share one place of the same size, so `UpdateMasterInfo` can
    /// swap them without moving the nickname below.
    /// </summary>
    Node MasterInfo() =>
        Column(
                Space.Tiny,
                Stack(
                        Stack()
                            .With(new TemplateAttacher { Template = TemplateOf<MasterIcon>() })
                            .As(out MasterIconAttacher)
                            .Size(IconSize.Small),
                        Medal(IconSize.Small.X, Icon(Symbol.Skull, 34)).As(out BossContainer).Hidden()
                    )
                    .Size(IconSize.Small),
                Label(out NicknameText, size: TextSize.Small).Centered().Shrinking()
            )
            .As(out MasterInfoContainer);

    /// <summary>
    /// The arrays must exist before the row is built, because each `HeroSlot` call writes its nodes
    /// into them by index.
    /// </summary>
    Node Heroes()
    {
        (HeroIconAttachers, CombatPowerTexts) = (new TemplateAttacher[HeroSlots], new CustomText[HeroSlots]);
        return Row(Space.Small, Each(Enumerable.Range(0, HeroSlots), HeroSlot)).As(out HeroIconContainer).Fill();
    }

    /// <summary>
    /// Index `i` ties an icon to the power text under it, from 0 to `HeroSlots` - 1;
    /// `UpdateHeroIcon` relies on the two arrays matching.
    /// </summary>
    Node HeroSlot(int i) =>
        Column(
            2,
            Stack()
                .With(new TemplateAttacher { Template = TemplateOf<HeroIcon>() })
                .As(out HeroIconAttachers[i])
                .Named($"HeroIconAttacher{i}")
                .Size(HeroIconSize),
            Caption(size: TextSize.Tiny)
                .Colored(Palette.Gold)
                .Centered()
                .As(out CombatPowerTexts[i])
                .Named($"CombatPowerText{i}")
        );

    /// <summary>
    /// Fills the same area as the heroes, so the two are meant to be shown in turn:
    /// `UpdateDisplayedItem` turns both off and then only one on.
    /// </summary>
    Node BattleInfo() =>
        Row(
                Space.Small,
                Icon(Symbol.Swords, 32).Colored(Palette.Red),
                Stack()
                    .With(new TemplateAttacher { Template = TemplateOf<MasterIcon>() })
                    .As(out BattleInfoMasterIconAttacher)
                    .Size(IconSize.Small),
                Column(
                        Space.Tiny,
                        Caption("{GuildWar_UnderAttackBy}"),
                        Row(
                            Space.Tiny,
                            Stack()
                                .With(new TemplateAttacher { Template = TemplateOf<GuildMarkIcon>() })
                                .As(out BattleInfoGuildMarkIconAttacher)
                                .Size(24),
                            Strong(out BattleInfoNicknameText, size: TextSize.Small)
                        )
                    )
                    .Grow()
            )
            .Pad(Space.Small)
            .Skinned(Skin.Veil)
            .As(out BattleInfoContainer)
            .Fill();
}
