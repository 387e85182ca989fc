namespace Verdanel.Client.Guild;

/// <summary>One of the player's ten war teams on the team-select screen: its number and its three slots.</summary>
public sealed class GuildWarTeamListItem : Component
{
    public CustomText TeamNameText = null!;
    public Node SlotContainer = null!;
    public GuildWarEmptySlot[] GuildWarEmptySlots = null!;

    int _teamIndex;

    public int TeamIndex => _teamIndex;

    /// <summary>Names the team and empties its slots, which count on from team index × the slots of a row.</summary>
    public void Init(int teamIndex)
    {
        _teamIndex = teamIndex;
        TeamNameText.SetText("{GuildWar_TeamName}", teamIndex + 1);
        for (var place = 0; place < GuildWarEmptySlots.Length; place++)
            GuildWarEmptySlots[place].Init(teamIndex * GuildWarEmptySlots.Length + place, true, false);
    }

    public bool IsEmptyAllSlot() => Array.TrueForAll(GuildWarEmptySlots, slot => slot.IsEmpty());

    // The team's name stands beside its slots, so that all ten teams fit the screen's height.
    public const float CaptionWidth = 90;

    protected override Node Layout() =>
        Row(
                Space.Small,
                Caption(out TeamNameText).Outlined().Centered().Width(CaptionWidth),
                Row(
                        Space.Small,
                        Repeat(
                            out GuildWarEmptySlots,
                            GuildWarTeamRules.MAX_GUILDWAR_TEAM_SLOT_COUNT,
                            _ => Make<GuildWarEmptySlot>()
                        )
                    )
                    .As(out SlotContainer)
            )
            .Named("GuildWarTeamListItem");
}
