namespace Verdanel.Client.Guild;

/// <summary>One of the player's ten war teams on the team-select screen: its number and its three slots.</summary>
public sealed class GuildWarTeamListItem : Component
{
    public CustomText TeamNameText = null!;
    public GuildWarEmptySlot[] Slots = null!;

    public int TeamIndex { get; private set; }

    /// <summary>Names the team and empties its slots, which count on from team index × 3.</summary>
    public void Init(int teamIndex)
    {
        TeamIndex = teamIndex;
        TeamNameText.SetText("{GuildWar_TeamName}", teamIndex + 1);
        for (var place = 0; place < Slots.Length; place++)
            Slots[place].Init(teamIndex * GuildWarTeamRules.MAX_GUILDWAR_TEAM_SLOT_COUNT + place, true, false);
    }

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Caption(out TeamNameText).Outlined(),
                Row(
                    Space.Small,
                    Repeat(out Slots, GuildWarTeamRules.MAX_GUILDWAR_TEAM_SLOT_COUNT, _ => Make<GuildWarEmptySlot>())
                )
            )
            .Named("GuildWarTeamListItem");
}
