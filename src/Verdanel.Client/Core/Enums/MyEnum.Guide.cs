/*
 * Fixed choices for tutorial steps, their overlays and the advice offered around stages; nothing
 * here acts on them. Members take implicit values from 0 in the order written, so inserting or
 * moving one renumbers those after it. Append new members wherever the number itself is stored or
 * exchanged.
 */
namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>What a tutorial step does.</summary>
    public enum GuideTreatType
    {
        None,
        StartGame,
        LockButton,
        FocusButton,
        ShowText,
        ShowFullScreen,
        DialogueScript,
        ScrollWorldMap,
        ScrollCombinationSystemList,
        CreatePopup,
        WaitEvent,
        ClearLastGameData,
        PutMessage,
        ScrollCampaignGameList,
        AllHeroList_SortByEvolveGradeAndLevel,
        AllHeroList_SortByDefault,
        CustomCheckMoment,
    }

    /// <summary>When a tutorial step is skipped.</summary>
    public enum GuideSubSkipConditionType
    {
        /// <summary>
        /// Being 0, None is also what an unset field of this type holds.
        /// </summary>
        None,
        InGameSpeed,
        SummonTempleTabIsNot,
        SummonTempleTabIs,
        AnySelectedMasterSkill_IsRecommendedMasterSkill,
        GuideCompleted,
        GameReady_SelectedHeroUpOrEqual,
    }

    /// <summary>The tutorial's overlays.</summary>
    public enum GuideTemplateType
    {
        /// <summary>
        /// There is no None here, so an unset value reads as FocusBtn.
        /// </summary>
        FocusBtn,
        LockBtn,
        Text,
        WaitEvent,
        FullScreen,
    }

    /// <summary>How advice on a stage is shown.</summary>
    public enum PveGameGuidePopupType
    {
        Popup,
        DefeatTip,
    }

    /// <summary>Advice offered after a defeat.</summary>
    public enum DefeatTipType
    {
        Promote,
        Evolve,
        Composite,
        Reinforce,
        SkillReinforce,
        Transcendence,
        SummonTemple,
        RandomArena,
        GuildWar_GuildWarEnd,
        GuildWar_TimeOver,
        Rampart_MasterSkillDiscord,
        TimeRift_MasterSkillDiscord,
        /// <summary>
        /// The six hard-campaign tips run without a gap from 12 to 17, so the first number in the
        /// name is the value minus 11.
        /// </summary>
        Campaign_Hard_1_7,
        Campaign_Hard_2_7,
        Campaign_Hard_3_7,
        Campaign_Hard_4_7,
        Campaign_Hard_5_7,
        Campaign_Hard_6_7,
    }
}
