/*
 * Shows received rewards once the reply is in, as one large card or as a list. Init stores the
 * rewards, picks the layout and calls TryToDisplayRewards, which starts Routine_UpdateUI: the
 * opening effect, the hero reveals, the equipment reveals, then the cards and the announcement.
 * Disabling the popup midway ends the effect, and enabling it again starts the routine over unless
 * routineEndedWithoutStop is set.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>
/// The popup through which nearly every reward arrives. It opens empty while the request is out, and
/// <see cref="Init"/> starts the reveal.
/// </summary>
public sealed partial class CommonRewardComplexPopup : PopupBase
{
    const float EffectSeconds = 2.8f;
    const float SkipCheckSeconds = 0.1f;

    /// <summary>The source of what the operators send, which is never announced.</summary>
    const string FromOperators = "{ParcelAdmin}";

    public Node WaitingForServer = null!;

    RewardContainer defaultContainer = null!;
    RewardContainer oneRewardContainer = null!;
    /// <summary>
    /// Null until Init has run, which stands for "still waiting": TryToDisplayRewards then starts
    /// nothing, and OnDestroyed offers no costume.
    /// </summary>
    RewardContainer? shown;
    List<JSONNode> listRewards = [];
    CommonRewardEffectType effectType;
    string rewardGetFrom = "";
    bool isBuy;
    bool ignoreSkipWhileRenderTexture;
    bool sentPublicChat;
    /// <summary>
    /// Set only on the routine's last line, so a routine stopped midway leaves it false and is run
    /// again.
    /// </summary>
    bool routineEndedWithoutStop;
    /// <summary>
    /// Held while the effect stands above everything with input blocked; for EndEffect, null means
    /// there is nothing to release.
    /// </summary>
    Node? effectObject;

    static CommonRewardComplexPopup() => StaticState.OnReset(() => Instance = null);

    /// <summary>The one created last.</summary>
    public static CommonRewardComplexPopup? Instance
    {
        // A destroyed popup reads as null, though the field still holds it.
        get => field.Exists() ? field : null;
        private set;
    }

    static DialogManager Dialogs => DialogManager.Instance;

    public void Init(
        string? message,
        JSONNode rewardsData,
        bool fromRandom,
        string rewardGetFrom,
        bool isBuy = false,
        bool ignoreSkipWhileRenderTexture = false
    )
    {
        (this.rewardGetFrom, this.isBuy) = (rewardGetFrom, isBuy);
        this.ignoreSkipWhileRenderTexture = ignoreSkipWhileRenderTexture;
        // Filtered first, so that the layout and the effect are chosen from the rewards that will
        // be shown, not from the raw data.
        listRewards = ReceivedRewards.Shown(Util.CollectReward(rewardsData, "Rewards"));
        (var isSingle, effectType) = ReceivedRewards.Classify(listRewards, fromRandom);
        // Must be cleared before TryToDisplayRewards, which returns early if an earlier reveal has
        // run to its end.
        sentPublicChat = routineEndedWithoutStop = false;

        // An earlier Init may have opened the other layout, and both stand in the same place.
        shown?.Container.SetActive(false);
        shown = isSingle ? oneRewardContainer : defaultContainer;
        shown.Open(message, isBuy);
        TryToDisplayRewards();
    }

    /// <summary>Fades the waiting indicator in late, so that a quick reply never shows it.</summary>
    public void ShowDefaultEffect()
    {
        // Stops a fade that is still running, so that two do not write the alpha at once. The new
        // one is complete after 0.2 + 1.5 = 1.7 seconds.
        Tween.Stop(WaitingForServer.Faded(0).Hidden(false));
        Tween.Value(WaitingForServer, 0, 1, 1.5f, alpha => WaitingForServer.Faded(alpha)).After(0.2f);
    }

    public void HideDefaultEffect() => WaitingForServer.IsActive = false;

    /// <summary>Starts the reveal over, unless it has run to its end.</summary>
    public void TryToDisplayRewards()
    {
        if (shown is null)
            return;
        HideDefaultEffect();
        if (routineEndedWithoutStop)
            return;
        StopAllRoutines();
        // Stopping the routines cuts PlayEffect off before its own EndEffect, so the effect is
        // removed and input released here.
        EndEffect();
        StartRoutine(Routine_UpdateUI(shown));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        // Comes first because TryToDisplayRewards hides the indicator again; before Init it does
        // not, and the indicator stays.
        ShowDefaultEffect();
        TryToDisplayRewards();
    }

    /// <summary>
    /// A popup hidden in the middle of its effect must not leave input blocked.
    /// </summary>
    protected override void OnDisabled() => EndEffect();

    protected override void OnDestroyed()
    {
        if (shown is not null && !isBuy && !Runtime.IsQuitting)
            CostumeOffer.MakeFor(listRewards);
    }

    static Wait UntilClosed(JSONNode equipment)
    {
        var isClosed = false;
        Equipment.EquipmentSummonSuccessPanel.Show(() => isClosed = true, equipment, "");
        // A stack that does not open the reveal, as before the lobby, must not hold the rewards back.
        if (!Equipment.EquipmentSummonSuccessPanel.Ready.Node.IsActive)
        {
            Log.Warning($"The reveal of {equipment["Index"].Value} was not shown.");
            return Wait.Frame;
        }
        return Wait.Until(() => isClosed);
    }

    Wait UntilRevealed(ReceivedRewards.HeroReward hero)
    {
        var isClosed = false;
        HeroSummonSuccessPanel.Show(() => isClosed = true, hero.HeroIndex, hero.EvolveGrade, 0, "");
        var reveal = HeroSummonSuccessPanel.Ready;
        // A stack that does not open the reveal, as before the lobby, must not hold the rewards back.
        if (!reveal.Node.IsActive)
        {
            Log.Warning($"The reveal of {hero.HeroIndex} was not shown.");
            return Wait.Frame;
        }
        if (ignoreSkipWhileRenderTexture)
            reveal.IgnoreSkipWhileRenderTexture();
        return Wait.Until(() => isClosed);
    }

    /// <summary>
    /// Each reveal is waited for until it closes, so they come one at a time, and the cards appear
    /// only after the last.
    /// </summary>
    IEnumerator<Wait> Routine_UpdateUI(RewardContainer container)
    {
        if (effectType != CommonRewardEffectType.None)
            yield return Wait.For(PlayEffect());
        foreach (var hero in ReceivedRewards.Heroes(listRewards))
        {
            if (Util.IsNeed_SummonHeroRenderTextureEffect(hero.HeroIndex))
                yield return UntilRevealed(hero);
        }
        foreach (var equipment in ReceivedRewards.Equipment(listRewards))
        {
            if (Util.IsNeed_SummonEquipmentRenderTextureEffect(equipment["Index"].Value))
                yield return UntilClosed(equipment);
        }

        PlaySound("UI_Reward");
        // The flag that restrains skipping in the hero reveals is also passed as
        // rareEffectOnHeroIcon, so it makes hero icons shine as well.
        container.List(listRewards, isSingle: container == oneRewardContainer, ignoreSkipWhileRenderTexture);
        if (!sentPublicChat && rewardGetFrom != FromOperators)
            ReceivedRewards.Announce(listRewards, rewardGetFrom);
        // No yield stands between listing the cards and this line, so a stop cannot leave the
        // rewards announced but unmarked.
        sentPublicChat = routineEndedWithoutStop = true;
    }

    IEnumerator<Wait> PlayEffect()
    {
        PlaySound(effectType == CommonRewardEffectType.TreasureBox ? "UI_SummonTemple_Box" : "UI_SummonTemple_Card");
        Dialogs.BlockInputAndEffect(true);
        effectObject = RewardEffects.Build(effectType);
        Dialogs.ShowAboveAll(effectObject, Layer.UIParticle, recursive: true);
        var end = Time.Seconds + EffectSeconds;
        // Ends after 2.8 seconds, or sooner if the input block is lifted elsewhere. It looks every
        // 0.1 seconds, so it may notice that much late.
        while (Time.Seconds < end && Dialogs.IsBlockInputAndEffectEnabled())
            yield return Wait.Seconds(SkipCheckSeconds);
        EndEffect();
    }

    /// <summary>
    /// Can be called repeatedly: the first call clears effectObject and later ones return at once,
    /// so the input block is lifted only by the call that ends an effect.
    /// </summary>
    void EndEffect()
    {
        if (effectObject is null)
            return;
        effectObject.Destroy();
        effectObject = null;
        DialogManager.InstanceOrNull?.BlockInputAndEffect(false);
    }

    /// <summary>One of the two layouts: a list with counts, or one large card.</summary>
    sealed class RewardContainer
    {
        public Node Container = null!;
        public Template<CommonReward> CommonRewardTemplateInstance = null!;
        public ScrollView ScrollView = null!;
        public Node ContainerList = null!;
        public CustomText Message = null!;
        public Node IsReward = null!;
        public Node IsBuy = null!;
        public Node NothingNotice = null!;

        /// <summary>
        /// Empties the list but keeps the "nothing" notice hidden, since the cards come only after
        /// the reveals; List decides about the notice.
        /// </summary>
        public void Open(string? message, bool isBuy)
        {
            Message.SetText(message);
            Message.SetActive(!string.IsNullOrEmpty(message));
            (Container.IsActive, IsReward.IsActive, IsBuy.IsActive, NothingNotice.IsActive) = (
                true,
                !isBuy,
                isBuy,
                false
            );
            ContainerList.DestroyAllChildren();
        }

        public void List(List<JSONNode> rewards, bool isSingle, bool rareEffectOnHeroIcon)
        {
            ContainerList.DestroyAllChildren();
            foreach (var (reward, isFromPackage) in ReceivedRewards.Listed(rewards))
                CommonRewardTemplateInstance
                    .Spawn(ContainerList)
                    .Init(reward, isFromPackage, isSingle, rareEffectOnHeroIcon);
            NothingNotice.IsActive = ContainerList.Children.Count == 0;
            // A list that fits has no range and stays still. Otherwise the push equals the list's
            // height, so a longer list starts faster.
            if (ScrollView.Range.Y > 0)
                ScrollView.Velocity = new(0, ContainerList.Box.Height);
        }
    }
}
