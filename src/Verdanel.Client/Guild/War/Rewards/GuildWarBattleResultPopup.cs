/*
 * Fills the popup once, in ApplyData, from the battle's record, the spot and the war manager's
 * current data. The contribution figures are written first, whatever the outcome. The description
 * then takes one of three paths: retreat, plain occupation, or occupation of a neutral spot, and
 * only the last reaches the code that names the defender and shows its picture.
 */
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guild;

/// <summary>
/// The outcome of one battle of the war: whether the spot was taken, from whom when it was a neutral one, and the
/// player's contribution before and after. Data: [the battle's record, the spot].
/// </summary>
public sealed class GuildWarBattleResultPopup : PopupBase
{
    public CustomText DescText = null!;
    public CustomText OldAttackContributePointText = null!;
    public CustomText CurrentAttackContributePointText = null!;
    public Node NeutralSpotInfoContainer = null!;
    public MasterIcon NeutralMasterIcon = null!;
    public CustomText NeutralNicknameText = null!;
    public Node BossContainer = null!;

    protected override void ApplyData()
    {
        base.ApplyData();
        // A datum that is not a JSON node is replaced by JSONNode.Missing, so the lookups below
        // need no null checks.
        var record = Data<object>(0) is JSONNode given ? given : JSONNode.Missing;
        var spot = Data<GuildWarSpot>(1);
        var war = GuildWarManager.Instance;
        var own = war.GetGuildWarMemberDataOfMyGuild(MyAccountInfo.Instance.Nickname.Value);
        // The record carries attack points only, so the member's defence points are added to both
        // figures and their difference stays that of the attack. With 30 for defence and an attack
        // going from 100 to 120, the popup shows 130 and 150. A player without a member record
        // counts 0 for defence.
        var defence = own is null ? 0 : own["DefenceContributePoint"].AsInt;
        OldAttackContributePointText.Value = Number(defence + record["OldAttackContributePoint"].AsInt);
        CurrentAttackContributePointText.Value = Number(defence + record["CurrentAttackContributePoint"].AsInt);
        // Hidden before the branches, because the two early returns below rely on it and only the
        // neutral path shows it again.
        NeutralSpotInfoContainer.IsActive = false;
        if (!record["Occupied"].AsBool)
        {
            DescText.SetText("{GuildWar_SpotBattleResultDesc_Retreat}");
            return;
        }
        // A missing spot, or a spot number with no entry, gives an empty list and so leads to the
        // plain message.
        var defenders =
            spot is not null && war.DefenceTeams_BySpotNUmber.TryGetValue(spot.SpotNumberAsString, out var teams)
                ? teams
                : [];
        // With no spot the left side compares null with Neutral, which counts as unequal, so this
        // branch also covers a null spot and the code below can rely on a neutral spot with a
        // defender.
        if (spot?.GuildWarSpotType != MyEnum.GuildWarSpotType.Neutral || defenders.Count == 0)
        {
            DescText.SetText("{GuildWar_SpotBattleResultDesc_Occupied}");
            return;
        }
        // The first defender alone stands for the spot: its name, type, level and icon are what
        // the popup shows.
        var first = defenders[0];
        var nickname = first["Nickname"].Value;
        var boss = first["DefenderType"].Value == "Boss";
        // The crown and the master icon share one place in the layout, so exactly one of them may
        // be active.
        BossContainer.IsActive = boss;
        NeutralMasterIcon.SetActive(!boss);
        if (!boss)
            NeutralMasterIcon.Init(nickname, first["Level"].AsInt, first["Icon"].Value, MyAuthInfo.Provider, false);
        NeutralNicknameText.Value = CustomText.translateText(nickname);
        NeutralSpotInfoContainer.IsActive = true;
        DescText.Value = Util.GetTs(
            "GuildWar_SpotBattleResultDesc_OccupiedNeutralSpot",
            CustomText.translateText(nickname)
        );
    }

    /// <summary>
    /// The invariant culture keeps the digits free of the player's locale, and no group separators
    /// are added: 12345 reads 12345.
    /// </summary>
    static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Label(out DescText).Centered().Wrapping(),
                Row(
                        Space.Medium,
                        Stack(Make(out NeutralMasterIcon), Icon(Symbol.Crown, 48).As(out BossContainer).Hidden())
                            .Size(IconSize.Small),
                        Heading(out NeutralNicknameText)
                    )
                    .As(out NeutralSpotInfoContainer)
                    .AlignSelf(Anchor.Center)
                    .Hidden(),
                // The player's merit before and after the battle, named, under the line's middle.
                Column(
                        Space.Tiny,
                        Caption("{GuildWar_BattleMerit}").Colored(Palette.Muted).Centered(),
                        Row(
                            Space.Medium,
                            Column(
                                Space.None,
                                Caption("{GuildWar_ContributionBefore}").Centered(),
                                Heading(out OldAttackContributePointText).Centered()
                            ),
                            Icon(Symbol.Right, 24),
                            Column(
                                Space.None,
                                Caption("{GuildWar_ContributionAfter}").Centered(),
                                Heading(out CurrentAttackContributePointText).Colored(Palette.Gold).Centered()
                            )
                        )
                    )
                    .AlignSelf(Anchor.Center)
            )
            .Pad(Space.Large)
            .Width(460);
}
