using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

// The pane that raises the level cap of a hero at its cap and highest evolve grade, in place of the books.
partial class HeroReinforcePanel
{
    /// <summary>The cap's pane: the requirement, the caps before and after, the essence and the gold.</summary>
    public sealed class MaxLevelUpInfo_
    {
        public Node Container = null!;
        public CustomText RequiredTranscendenceText = null!;
        public CustomText MaxLevelFrom = null!;
        public CustomText MaxLevelTo = null!;
        public MaxLevelUpMaterialIcon MaxLevelUpMaterialIcon_ = null!;
        public CustomText CountText = null!;
        public CostButton CostButton_ = null!;

        /// <summary>Under the button while the essence is short: what a press on it would say.</summary>
        public CustomText LackingText = null!;
        public int _goldCost;
        public int _ownCount;
        public int _requiredCount;
    }

    /// <summary>Shows the level-up block, or for a hero that can have its cap raised, this pane.</summary>
    public void ShowMaxLevelUpPaneIfPossible()
    {
        if (_heroData is not { } hero)
            return;
        var pane = MaxLevelUpInfo;
        var unlocked = MenuConfigManager.Instance.CheckUnlockCondition("MaxLevelUp", false);
        var shown =
            hero.IsMaxEvolveGrade()
            && hero.IsMaxLevel()
            && unlocked
            && (!hero.IsMaxTranscendenceGrade() || !hero.IsMaxUsedTranscendenceGrade());
        HeroLevelUpContainer.IsActive = !shown;
        pane.Container.IsActive = shown;
        if (!shown)
            return;

        var (used, grade) = (hero.UsedTranscendenceGrade.Value, hero.TranscendenceGrade.Value);
        if (used == grade)
            pane.RequiredTranscendenceText.SetText("{MaxLevelUp_RequireTranscendence}", grade + 1);
        else
            pane.RequiredTranscendenceText.SetText("");
        pane.MaxLevelFrom.Value = $"{hero.GetMaxHeroLevel()}";
        pane.MaxLevelTo.Value = $"{HeroData.GetMaxHeroLevel(hero.HeroIndex, hero.EvolveGrade.Value, used + 1)}";
        var material = Tables
            .HeroConfigInfo.GetJson("MaxLevelUpMaterialIndexWhenMaxLevelUpByHeroRoleType")
            .Peek(hero.GetHeroRoleTypeAsString())
            .Value;
        pane.MaxLevelUpMaterialIcon_.Init(material);
        pane._ownCount = Account.GetMaxLevelUpMaterialProduct(material)["Count"].AsInt;
        pane._requiredCount = Setting("RequiredMaxLevelUpMaterialCountByMaxLevelUpGrade", used);
        pane.CountText.SetText("{0}/{1}", pane._ownCount, pane._requiredCount);
        pane.CountText.Color =
            pane._ownCount < pane._requiredCount ? ConstVar.NEGATIVE_TEXT_COLOR : ConstVar.POSITIVE_TEXT_COLOR;
        pane._goldCost = Setting("GoldCostWhenMaxLevelUpByMaxLevelUpGrade", used);
        pane.CostButton_.SetCost(pane._goldCost, CostType.Gold);
        // A raise that a press would refuse looks switched off; the press still says what it lacks.
        var essenceShort = used != grade && pane._ownCount < pane._requiredCount;
        pane.CostButton_.Unready = used == grade || essenceShort;
        pane.LackingText.Node.GetOrAdd<GroupAlpha>().Alpha = essenceShort ? 1 : 0;
    }

    // An entry past the end of the list reads as 0.
    static int Setting(string key, int position) => Tables.HeroConfigInfo.GetArray(key).GetValueByIndex(position).AsInt;

    void OnPressMaxLevelUp()
    {
        if (_heroData is not { } hero)
            return;
        var pane = MaxLevelUpInfo;
        if (hero.UsedTranscendenceGrade.Value == hero.TranscendenceGrade.Value)
        {
            DialogManager.Instance.CreateMessage("RequireHeroTranscendence", hero.TranscendenceGrade.Value + 1);
            return;
        }
        if (pane._ownCount < pane._requiredCount)
        {
            DialogManager.Instance.CreateMessage("NotEnoughMaxLevelUpMaterial");
            return;
        }
        DialogManager.Instance.CreateCostConfirmPopup(
            "{MaxLevelUpName}",
            Util.FormatTranslationString("WouldYouLikeToProceedWith", Util.FormatTranslationString("MaxLevelUpName")),
            pane._goldCost,
            CostType.Gold,
            () => SendMaxLevelUp(hero),
            null
        );
    }

    /// <summary>The bar does not sweep for a raised cap; the model block opens the success popup when it sees it.</summary>
    void SendMaxLevelUp(HeroData hero)
    {
        if (waitingForReply)
            return;
        waitingForReply = true;
        HTTPNetworkManager
            .Instance.HeroMaxLevelUp_AsObservable(hero.HeroId)
            .Finally(() => waitingForReply = false)
            .Watch(
                reply =>
                {
                    if (!IsRunning || _heroData != hero)
                    {
                        Account.SetMyAccount(reply["ChangedData"], false);
                        return;
                    }
                    Screen.HeroModelPanel.StartToChangeHeroStat(reply);
                },
                _ => { }
            );
    }
}
