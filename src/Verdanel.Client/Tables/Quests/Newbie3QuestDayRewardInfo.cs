namespace Verdanel.Client;

/// <summary>The days of the third programme for new players.</summary>
public sealed class Newbie3QuestDayRewardInfo() : NewbieDayRewardTable(nameof(Newbie3QuestDayRewardInfo));
