using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Helpers;

public static partial class Util
{
    public static string getRollingNoticeMsg(string nickname, string message) =>
        FormatTranslationString("RollingNoticeMessage_Chat", nickname, message);

    /// <summary>Whether gaining this hero is announced to all players.</summary>
    public static bool IsNeed_GetHero_PublicChat(
        GetAnnounceType getAnnounceType,
        HeroRarityType heroRarityType,
        int evolveGrade,
        int awakeningGrade
    ) =>
        (getAnnounceType, heroRarityType) switch
        {
            (_, HeroRarityType.Common) => false,
            (GetAnnounceType.HeroEvolve, _) => evolveGrade >= 5,
            (GetAnnounceType.SummonTemple or GetAnnounceType.RandomBox or GetAnnounceType.HeroComposite, _) =>
                evolveGrade >= (heroRarityType == HeroRarityType.Uncommon ? 5 : 4),
            _ => false,
        };

    /// <summary>Whether gaining this equipment is announced to all players.</summary>
    public static bool IsNeed_GetEquipment_PublicChat(
        GetAnnounceType getAnnounceType,
        EquipmentRarityType equipmentRarityType,
        int evolveGrade
    ) =>
        getAnnounceType is GetAnnounceType.SummonTemple or GetAnnounceType.RandomBox
        && equipmentRarityType != EquipmentRarityType.Unique
        && evolveGrade >= (equipmentRarityType == EquipmentRarityType.Uncommon ? 6 : 5);

    /// <summary>The announcements of what other players gained can be switched off; all other lines are shown.</summary>
    public static bool IsNeedToDisplayChat(PublicChatType chatType) =>
        chatType is < PublicChatType.GetHeroByComposite or > PublicChatType.GetEquipmentBySummon
        || GameOptionManager.GetValue(GameOption.DisplaySystemMessage) == 1;
}
