/*
 * Shows, over a hero's tile, the marks of the game mode that the surrounding team selection is in:
 * barred, already used, fallen, costly or needing wins. Init turns on the container of that one
 * mode, and the mode's own Init then fills it from the hero. ShownCombatPower depends on what the
 * jungle and episode steps left behind, so these have to run before the power is drawn. In the
 * rampart a routine counts down to the hero's revival and then asks the panel for new data.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>
/// Lies over a hero icon in an <see cref="ITeamSelection"/>, and shows what matters about the hero in its mode. For each
/// hero: set the hero, <see cref="Init"/>, the mode's own Init, and <see cref="HeroSortOverlay.InitForGameReady"/>.
/// </summary>
public sealed partial class HeroIconAddOnForGameReady : HeroSortOverlay
{
    /// <summary>
    /// Belongs to the hero shown last. Init and InitForRampart stop it, or it would go on writing
    /// the old hero's time on a tile used again.
    /// </summary>
    Routine? countdown;

    /// <summary>0 until a jungle has set it.</summary>
    public double FitHeroCombatPowerMultiplyRate { get; private set; }

    /// <summary>
    /// Searched for among the nodes above at each use, so the overlay must already lie inside a
    /// team selection when Init runs.
    /// </summary>
    ITeamSelection Selection => Node.GetAbove<ITeamSelection>()!;

    public static TimeSpan GetRemainTimeToReviveInRampart(string reviveAt) => TimeManager.GetLeftServerTimeTo(reviveAt);

    public void Init()
    {
        countdown?.Stop();
        var mode = Selection.GameMode;
        MagicTowerContainer_.IsActive = mode == GAME_MODE.MagicTower;
        ArenaContainer_.IsActive = mode == GAME_MODE.Arena;
        JungleContainer_.IsActive = mode == GAME_MODE.Jungle;
        RampartContainer_.IsActive = mode == GAME_MODE.Rampart;
        EpisodeContainer_.IsActive = mode == GAME_MODE.Episode;
        RandomArenaContainer_.IsActive = mode == GAME_MODE.RandomArena;
    }

    public void InitForMagicTower(HeroRoleType bannedHeroRoleType)
    {
        // Without a hero the mark stays as it was, as in the other modes' Inits.
        if (HeroData is { } hero)
            BannedImage.IsActive = hero.GetHeroRoleType() == bannedHeroRoleType;
    }

    public void InitForArena(
        HashSet<string> excludedHeroIndices,
        List<HeroRarityType> excludedHeroRarityTypes,
        List<HeroRoleType> excludedHeroRoleTypes
    )
    {
        if (HeroData is { } hero)
            ExcludedImage.IsActive = !Util.IsArenaHeroSelectable(
                hero,
                excludedHeroIndices,
                excludedHeroRarityTypes,
                excludedHeroRoleTypes
            );
    }

    public void InitForJungle(double fitHeroMultiplyRate, bool isAlreadyUsedInOtherJungleTeam, HeroIcon heroIcon)
    {
        if (HeroData is null)
            return;
        // Goes to two places: the icon's tooltip, and ShownCombatPower here.
        FitHeroCombatPowerMultiplyRate = heroIcon.CombatPowerMultiply = fitHeroMultiplyRate;
        // A rate of exactly 1 changes nothing and shows no badge, while 1.5 shows "x1.5".
        var fits = FitHeroInfoContainer.IsActive = fitHeroMultiplyRate != 1;
        FitHeroCombatPowerMultiplyRateText.Value = fits ? TextFormat.Fill("x{0:G15}", [fitHeroMultiplyRate]) : "";
        AlreadyUsedInOtherJungleTeam.IsActive = isAlreadyUsedInOtherJungleTeam;
    }

    public void InitForRampart(Dictionary<string, JSONNode> deadHeroes)
    {
        if (HeroData is not { } hero)
            return;
        countdown?.Stop();
        RemainTimeToReviveText.Value = "";
        DeathImage.IsActive = deadHeroes.TryGetValue(hero.HeroId, out var death);
        if (death is not null)
            countdown = StartRoutine(CountDownTo(death["ReviveAt"].Value));
    }

    public void InitForEpisode()
    {
        if (HeroData is not { } hero)
            return;
        var (specialists, rate) = (Selection.EpisodeCostMultiplyingHeroIndices, Selection.EpisodeCostMultiplyRate);
        ImageIcon.Load(CostRarityImage, ConstVar.EpisodeCostRarityImagePath_ByHeroRarityType[hero.HeroRarityType]);
        CostText.Value = hero.GetEpisodeMultipliedCostAsString(specialists, rate);
        // More than a mark: ShownCombatPower reads this flag to decide whether the hero gets the
        // bonus level.
        SpecializedHeroTagContainer.IsActive = specialists.Contains(hero.HeroIndex);
    }

    public void InitForRandomArena(int requiredWin)
    {
        if (HeroData is null)
            return;
        RequiredWinText.SetText(requiredWin >= 1 ? "{RandomArena_RequiredWin}" : "", requiredWin);
        requiredWinBand.IsActive = requiredWin >= 1;
    }

    /// <summary>
    /// In a jungle, a rate of 1.5 turns a power of 2000 into 3000. In an episode, a specialist's
    /// power is worked out anew for its level plus the bonus, so level 30 with a bonus of 5 counts
    /// as 35. Other cases keep the given power.
    /// </summary>
    protected override double ShownCombatPower(HeroData hero, int combatPower) =>
        Selection.GameMode switch
        {
            GAME_MODE.Jungle => FitHeroCombatPowerMultiplyRate * combatPower,
            GAME_MODE.Episode when SpecializedHeroTagContainer.IsActive => hero.GetCombatPowerAtLevel(
                hero.Level.Value + Selection.EpisodeFitHeroBonusLevel
            ),
            _ => combatPower,
        };

    /// <summary>
    /// Counts down to the revival and then has the rampart read again. A hero that the server still holds fallen at
    /// zero, its clock a little behind, asks nothing more, so that no read follows another.
    /// </summary>
    IEnumerator<Wait> CountDownTo(string reviveAt)
    {
        var counted = false;
        // Moves on by one second from the start and not from each waking, so small delays do not
        // add up. The time shown comes from the server's clock at each step.
        var due = Time.Seconds;
        while (GetRemainTimeToReviveInRampart(reviveAt) is { Ticks: > 0 } left)
        {
            RemainTimeToReviveText.Value = TimeManager.GetLeftTimeInFormat(left);
            counted = true;
            due += 1;
            yield return Wait.UntilGameTime(due);
        }
        RemainTimeToReviveText.Value = TimeManager.GetLeftTimeInFormat(TimeSpan.Zero);
        // The panel may not exist by the time the count ends, and then nothing is read.
        if (counted)
            RampartPanel.InstanceOrNull?.UpdateData(-1);
    }
}
