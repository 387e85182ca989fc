/*
 * Shows the collection reward of one hero at one evolve grade and lets the player claim it. Init
 * names the hero and grade; Refresh then reads the account's collection through
 * HeroViewerRules.RewardOf and sets the button, glow, text and icon. While the row is enabled, a
 * change in the collection runs Refresh again, which is how a claimed reward shows up.
 */
namespace Verdanel.Client.Heroes;

/// <summary>
/// One evolve grade of the viewer's reward page: the reward of the next collection of the hero at that grade, the first
/// one's until it has been received, and the button that receives it while one is owed.
/// </summary>
public sealed class HeroViewerRewardItem : CustomLayoutItem
{
    public PropertyIcon ProductIcon_ = null!;
    public Node FirstRewardEffect = null!;
    public CustomText Description = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public Node ReceiveRewardButtonEffect = null!;
    public Node HaveOwnedMaxHeroLevelAlarm = null!;

    int _evolveGrade;
    string _heroIndex = "";
    /// <summary>
    /// True from the press until the request ends, so a second press cannot send another.
    /// </summary>
    bool waitingForReply;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public int EvolveGrade => _evolveGrade;

    public void Init(string heroIndex, int evolveGrade)
    {
        (_heroIndex, _evolveGrade) = (heroIndex, evolveGrade);
        // Set only here; Refresh leaves this mark as it is.
        HaveOwnedMaxHeroLevelAlarm.SetActive(
            Account.IsAlarmOn_HaveOwnedMaxLevelHeroList_FromHeroCollection(heroIndex, evolveGrade)
        );
        Refresh();
    }

    protected override void OnEnabled()
    {
        Account.HeroCollectionDictionary.Watch(_ => Refresh()).WhileEnabled(this);
        ReceiveRewardButton.Clicked.Watch(OnClickReceive).WhileEnabled(this);
    }

    public void Refresh()
    {
        // The row may be enabled, and so refreshed, before Init has given it a hero.
        if (_heroIndex.Length == 0)
            return;
        var key = HeroData.GetHeroEvolveIndex(_heroIndex, _evolveGrade);
        // With Count 2 and UsedCount 1 a reward is owed but is not the first, so the repeat reward
        // is shown. With Count 1 and UsedCount 0 it is both owed and the first.
        var state = HeroViewerRules.RewardOf(Account.HeroCollectionDictionary.Value, key);
        ReceiveRewardButton.IsInteractable = state.Ready;
        ReceiveRewardButtonEffect.SetActive(state.Ready);
        Description.SetText(state.First ? "{HeroViewerFirstRewardDesc}" : "{HeroViewerRewardDesc}", _evolveGrade);
        FirstRewardEffect.SetActive(state.First);
        var row = Tables.HeroEvolveInfo.Get(key);
        var rewards = JSON.Parse(row[state.First ? "FirstCollectionRewards" : "RepeatCollectionRewards"].Value);
        // The cell holds a JSON array, of which only the first entry is shown.
        ProductIcon_.InitByRewardJSON(rewards[0]);
    }

    void OnClickReceive()
    {
        if (waitingForReply)
            return;
        (waitingForReply, ReceiveRewardButton.IsInteractable) = (true, false);
        // Finally lowers the flag when the request ends, by success or error. The button itself
        // comes back only through Refresh, if a reward is still owed.
        HTTPNetworkManager
            .Instance.ReceiveHeroCollectionRewards_AsObservable(_heroIndex, _evolveGrade)
            .Finally(() => waitingForReply = false)
            .Watch()
            .WhileEnabled(this);
    }

    protected override Node Layout() =>
        ListRow(
                Stack(
                        Glow(96).Untouchable().As(out FirstRewardEffect).Hidden(),
                        Make(out ProductIcon_).Size(IconSize.Small)
                    )
                    .Size(IconSize.Small),
                Column(
                        Space.Tiny,
                        Label(out Description).Wrapping(),
                        Row(
                                Space.Tiny,
                                Icon(Symbol.Star, 18),
                                Caption("{HeroViewerReward_TopLevelReached}").Colored(Palette.Highlight)
                            )
                            .As(out HaveOwnedMaxHeroLevelAlarm)
                            .Hidden()
                    )
                    .Grow(),
                SmallButton(out ReceiveRewardButton, "{HeroViewerReward_Receive}")
                    .Backed(Glow(110).Untouchable().As(out ReceiveRewardButtonEffect).Hidden())
            )
            .Named("HeroViewerRewardItem");
}
