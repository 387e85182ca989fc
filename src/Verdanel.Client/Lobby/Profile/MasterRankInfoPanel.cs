/*
 * Covers a player's castle, arena and magic tower sections, then lifts each cover when the
 * server's record for it arrives. Init takes the nickname and starts three independent reads,
 * whose answers go to ShowCastle, ShowArena and ShowMagicTower. The arena and tower answers set
 * their titles at once and leave the team to FillTeam, deferred through Later. Requests and
 * deferred fills share one set of subscriptions, which the next Init clears. The random arena's
 * line stands apart: its caller passes the counts to SetRandomArenaAllRateText.
 */
using System.Globalization;
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>A player's ranking records, as the server keeps them: castle, arena, magic tower and the random arena.</summary>
public sealed partial class MasterRankInfoPanel : Component
{
    /// <summary>
    /// Holds the running reads and the team fills still waiting, so that one Clear cancels both
    /// kinds.
    /// </summary>
    readonly CompositeDisposable subscriptions = [];
    string nickname = "";

    /// <summary>Whole percent of games won, cut towards zero; none played is 0.</summary>
    public static int WinRate(int games, int wins) => games <= 0 ? 0 : (int)(wins / (double)games * 100);

    public void Init(string playerNickname)
    {
        // Clear drops whatever is pending for the previous player, whose late answer would
        // otherwise fill this player's sections. Unlike Dispose, it leaves the set usable for the
        // reads below.
        subscriptions.Clear();
        // Must be set before the reads: Read sends it with the request, and ShowArena compares it
        // with the account's own name.
        nickname = playerNickname;
        CoverUntilRead(CastleInfoHide, CastleGrade);
        CoverUntilRead(ArenaInfoHide, ArenaGrade);
        MagicTowerInfoHide.SetActive(true);
        // A line without a sender names nobody whose records could be read.
        if (nickname.Length == 0)
            return;
        Read(FriendInfoType.CastleFootage, ShowCastle);
        Read(FriendInfoType.ArenaFootage, ShowArena);
        Read(FriendInfoType.MagicTowerFootage, ShowMagicTower);
    }

    public void SetRandomArenaAllRateText(int randomArenaCount, int randomArenaWinCount)
    {
        // Without a bout, a rate of nought out of nought says nothing: the line says so in words.
        if (randomArenaCount == 0)
        {
            RandomArenaAllRateText.SetText("{RandomArenaAllRate_None}");
            return;
        }
        // Of 3 bouts with 2 won, the arguments are 66, 3, 2 and 1: the rate, the bouts, the wins
        // and the losses.
        RandomArenaAllRateText.SetText(
            "{RandomArenaAllRate}",
            WinRate(randomArenaCount, randomArenaWinCount),
            randomArenaCount,
            randomArenaWinCount,
            randomArenaCount - randomArenaWinCount
        );
    }

    protected override void OnDestroyed() => subscriptions.Dispose();

    static void CoverUntilRead(Node cover, GradeIcon grade)
    {
        cover.SetActive(true);
        // The grade is hidden apart from the cover, because an unranked record lifts the cover but
        // returns before the grade is switched on.
        grade.SetActive(false);
    }

    /// <summary>
    /// Takes a single answer and passes it to the given method; disabling the panel or clearing the
    /// subscriptions ends the wait.
    /// </summary>
    void Read(FriendInfoType kind, Action<JSONNode> show) =>
        DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(nickname, kind, false)
            .Take(1)
            .UntilDisabled(this)
            .Watch(show)
            .AddTo(subscriptions);

    void ShowCastle(JSONNode record)
    {
        // The castle has no team to fill, so its cover goes at once; the other two sections leave
        // theirs to FillTeam.
        CastleInfoHide.SetActive(false);
        var rank = record["Rank"].AsInt;
        // The point's star stands beside it, and goes with it.
        CastlePoint.Node.Parent!.SetActive(rank != 0);
        castleNoRank.SetActive(rank == 0);
        // Rank 0 stands for no record. The percentage is emptied here because its text could
        // remain from a player shown before.
        if (rank == 0)
        {
            CastleTitle.SetText("{NoMasterRankInfo_Castle}");
            CastleRankPercent.Value = "";
            return;
        }
        CastleTitle.SetText("{Castle} {NumberOfRank}", rank);
        CastleRankPercent.Value = $"({record["Percentile"].Value}%)";
        CastlePoint.Value = Util.toGN(record["CastlePoint"].Value);
        CastleGrade.SetActive(true);
        CastleGrade.InitForCastle(record["CastleGrade"].AsInt);
    }

    void ShowArena(JSONNode record)
    {
        var exists = record["Rank"].AsInt != 0;
        // Worked out now, with the rank, so that the deferred fill uses the values that belong to
        // this record.
        var hideSkills = nickname != MyAccountInfo.Instance.Nickname.Value;
        // Only the team waits; the title and trophies below are set first. The arena's cover stays
        // until FillTeam has filled the slots.
        Later(() =>
            FillTeam(
                record,
                exists,
                ArenaInfoHide,
                ArenaSkillSlots,
                ArenaHeroSlots,
                ArenaCombatPower,
                hideSkills,
                arenaTeam
            )
        );
        ArenaTrophy.Node.Parent!.SetActive(exists);
        if (!exists)
        {
            ArenaTitle.SetText("{NoMasterRankInfo_Arena}");
            ArenaRankPercent.Value = "";
            return;
        }
        ArenaTitle.SetText("{Arena} {NumberOfRank}", record["Rank"].AsInt);
        ArenaRankPercent.Value = $"({record["Percentile"].Value}%)";
        ArenaTrophy.Value = Util.toGN(record["ArenaTrophy"].Value);
        ArenaGrade.SetActive(true);
        ArenaGrade.InitForArena(record["ArenaGrade"].AsInt);
    }

    void ShowMagicTower(JSONNode record)
    {
        // The tower is judged by its floor, not by a rank: floor 0 means no record. Its skills are
        // shown for everyone, hence the fixed false below.
        var floor = record["Floor"].AsInt;
        Later(() =>
            FillTeam(
                record,
                floor != 0,
                MagicTowerInfoHide,
                MagicTowerSkillSlots,
                MagicTowerHeroSlots,
                MagicTowerCombatPower,
                false,
                magicTowerTeam
            )
        );
        if (floor == 0)
            MagicTowerTitle.SetText("{NoMasterRankInfo_MagicTower}");
        else
            MagicTowerTitle.SetText("{MagicTower} {MagicTower_FloorName}", floor);
    }

    /// <summary>
    /// Runs the fill from a zero-delay timer instead of inside the answer's handler. Being in the
    /// shared subscriptions, a waiting fill is cancelled by the next Init.
    /// </summary>
    void Later(Action fill) => Timers.After(0).UntilDisabled(this).Watch(fill).AddTo(subscriptions);

    /// <summary>A record's master skills and heroes, or empty slots if there is no record.</summary>
    static void FillTeam(
        JSONNode record,
        bool exists,
        Node cover,
        Node[] skills,
        Node[] heroes,
        CustomText power,
        bool hideSkills,
        TeamRecord team
    )
    {
        var footage = record["Footage"];
        // A record whose team was not kept says so in words, in place of slots that would all stand empty.
        team.Show(exists, kept: footage["SelectedHeroes"].Count > 0);
        // Narrowed only after team.Show, which needs the wider meaning to choose its words. A
        // ranked record with no heroes calls Show(true, false), then counts as absent for the
        // slots and the power below.
        exists = exists && footage["SelectedHeroes"].Count > 0;
        // With Missing in place of the list, the fillers still run and empty the slots of an
        // earlier team.
        FillMasterSkills(exists ? footage["MasterSkillIndices"] : JSONNode.Missing, skills, hideSkills);
        var total = FillHeroes(exists ? footage["SelectedHeroes"] : JSONNode.Missing, heroes);
        power.SetActive(exists);
        if (exists)
            power.Value = $"{CustomText.translateText("{CombatPower}")} {Util.toGN(total)}";
        // Comes last, so that the section is uncovered with its new content, including when there
        // is no team.
        cover.SetActive(false);
    }

    /// <summary>Another player's arena skills stay hidden: a tap on one says so.</summary>
    static void FillMasterSkills(JSONNode indices, Node[] skills, bool hideSkills)
    {
        foreach (var (i, slot) in skills.Index())
        {
            slot.DestroyChildren();
            // Skips instead of leaving the loop, so that later slots are emptied too: with 4 slots
            // and 2 skills, slots 2 and 3 are cleared and stay bare.
            if (i >= indices.Count)
                continue;
            var icon = slot.AddChild(Make<SkillIcon>().Fill()).Get<SkillIcon>()!;
            if (hideSkills)
            {
                // The icon never receives the real index here, so the skill is withheld from the
                // icon itself and not merely covered.
                icon.InitAsUnknownSkill();
                icon.OverrideOnClick(() =>
                    DialogManager.Instance.CreateMessage("CannotDisplayArenaMasterSkillTooltip")
                );
            }
            else
            {
                icon.InitAsMasterSkill(indices[i].Value);
                // A bare figure, as the heroes' levels beside it, covers little of the skill's picture.
                icon.LevelText?.SetText(icon.GetSkillLevel().ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>Shows the team's heroes, and gives the sum of their power.</summary>
    static int FillHeroes(JSONNode team, Node[] heroes)
    {
        var total = 0;
        foreach (var (i, slot) in heroes.Index())
        {
            slot.DestroyChildren();
            if (i >= team.Count)
                continue;
            var hero = team[i];
            var icon = slot.AddChild(Make<HeroIcon>().Fill()).Get<HeroIcon>()!;
            icon.Init(
                hero["Index"].Value,
                "",
                HeroData.GetProperCostumeIndex(hero["Index"].Value, hero["CostumeIndex"].Value),
                hero["EvolveGrade"].AsInt,
                hero["TranscendenceGrade"].AsInt,
                hero["PromotionGrade"].AsInt,
                hero["AwakeningGrade"].AsInt,
                hero["Level"].AsInt,
                false,
                [.. hero["Equipments"].Childs],
                [.. hero["SkillLevels"].Childs.Select(level => level.AsInt)],
                hero["Runes"].AsArray,
                new HeroData.Stat_(hero["HeroCollectionSetStats"]),
                null,
                HEROICON_TYPE.ONLY_ILE,
                true,
                true
            );
            // Adds only heroes that have a slot; a member beyond the last slot is neither shown
            // nor counted. An empty team gives 0.
            total += hero["CombatPower"].AsInt;
        }
        return total;
    }
}
