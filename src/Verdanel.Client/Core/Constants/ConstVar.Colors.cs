/*
 * Holds the fixed colours of the interface in two forms: hex text without a leading #, and ready
 * Color values. Nothing here converts one form into the other, so a shade that stands in both has
 * to be changed in both places; the green of gains, for instance, is 00FF00 as text and the bytes
 * 0, 255, 0 as a Color. The hex texts come in six and in eight digits, and code that parses them
 * has to allow for both. RAID_PLAYER_COLORS is picked by position, and its two entries match
 * MaxUserCountInTeam.
 */
using System.Collections.Immutable;

namespace Verdanel.Client.Core;

public sealed partial class ConstVar
{
    public const string POSITIVE_TEXT_COLOR_HTML = "00FF00";
    /// <summary>
    /// FF, 2F and 2B are 255, 47 and 43, the bytes of NEGATIVE_TEXT_COLOR.
    /// </summary>
    public const string NEGATIVE_TEXT_COLOR_HTML = "FF2F2B";
    public const string ColorForBeneficialSkillDesc = "31ED2BFF";

    // The lime and lemon of gains and of rare sets are the palette's green for words on a dark panel.
    public const string ColorForChangableParam = "8FEBA8FF";
    public const string ColorForMinusParam = "E82B2BFF";

    public const string EQUIPMENT_SET_ACTIVE_COLOR_HTML = "DD54FF";
    public const string EQUIPMENT_SET_DEACTIVE_COLOR_HTML = "AAAAAA";
    public const string EQUIPMENT_SET_MYTH_COLOR_HTML = "FF7800";
    public const string EQUIPMENT_SET_LEGEND_COLOR_HTML = "DD54FF";
    /// <summary>
    /// The shade of ColorForChangableParam in six digits, without the closing FF.
    /// </summary>
    public const string EQUIPMENT_SET_RARE_COLOR_HTML = "8FEBA8";

    // The pure red of unique sets is the palette's warm red for words on a dark panel, where pure red reads poorly.
    public const string EQUIPMENT_SET_UNIQUE_COLOR_HTML = "FF8A7E";
    public const string EQUIPMENT_SET_COMMON_COLOR_HTML = "FCF7C9";
    public const string EQUIPMENT_RANK_B_A_COLOR_HTML = "FFF8B5FF";
    public const string EQUIPMENT_DESC_B_A_COLOR_HTML = "FFF8B5FF";
    public const string EQUIPMENT_VALUE_B_A_COLOR_HTML = "FFFFFFFF";
    public const string EQUIPMENT_RANK_S_COLOR_HTML = "EC54EEFF";
    public const string EQUIPMENT_DESC_S_COLOR_HTML = "EC54EEFF";
    public const string EQUIPMENT_VALUE_S_COLOR_HTML = "EC54EEFF";
    public const string EQUIPMENT_ADDED_VALUE_S_COLOR_HTML = "8FEBA8FF";

    /// <summary>
    /// These four take fractions of 1 where the colours below take bytes: 0.792 is about 202 of
    /// 255.
    /// </summary>
    public static readonly Color NeutralColor = new(0.792f, 0.792f, 0, 1);
    public static readonly Color MyColor = new(0.792f, 0.992f, 0, 1);
    public static readonly Color AllyColor = new(0.325f, 0.612f, 0.89f, 1);
    public static readonly Color EnemyColor = new(0.917f, 0.149f, 0, 1);

    public static readonly Color POSITIVE_TEXT_COLOR = Color.FromBytes(0, 255, 0);
    public static readonly Color NEGATIVE_TEXT_COLOR = Color.FromBytes(255, 47, 43);
    public static readonly Color PROMOTIONCOLOR_NORMALGRADE = Color.FromBytes(18, 231, 0);
    public static readonly Color PROMOTIONCOLOR_MAXGRADE = Color.FromBytes(250, 216, 50);

    public static readonly Color HERO_NAME_COLOR_DEFAULT = Color.FromBytes(255, 255, 255);
    /// <summary>
    /// Equals EQUIPMENT_SET_ACTIVE_COLOR_HTML, since DD, 54 and FF are 221, 84 and 255.
    /// </summary>
    public static readonly Color HERO_NAME_COLOR_TRANSCENDED = Color.FromBytes(221, 84, 255);
    public static readonly Color HeroLevelColor = Color.FromBytes(236, 200, 82);
    public static readonly Color HeroTranscendedLevelColor = Color.FromBytes(221, 84, 255);
    public static readonly Color HeroBonusLevelColor = Color.FromBytes(255, 132, 0);

    public static readonly Color COMBATPOWER_COLOR = Color.FromBytes(255, 198, 2);
    /// <summary>
    /// 8F, EB and A8 in bytes, the green that the texts use for changeable values.
    /// </summary>
    public static readonly Color COMBATPOWER_ADVANTAGE_COLOR = Color.FromBytes(143, 235, 168);
    public static readonly Color COMBATPOWER_DISADVANTAGE_COLOR = Color.FromBytes(234, 38, 0);
    public static readonly Color COMBATPOWER_EQUALITY_COLOR = Color.FromBytes(255, 255, 255);

    /// <summary>By party member.</summary>
    public static readonly ImmutableArray<Color> RAID_PLAYER_COLORS =
    [
        Color.FromBytes(83, 227, 84),
        Color.FromBytes(83, 156, 227),
    ];
}
