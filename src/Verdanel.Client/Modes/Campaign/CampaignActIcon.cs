/*
 * Keeps one act's icon in step with the act and difficulty chosen in CampaignPanel. The panel's
 * static handler reports each choice; the icon stores it, and Refresh redraws only if the
 * difficulty belongs to the icon's own land. Refresh and OnClick both ask CanPlayCampaignGame, so
 * the lock and the answer to a click follow the same rule. A click on a playable act changes
 * nothing here: it calls the panel, and the marker moves when the handler reports the new choice.
 */
using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// An act's place on a land's map: its number, name and stars at the chosen difficulty, or its lock. Its object's
/// name tells which land and act it stands for, as in "CampaignActIcon_0_3".
/// </summary>
public sealed partial class CampaignActIcon : Component
{
    /// <summary>The parts that change with the act's state.</summary>
    public readonly record struct Container(
        Node Self,
        Node Lock,
        CustomText RequireUserLevelText,
        Node Selected,
        CustomText Name,
        CustomText StarCountText
    );

    /// <summary>
    /// Stands in as the required level when the table has no row for the act.
    /// </summary>
    const int NoSuchActLevel = 999;

    int _landSlot;
    int _actIndex;
    /// <summary>
    /// The choice last reported by the panel, while the two fields above are fixed at creation.
    /// </summary>
    CampaignDifficulty _currentSelectedCampaignDifficulty;
    int _currentSelectedActIndex;
    int _currentSelectedLandSlot;

    public Text ActIndex = null!;
    public Container Container_;

    Node self = null!,
        lockCover = null!,
        selected = null!,
        starRow = null!;
    CustomText requireUserLevelText = null!,
        actName = null!,
        starCountText = null!;

    public int Act => _actIndex;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        // Layout assigns these parts, so it must have run by now; until this line the container
        // holds only nulls.
        Container_ = new(self, lockCover, requireUserLevelText, selected, actName, starCountText);
        // "CampaignActIcon_0_3" splits into land 0 and act 3. The node needs its name before it is
        // created, and a missing or non-numeric part throws here.
        var parts = Node.Name.Split('_');
        (_landSlot, _actIndex) = (
            int.Parse(parts[1], CultureInfo.InvariantCulture),
            int.Parse(parts[2], CultureInfo.InvariantCulture)
        );
        ActIndex.Value = _actIndex.ToString(CultureInfo.InvariantCulture);
        // Tied to creation and destruction, not to enabling, so an icon that is switched off still
        // follows the choice. Without the removal in OnDestroyed, the static handler would keep
        // calling a destroyed icon.
        CampaignPanel.SelectedActOrDifficultyChanged_Handler += OnSelectedActOrDifficultyChanged;
    }

    protected override void OnDestroyed() =>
        CampaignPanel.SelectedActOrDifficultyChanged_Handler -= OnSelectedActOrDifficultyChanged;

    public void OnSelectedActOrDifficultyChanged(CampaignDifficulty campaignDifficulty, int actIndex)
    {
        (_currentSelectedCampaignDifficulty, _currentSelectedActIndex) = (campaignDifficulty, actIndex);
        _currentSelectedLandSlot = MyAccountInfo.CampaignDifficultyToLandSlot(campaignDifficulty);
        Refresh();
    }

    /// <summary>Icons of the other land keep their looks.</summary>
    public void Refresh()
    {
        if (_currentSelectedLandSlot != _landSlot)
            return;
        Container_.Self.IsActive = true;
        var row = Tables.CampaignInfo.Get(GetCampaignIndex(_currentSelectedCampaignDifficulty, _actIndex));
        var requiredLevel = NoSuchActLevel;
        if (row.Exists)
        {
            Container_.Name.SetText(row["Name"].Value);
            requiredLevel = row["RequireUserLevel"].AsInt;
            // Three stars for each stage: 10 stages make 30, so 27 won reads "27/30" in near
            // white, and 30 turns it green.
            var total = 3 * row["PveGameIndices"].Count;
            var won = Account.GetCampaignStartCount(GetCampaignName(_currentSelectedCampaignDifficulty), _actIndex);
            Container_.StarCountText.SetText($"{won}/{total}");
            Container_.StarCountText.Color = won >= total ? new Color(72, 255, 0, 255) : new Color(234, 234, 234, 255);
        }
        else
            Container_.Name.SetText("");

        // A state in neither group below leaves the lock, the marker and the text under the lock
        // as they were.
        var state = Account.CanPlayCampaignGame(_currentSelectedCampaignDifficulty, _actIndex, 0);
        if (
            state
            is CANPLAY_CAMPAIGNGAME.CANNOT_COMINGSOON
                or CANPLAY_CAMPAIGNGAME.CANNOT_LEVELLIMIT
                or CANPLAY_CAMPAIGNGAME.CANNOT_INCOMPLETE
        )
            ApplyLock(true);
        else if (state is CANPLAY_CAMPAIGNGAME.CAN_FIRSTPLAY or CANPLAY_CAMPAIGNGAME.CAN_CLEARED)
            ApplyLock(false);
        // Under the lock stands what the act waits for: a level, or the act before it.
        if (state == CANPLAY_CAMPAIGNGAME.CANNOT_LEVELLIMIT)
            ShowWhyLocked("{Lv.}", requiredLevel);
        else if (state == CANPLAY_CAMPAIGNGAME.CANNOT_INCOMPLETE && _actIndex > 1)
            ShowWhyLocked("{CampaignActIcon_ClearPrevious}", _actIndex - 1);
        // The stars and the reason for the lock share one spot in the layout, so the stars show
        // only on an open act. The row is switched as well, since it also holds the star symbol.
        Container_.StarCountText.Node.IsActive = !Container_.Lock.IsActive;
        starRow.IsActive = Container_.StarCountText.Node.IsActive;
    }

    /// <summary>
    /// Must follow ApplyLock, which hides this text. A locked act 3 names act 2 as the one to
    /// clear; act 1 has none before it, so the caller leaves it without a reason.
    /// </summary>
    void ShowWhyLocked(string text, int number)
    {
        Container_.RequireUserLevelText.SetText(text, number);
        Container_.RequireUserLevelText.Node.IsActive = true;
    }

    void ApplyLock(bool locked)
    {
        Container_.Lock.IsActive = locked;
        // Set for locked and open acts alike, so a locked act can carry the marker too.
        Container_.Selected.IsActive = _currentSelectedActIndex == _actIndex;
        Container_.RequireUserLevelText.Node.IsActive = false;
    }

    public void OnClick()
    {
        if (_currentSelectedActIndex == _actIndex)
            return;
        var dialogs = DialogManager.Instance;
        // Asked afresh instead of read from the drawn lock, so a level gained since the last
        // Refresh already counts.
        switch (Account.CanPlayCampaignGame(_currentSelectedCampaignDifficulty, _actIndex, 0))
        {
            case CANPLAY_CAMPAIGNGAME.CANNOT_COMINGSOON:
                dialogs.CreateMessage("ComingSoon");
                break;
            case CANPLAY_CAMPAIGNGAME.CANNOT_LEVELLIMIT:
                // The message sets the level the act requires beside the player's own.
                var row = Tables.CampaignInfo.Get(GetCampaignIndex(_currentSelectedCampaignDifficulty, _actIndex));
                dialogs.CreateMessage("campaign_need_level", row["RequireUserLevel"].AsInt, Account.Level.Value);
                break;
            case CANPLAY_CAMPAIGNGAME.CANNOT_INCOMPLETE:
                dialogs.CreateMessage("campaign_incomplete");
                break;
            case CANPLAY_CAMPAIGNGAME.CAN_FIRSTPLAY or CANPLAY_CAMPAIGNGAME.CAN_CLEARED:
                CampaignPanel.Instance.Select(_actIndex, _currentSelectedCampaignDifficulty, -1, null);
                break;
        }
    }
}
