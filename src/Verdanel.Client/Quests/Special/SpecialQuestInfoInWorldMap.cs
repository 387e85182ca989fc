/*
 * Decides, each time the world map's panel gains focus, whether the special quest box shows and
 * what it says. OnFocus checks the unlock condition, the account's "Special" entries and the
 * moment of the last closing, then fills the box with the finished chapter or the quest in
 * progress. Close hides the box and stores that moment with the account, where ClosedAt reads it
 * back. The box is not repainted between focus changes.
 */
using System.Globalization;
using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Quests;

/// <summary>
/// The world map's box of the special quest to work on next, or of the chapter whose reward waits. Closed, it stays
/// away until the next daily reset.
/// </summary>
public sealed class SpecialQuestInfoInWorldMap : Component
{
    public const string ClosedAtKey = "SpecialQuestInfoInWorldMap_ClosedAt";

    public Node Container = null!;
    public CustomText QuestProgressName = null!;
    public CustomText QuestName = null!;
    public Node Alarm = null!;
    public ExtendButton ShowSpecialQuestPopupButton = null!;
    public ExtendButton CloseButton = null!;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Hides the box inside the layout and not the component itself, which stays enabled and can
    /// still hear the focus change that shows the box.
    /// </summary>
    protected override void OnCreated() => Container.SetActive(false);

    protected override void OnEnabled()
    {
        PanelLayerManager.FocusHandler += OnFocus;
        ShowSpecialQuestPopupButton
            .Clicked.Watch(() => DialogManager.Instance.CreatePopup(nameof(SpecialQuestPopup), ""))
            .WhileEnabled(this);
        CloseButton.Clicked.Watch(Close).WhileEnabled(this);
    }

    /// <summary>
    /// The handler is added on each enabling, so it must be taken off here, or it would run several
    /// times per focus change and after the box is disabled.
    /// </summary>
    protected override void OnDisabled() => PanelLayerManager.FocusHandler -= OnFocus;

    void Close()
    {
        Container.SetActive(false);
        // The round-trip format and the invariant culture keep the text readable to ClosedAt
        // whatever the device's language. The time is stored as local time, and ClosedAt must read
        // it as such.
        Account.SetString(ClosedAtKey, QBDateTime.ServerNow.ToLocalTime().ToString("O", CultureInfo.InvariantCulture));
        GuideManager.TellMoment("SpecialQuestInfoInWorldMapClosed");
    }

    /// <summary>The moment the box was last closed, or a day ago when it never was.</summary>
    static QBDateTime ClosedAt() =>
        DateTime.TryParse(
            Account.GetString(ClosedAtKey, ""),
            CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind,
            out var local
        )
            ? new(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), QBDateTime.Type.Local)
            : QBDateTime.ServerNow.AddDays(-1);

    public void OnFocus(Node panel, bool hidingAllPanels)
    {
        // Focus on any other panel, or a time without a world map, leaves the box as it is.
        if (WorldMapPanel.InstanceOrNull is not { } map || panel != map.Node)
            return;
        var specials = Account.QuestInfo.Value.Peek("Special").AsArray;
        if (
            !MenuConfigManager.Instance.CheckUnlockCondition("SpecialQuest", false)
            || specials.Count == 0
            || !(ClosedAt() < QBDateTime.TodayDailyResetTime)
        )
        {
            Container.SetActive(false);
            return;
        }
        var chapter = Account.QuestProgressInfo.Value.Peek("Special")["CurrentChapter"].AsInt;
        var sequence = Util.GetLastSpecialQuestSequence(out var count);
        // Past the last sequence the whole chapter is done, and the alarm marks its waiting
        // reward.
        if (sequence > ConstVar.MaxSpecialQuestSequence)
        {
            QuestProgressName.SetText("{QuestPanel_SpecialQuestChapterClear}");
            QuestName.SetText("{SpecialQuestProgressName}", chapter);
            Alarm.SetActive(true);
        }
        else
        {
            // Finds the lowest step of the chapter that the account holds and has not been
            // rewarded for, then stops.
            for (var s = 1; s <= ConstVar.MaxSpecialQuestSequence; s++)
            {
                var key = $"{chapter}_{s}";
                if (!specials.Any(entry => entry["Index"].Value == key && !entry["Rewarded"].AsBool))
                    continue;
                var row = Tables.SpecialQuestInfo.Get(key);
                QuestProgressName.SetText("{QuestPanel_SpecialQuestName}", chapter, sequence);
                QuestName.SetText(row["QuestDescription"].Value);
                // The alarm lights once the count reaches the goal: with a goal of 10 it is off at
                // 9 and on at 10.
                Alarm.SetActive(row["Count"].AsInt <= count);
                break;
            }
        }
        // The box is shown after its texts are set, so it does not appear with those of an earlier
        // quest.
        Container.SetActive(true);
    }

    public const float BoxWidth = 300;

    protected override Node Layout() =>
        Stack(
                Row(
                        Space.Small,
                        Column(
                                2,
                                Caption(out QuestProgressName).Colored(Palette.Gold),
                                Strong(out QuestName).Shrinking()
                            )
                            .Grow(),
                        IconButton(out CloseButton, Symbol.Close, size: 32)
                    )
                    .Pad(Space.Medium, Space.Small)
                    .Skinned(Skin.Card)
                    .AsButton()
                    .As(out ShowSpecialQuestPopupButton)
                    .Width(BoxWidth)
                    .Overlay(RedDot().As(out Alarm).Hidden())
                    .As(out Container)
            )
            .Hug();
}
