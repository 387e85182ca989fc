namespace Verdanel.Client;

/// <summary>The days of the second programme for new players.</summary>
public sealed class Newbie2QuestDayRewardInfo() : NewbieDayRewardTable(nameof(Newbie2QuestDayRewardInfo));
