/*
 * Looks up one ArenaMissionInfo row by its index and writes the mission's name and description
 * into two texts. Layout creates those texts through its out parameters, so it has to run before
 * SetText.
 */
namespace Verdanel.Client.Arenas;

/// <summary>The caption of a daily arena mission, meant for the arena's team selection.</summary>
public sealed class ArenaContainerInGameReady : Component
{
    public CustomText _ArenaMissionName = null!;
    public CustomText _ArenaMissionDesc = null!;

    public void SetText(string arenaMissionIndex)
    {
        var row = JSONManager.GetSJObject("ArenaMissionInfo", true).Peek(arenaMissionIndex);
        // The name fills a placeholder in the translated title, while the description is the whole
        // text.
        _ArenaMissionName.SetText("{Arena_GameReady_DailyMissionTitle}", row["Name"].Value);
        _ArenaMissionDesc.SetText(row["Description"].Value);
    }

    protected override Node Layout() =>
        Band(
                Icon(Symbol.Flag, 26),
                Column(
                        0,
                        Strong(out _ArenaMissionName).Outlined().Shrinking(),
                        Caption(out _ArenaMissionDesc).Wrapping()
                    )
                    .Grow()
            )
            .Width(520);
}
