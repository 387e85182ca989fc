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

    /// <summary>Behind the boss: a glow that deepens from step to step, as the same beast grows fiercer.</summary>
    public Image Halo = null!;

    /// <summary>The step's badge, in its step's colour.</summary>
    public Image StepBadge = null!;

    /// <summary>Under a step that cannot be summoned yet: the win that opens it.</summary>
    public CustomText LockedHint = null!;

    public Node Padlock = null!;

    // The same boss at each step, from its first stirring to its fiercest.
    static readonly Color[] HaloByStep = [Palette.Green, Palette.Amber, Palette.Red];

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
        Halo.Color = StepBadge.Color = HaloByStep[Math.Min(stepIndex, HaloByStep.Length - 1)];
    }

    /// <summary>
    /// Whether the step can be summoned, and whether it is the next step to win: that one is the screen's green call;
    /// a step won before is summoned again from a plain button, and one not yet open from a dark plate, saying why.
    /// </summary>
    public void ShowOpen(bool open, bool next)
    {
        SummonButton.IsInteractable = open;
        SummonButton.Reskin(
            !open ? Skin.Well
            : next ? Skin.MainButton
            : Skin.PlainButton
        );
        Padlock.IsActive = !open;
        LockedHint.SetText(open ? "" : "{Raid_StepLocked}", Step - 1);
        LockedHint.Node.GetOrAdd<GroupAlpha>().Alpha = open ? 0 : 1;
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
                    // The step small above the boss's name, so that neither shrinks.
                    Badge(out StepText).Wire(out StepBadge).AlignSelf(Anchor.Center),
                    Heading(size: TextSize.Medium).Wire(out NameText).Centered().Stretch(),
                    Stack(
                            Glow(250).Untouchable().At(Anchor.Center).As(out Halo),
                            Make(out HeroIconAttacher).Size(IconSize.Large).At(Anchor.Center)
                        )
                        .Height(IconSize.Large.Y + 16)
                        .Stretch(),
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
                        .Overlay(Icon(Symbol.Lock, 24).At(Anchor.Left, 12, 0).As(out Padlock).Hidden()),
                    Caption(out LockedHint).Outlined().Centered().Wrapping().Stretch()
                )
            )
            .Width(250);
}
