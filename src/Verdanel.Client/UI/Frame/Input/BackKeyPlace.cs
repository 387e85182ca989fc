namespace Verdanel.Client.UI;

/// <summary>The places in the back key's chain that screens fill, in the order in which they are asked.</summary>
public enum BackKeyPlace
{
    BattlePauseMenu,
    TalkBox,

    /// <summary>Answering true turns the key into the quit prompt.</summary>
    TutorialBattle,
    FullScreenGuide,

    /// <summary>Answering true turns the key into the quit prompt.</summary>
    GuideButtonLock,
    GuideFocusedButton,
    Tooltips,
    NavigationMenu,

    // Popups and message windows come here.
    BattleResult,
    RaidLoot,
    Waiting,
    CastleAttack,
    CastleResult,
    RaidGameReady,
    HeroSummonSuccess,
    SummonResult,
    RandomArenaReward,
    BattlePauseButton,
}
