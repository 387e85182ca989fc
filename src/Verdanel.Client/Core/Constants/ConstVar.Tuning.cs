/*
 * Gathers the figures that tune timing, network use, battle, display and sound. Units differ from
 * one constant to the next and often stand only in the name, so check for seconds, minutes or
 * centimetres before using or changing one. Limits that come in pairs, such as the frame rates,
 * must keep the lower one below the upper.
 */
namespace Verdanel.Client.Core;

public sealed partial class ConstVar
{
    // Periods and delays
    public const string DAILY_RESET_TIME = "00:00";
    public const int HourSeconds = 3600;
    /// <summary>
    /// Ten minutes, given in seconds, unlike the REFRESH_MINUTES values below.
    /// </summary>
    public const int WorldJobEventRefreshFrequencyInSeconds = 600;
    public const int SpecialShopEnhancedRefreshFrequency = 10;
    public const int SpecialShopRefreshTimeIsSoonSeconds = 300;
    public const int SECRETCAMPAIGN_KEEPTIME_MINUTES = 60;
    public const int REFRESH_MINUTES_FRIENDINFO = 60;
    public const int REFRESH_MINUTES_RECOMMENDED_MERCENARYHEROES = 10;
    public const int REFRESH_MINUTES_SECRETCAMPAIGN = 10;
    public const int REFRESH_MINUTES_MAIL_EXISTS = 3;
    public const int REFRESH_MINUTES_MERCENARY_INCOMES_COUNT = 60;
    public const int REFRESH_MINUTES_HERORATINGINFO = 60;
    public const float UPDATE_UI_DELAY_SECOND_WHEN_HERO_STAT_UP = 1.4f;
    public const int RaidJoinBlockedDuration_WhenRaidHostKickedMe = 60;
    public const int PrefsKeyClearVer = 1;
    public const float PopupClosableDelay = 0.2f;
    public const float BgmFadeDuration = 1.5f;
    public const int Max_GetFreeStaminaHideCount = 100;
    /// <summary>
    /// 0.2 minutes are 12 seconds. A TimeSpan cannot be a constant, hence the static field.
    /// </summary>
    public static readonly TimeSpan RaidPartyInviteExpireRefreshMinutes = TimeSpan.FromMinutes(0.2);

    // Network
    public const int Max_HttpTimeoutSecond = 20;
    public const int Max_HttpConnectionIdleTimeSecond = 400;
    public const int Max_ConcurrentDelayedRequestCount = 15;
    public const bool Use_OnBeforeSkillOrderResponse = true;

    // Battle and stats
    public const float MinBuffSwitchGrade = -4f;
    public const float MaxBuffSwitchGrade = 5f;
    /// <summary>
    /// Times the two limits above, this gives -0.8 at grade -4 and 1 at grade 5.
    /// </summary>
    public const float BuffSwitchGradePercent = 0.2f;
    public const float PowCombatPowerByRoleType = 1.15f;
    public const float HeroStatSpdMolecular = 1000f;
    public const float HeroStatMpSpdMolecular = 5f;
    public const string SKILL_SWAP_ULTIMATE = "Swap_Ultimate";

    /// <summary>Widened from single precision on purpose: it is not quite the double 5.2.</summary>
    public const double ActionGageIncreaseSpeedCoefficient = 5.2f;

    // Display, input and sound
    public const float DefaultScreenWidth = 1280f;
    public const float DefaultScreenHeight = 720f;
    public const float InchToCm = 2.54f;
    /// <summary>
    /// A length on the glass, not in pixels: divided by InchToCm it is about 0.197 inch, or some 31
    /// pixels at 160 dots per inch.
    /// </summary>
    public const float DragThresholdCM = 0.5f;
    public const int MinTargetFrameRate = 15;
    public const int MaxTargetFrameRate = 60;
    /// <summary>
    /// Has to lie between the two limits above, as the 50 below does.
    /// </summary>
    public const int InitialTargetFrameRate = 30;
    public const int OverheatWarningTargetFrameRate = 50;
    public const int Glow_MinIteration = 3;
    public const int Glow_MaxIteration = 5;
    public const int Glow_MinSample = 4;
    public const int Glow_MaxSample = 12;
    public const int StartSortingOrder = 12;
    public const float MAX_BGM_VOLUME = 0.6f;
    public const float MAX_EFFECT_VOLUME = 1f;
    public const float HERO_SHININESS_INGAME = 1f;
    public const float HERO_SHININESS_LOBBY = 1f;
    public const string HeroDissolveShaderName = "Dravik/HeroDissolve";
    /// <summary>
    /// A full turn in radians, 2π in single precision; the next one is a quarter turn, π/2.
    /// </summary>
    public const float Radian360 = 6.2831855f;
    public const float Radian90 = 1.5707964f;
    /// <summary>
    /// Not ASCII but the Unicode block of Hangul syllables, U+AC00 to U+D7A3. Both ends belong to
    /// it, which makes 11,172 characters.
    /// </summary>
    public const int KoreanAsciiStart = 44032;
    public const int KoreanAsciiEnd = 55203;

    /// <summary>What a routine yields to go on at the next fixed step.</summary>
    public static Wait WaitForFixedUpdate => Wait.FixedStep;
}
