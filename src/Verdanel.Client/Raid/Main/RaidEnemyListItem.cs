using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>One step of a raid act: its boss with its combat power, the tokens a summon costs, and a summon button.</summary>
public sealed class RaidEnemyListItem : CustomLayoutItem
{
    public CustomText StepText = null!;
    public CustomText NameText = null!;
    public CustomText CostText = null!;
    public Image CostImage = null!;
    public HeroIcon HeroIconAttacher = null!;
    public CustomText CombatPowerText = null!;
    public ExtendButton ShowRewardPopupButton = null!;
    public ExtendButton SummonButton = null!;

    JSONNode _jRaidInfo = JSONNode.Missing;
    int _stepIndex;
    string _pveGameIndex = "";
    string _pveGameGuideIndex = "";

    public int Act { get; private set; }

    /// <summary>From 1.</summary>
    public int Step { get; private set; }

    public void Init(JSONNode jRaidInfo, int stepIndex)
    {
        (_jRaidInfo, _stepIndex) = (jRaidInfo, stepIndex);
        (Act, Step) = (jRaidInfo["Act"].AsInt, stepIndex + 1);
        StepText.SetText("{Raid_StepText}", Step);
        CostText.Value = jRaidInfo["RaidTokenCostWhenCreate"].Value;
        _pveGameIndex = jRaidInfo["PveGameIndices"][stepIndex].Value;
        _pveGameGuideIndex = jRaidInfo["PveGameGuideIndices"][stepIndex].Value;
        NameText.SetText(Tables.PveGameInfo.GetPveGameInfo(_pveGameIndex)["Name"].Value);
        ShowBoss(HeroIconAttacher, CombatPowerText, _pveGameIndex);
    }

    public void Clear() { }

    /// <summary>The boss of a step, at the level, grades and skill levels of its last fight, and that fight's power.</summary>
    public static void ShowBoss(HeroIcon icon, CustomText combatPowerText, string pveGameIndex)
    {
        var stage = Tables.PveGameInfo.GetPveGameInfo(pveGameIndex);
        var hero = Tables.PveGameInfo.GetRepresentativeEnemyHeroIndex(pveGameIndex);
        var skillLevel = stage["EnemySkillLevel"].AsInt;
        icon.Init(
            hero,
            "",
            "",
            stage["EnemyEvolveGrade"].AsInt,
            0,
            stage["EnemyPromotionGrade"].AsInt,
            stage["EnemyAwakeningGrade"].AsInt,
            stage["EnemyHeroLevel"].AsInt,
            false,
            null,
            [.. Enumerable.Repeat(skillLevel, Tables.HeroInfo.GetActiveSkillCount(hero))],
            heroIconType: HEROICON_TYPE.ONLY_ILE
        );
        icon.EnableClickTooltip = false;
        combatPowerText.Value = Util.toGN(Tables.PveGameInfo.GetFinalCombatPower(pveGameIndex));
    }

    /// <summary>The boss's advice, which a tap on its picture opens.</summary>
    public static void OpenGuide(string pveGameGuideIndex, string pveGameIndex) =>
        DialogManager.Instance.CreatePopup(
            "PveGameGuidePopup",
            "{RaidGuidePopupTitle}",
            [pveGameGuideIndex, pveGameIndex, PveGameGuidePopupType.Popup],
            new(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP)
        );

    /// <summary>What a win of the step brings; the raid screens show the rewards of a repeated win.</summary>
    public static void OpenRewards(string pveGameIndex) =>
        DialogManager.Instance.CreatePopup(
            "RaidDetailInfoPopup",
            "{RaidRewards}",
            [pveGameIndex, false],
            new(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP)
        );

    protected override void OnCreated()
    {
        base.OnCreated();
        CostImage.Sprite = DynamicItem.GetCostSprite("RaidToken");
    }

    protected override void OnEnabled()
    {
        HeroIconAttacher.EnableClickTooltip = false;
        HeroIconAttacher
            .Node.Require<ExtendButton>()
            .Clicked.Watch(() => OpenGuide(_pveGameGuideIndex, _pveGameIndex))
            .WhileEnabled(this);
        ShowRewardPopupButton.Clicked.Watch(() => OpenRewards(_pveGameIndex)).WhileEnabled(this);
    }

    protected override Node Layout() =>
        Card(
                Column(
                    Space.Small,
                    Row(
                        Space.Small,
                        Badge(out StepText),
                        Heading(size: TextSize.Medium).Wire(out NameText).Shrinking().Grow()
                    ),
                    Stack(Make(out HeroIconAttacher).Size(IconSize.Large)).Height(IconSize.Large.Y),
                    Row(
                        Space.Tiny,
                        Icon(Symbol.Sword, 22),
                        Strong(out CombatPowerText).Colored(Palette.Gold),
                        Spacer(),
                        IconButton(out ShowRewardPopupButton, Symbol.Gift, size: 40)
                    ),
                    ButtonOf(
                            Skin.MainButton,
                            null,
                            Row(
                                Space.Tiny,
                                ButtonText("{Raid_Summon}"),
                                Icon(Symbol.Coin, 24).As(out CostImage),
                                ButtonText().Wire(out CostText)
                            )
                        )
                        .As(out SummonButton)
                        .Height(56)
                        .Stretch()
                )
            )
            .Width(250);
}
