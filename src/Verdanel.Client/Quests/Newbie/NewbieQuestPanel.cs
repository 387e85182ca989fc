namespace Verdanel.Client.Quests;

/// <summary>The first programme for new players, which starts with the account.</summary>
public sealed class NewbieQuestPanel : NewbieQuestPanelBase<NewbieQuestPanel>
{
    public override NewbieProgramme Programme => NewbieProgramme.First;

    public Node NewbieQuestInfoButtonContainer => QuestInfoButtonContainer;
}

/// <summary>The second programme for new players, which starts when the first one's whole reward is received.</summary>
public sealed class Newbie2QuestPanel : NewbieQuestPanelBase<Newbie2QuestPanel>
{
    public override NewbieProgramme Programme => NewbieProgramme.Second;

    public Node Newbie2QuestInfoButtonContainer => QuestInfoButtonContainer;
}

/// <summary>The third programme for new players, which starts when the second one's whole reward is received.</summary>
public sealed class Newbie3QuestPanel : NewbieQuestPanelBase<Newbie3QuestPanel>
{
    public override NewbieProgramme Programme => NewbieProgramme.Third;

    public Node Newbie3QuestInfoButtonContainer => QuestInfoButtonContainer;
}
