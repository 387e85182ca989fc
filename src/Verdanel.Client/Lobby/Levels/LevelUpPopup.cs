/*
 * Shows a level-up as lines of old and new values, with optional bands for an opened campaign act
 * and for the reward of the new level. Layout builds the nodes and fills the fields through its
 * out parameters, so it has to run before Init. ApplyData then passes the two levels to Init,
 * which reads the tables and the account's stamina and hands each pair of texts to the Line that
 * writes them. Nothing here changes the account; the popup only displays.
 */
namespace Verdanel.Client.Lobby;

/// <summary>The level that the master has reached, and what came with it. Data: [level before, level after].</summary>
public sealed class LevelUpPopup : PopupBase
{
    public CustomText MainLevel = null!;
    public CustomText LevelBefore = null!;
    public Node LevelArrow = null!;
    public CustomText LevelAfter = null!;
    public CustomText CurrentStaminaBefore = null!;
    public Node CurrentStaminaArrow = null!;
    public CustomText CurrentStaminaAfter = null!;
    public CustomText MaxStaminaBefore = null!;
    public Node MaxStaminaArrow = null!;
    public CustomText MaxStaminaAfter = null!;
    public CustomText CurrentSkillPointBefore = null!;
    public Node CurrentSkillPointArrow = null!;
    public CustomText CurrentSkillPointAfter = null!;
    public CustomText MaxHeroLevelBefore = null!;
    public Node MaxHeroLevelArrow = null!;
    public CustomText MaxHeroLevelAfter = null!;
    public Node CampaignUnlockContainer = null!;
    public CustomText CampaignUnlock = null!;
    public Node RewardDescContainer = null!;
    public PropertyIcon RewardIcon = null!;
    public CustomText RewardDesc = null!;
    /// <summary>
    /// The whole row with its label, kept so that Init can hide all of it; the paired Line call
    /// alone would leave the label in view.
    /// </summary>
    public Node SkillPointLine = null!;

    /// <summary>The stamina that the levels left behind gave: each level's bonus, from the old level up to one below the new.</summary>
    public static int StaminaGained(int levelBefore, int levelAfter) =>
        Enumerable
            .Range(levelBefore, Math.Max(0, levelAfter - levelBefore))
            .Sum(level => Tables.UserLevelInfo.Get($"{level}", "BonusStamina").AsInt);

    /// <summary>The first campaign act that the new levels open, or null.</summary>
    public static string? CampaignUnlocked(int levelBefore, int levelAfter) =>
        Tables
            .CampaignInfo.Rows.FirstOrDefault(row =>
                row["RequireUserLevel"].AsInt is var required && levelBefore < required && required <= levelAfter
            )
            ?["Name"].Value;

    public void Init(int levelBefore, int levelAfter)
    {
        MainLevel.Value = $"{levelAfter}";
        var (before, after) = (Tables.UserLevelInfo.Get(levelBefore), Tables.UserLevelInfo.Get(levelAfter));
        var stamina = MyAccountInfo.Instance.Stamina.Value;
        Line(LevelBefore, LevelArrow, LevelAfter, $"{levelBefore}", $"{levelAfter}");
        // The old stamina is not stored but worked back from the present one, which is taken to
        // hold the bonuses already. Going from 3 to 5 with bonuses of 10 at level 3 and 12 at
        // level 4, a stamina of 80 shows as 58 before and 80 after; level 5's own bonus is not
        // counted.
        Line(
            CurrentStaminaBefore,
            CurrentStaminaArrow,
            CurrentStaminaAfter,
            Util.toGN(stamina - StaminaGained(levelBefore, levelAfter)),
            Util.toGN(stamina)
        );
        // Both limits are compared as formatted text, so the arrow appears only if the player
        // would see a difference.
        Line(
            MaxStaminaBefore,
            MaxStaminaArrow,
            MaxStaminaAfter,
            Util.toGN(before["StaminaRefillLimit"].Value),
            Util.toGN(after["StaminaRefillLimit"].Value)
        );
        Line(
            MaxHeroLevelBefore,
            MaxHeroLevelArrow,
            MaxHeroLevelAfter,
            before["MaxHeroLevel"].Value,
            after["MaxHeroLevel"].Value
        );
        // Heroes learn their skills by other means, so this line says nothing and stays out of sight.
        Line(CurrentSkillPointBefore, CurrentSkillPointArrow, CurrentSkillPointAfter, "", "");
        SkillPointLine.SetActive(false);
        // An act counts if its required level lies above the old level and no higher than the new
        // one: from 3 to 5, an act requiring 4 or 5 qualifies and one requiring 3 does not. If
        // several qualify, the first in table order is named.
        ShowCampaignUnlock(CampaignUnlocked(levelBefore, levelAfter));
        // Only the level arrived at is looked up, so a jump from 3 to 5 shows the reward of 5 and
        // not that of 4.
        ShowReward(levelAfter);
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Stack(Rays(220), Medal(120, Fanfare(out MainLevel).Centered())).Height(150),
                Fanfare("{LevelUp_Title}", TextSize.Huge).Centered(),
                Well(
                    Column(
                        Space.Small,
                        Line("{LevelUp_Level}", out LevelBefore, out LevelArrow, out LevelAfter),
                        Line(
                            "{LevelUp_Stamina}",
                            out CurrentStaminaBefore,
                            out CurrentStaminaArrow,
                            out CurrentStaminaAfter
                        ),
                        Line("{LevelUp_MaxStamina}", out MaxStaminaBefore, out MaxStaminaArrow, out MaxStaminaAfter),
                        Line(
                                "{LevelUp_SkillPoint}",
                                out CurrentSkillPointBefore,
                                out CurrentSkillPointArrow,
                                out CurrentSkillPointAfter
                            )
                            .As(out SkillPointLine),
                        Line(
                            "{LevelUp_MaxHeroLevel}",
                            out MaxHeroLevelBefore,
                            out MaxHeroLevelArrow,
                            out MaxHeroLevelAfter
                        )
                    )
                ),
                Row(Space.Small, Icon(Symbol.Unlocked, 28), Label(out CampaignUnlock).Grow())
                    .Pad(Space.Small)
                    .Skinned(Skin.Band)
                    .As(out CampaignUnlockContainer),
                Row(Space.Small, Make(out RewardIcon).Size(IconSize.Small), Label(out RewardDesc).Grow())
                    .As(out RewardDescContainer)
            )
            .Width(460);

    /// <summary>
    /// The popup's data must hold two ints in this order, the old level first; swapped, the stamina
    /// gain would be 0 and no act would be found.
    /// </summary>
    protected override void ApplyData()
    {
        base.ApplyData();
        Init(Data<int>(0), Data<int>(1));
    }

    /// <summary>
    /// Builds one row and hands out its three changing parts. The label takes the spare width while
    /// both values have a fixed one, so the numbers and arrows line up from row to row.
    /// </summary>
    static Node Line(string label, out CustomText before, out Node arrow, out CustomText after) =>
        Row(
            Space.Small,
            Label(label).Colored(Palette.Muted).Grow(),
            Strong(out before).Aligned(TextAlign.Right).Width(70),
            Icon(Symbol.Forward, 20).As(out arrow),
            Strong(out after).Colored(Palette.Good).Width(70)
        );

    /// <summary>
    /// Fills a row built by the other Line. When both texts are equal, the arrow and the new value
    /// are hidden and the old value stands alone: "60" and "60" reads as just 60.
    /// </summary>
    static void Line(CustomText before, Node arrow, CustomText after, string was, string now)
    {
        before.Value = was;
        after.Value = now;
        var changed = was != now;
        arrow.SetActive(changed);
        after.SetActive(changed);
    }

    void ShowCampaignUnlock(string? act)
    {
        CampaignUnlockContainer.SetActive(act is not null);
        // The act's name is translated first, then set into the sentence as its argument.
        if (act is not null)
            CampaignUnlock.SetText("{LevelUp_CampaignUnlock}", CustomText.translateText(act));
    }

    void ShowReward(int levelAfter)
    {
        // The search covers only the levels that carry rewards, so finding no row is an ordinary
        // case that hides the band.
        var row = Tables.UserLevelInfo.GetUserLevelInfosContainRewards().Find(row => row["Level"].AsInt == levelAfter);
        RewardDescContainer.SetActive(row is not null);
        if (row is null)
            return;
        RewardIcon.InitByRewardJSON(row["Rewards"][0], MyEnum.RareEffectType.Never);
        RewardDesc.Value = Util.GetTs(row["RewardsDesc"].Value);
    }
}
