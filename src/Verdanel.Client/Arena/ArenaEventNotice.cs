using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Arenas;

/// <summary>The arena reward events that reach the player's grade, each with its multiplier.</summary>
public sealed class ArenaEventNotice : Component
{
    public Image BackImage = null!;
    public Node Container = null!;
    public CustomText EventNameTemplate = null!;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// The running reward events whose "UntilArenaGrade" is at most the player's grade: an event reaches the grade it
    /// names and every lower one. None while the arena is locked.
    /// </summary>
    public static List<TimeEventState> GetOpenedArenaTimeEvent()
    {
        if (!MenuConfigManager.Instance.CheckUnlockCondition(nameof(GAME_MODE.Arena), false))
            return [];
        var grade = Account.ArenaData.Value["ArenaGrade"].AsInt;
        return Account.GetTimeEventsBy(
            TimeEventWhat.ArenaReward,
            activeOnly: true,
            state => state.TimeEventData["CustomParams"]["UntilArenaGrade"].AsInt <= grade
        );
    }

    public void UpdateUI()
    {
        Container.DestroyAllChildren();
        var events = GetOpenedArenaTimeEvent();
        foreach (var opened in events)
        {
            var line = Container.AddChild(Caption().Outlined());
            line.Get<CustomText>()!
                .SetText(
                    "{ArenaTimeEventName_" + opened.TimeEventData["What"].Value + "}",
                    opened.TimeEventData["CustomParams"]["ArenaTokenMultiplier"].Value
                );
        }
        BackImage.IsEnabled = events.Count > 0;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventNameTemplate.SetActive(false);
    }

    protected override void OnEnabled()
    {
        Account.CampaignProgress.Watch(_ => UpdateUI()).WhileEnabled(this);
        Account.ArenaData.Watch(_ => UpdateUI()).WhileEnabled(this);
        Account.TimeEventDatas.Watch(_ => UpdateUI()).WhileEnabled(this);
    }

    protected override Node Layout() =>
        Stack(
                Plate(Skin.Well).Fill().Wire(out BackImage),
                Column(Space.Tiny, Caption(out EventNameTemplate)).Pad(Space.Small),
                Column(Space.Tiny).As(out Container).Pad(Space.Small)
            )
            .Hug();
}
