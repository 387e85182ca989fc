/*
 * Turns the answer about a finished war into the figures that its result screens show. SetData
 * empties the object, copies the plain fields and then works in passes: it adds up each member's
 * contribution, sorts by it, derives the guild's totals from the grade's row and the multiplier,
 * and only then splits those totals among the members. A last pass sorts the guild's loot boxes
 * into lucky and normal. Derived values are written onto the member entries under keys that start
 * with an underscore. The two IsEnable methods combine the stored flags with the war's phase at
 * the moment of asking.
 */
using Verdanel.Client.Model;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// The last war's result: the outcome, grades and trophies, every member's contribution with its share of the guild's
/// rewards, and the loot boxes. One object for the run, emptied and refilled in place.
/// </summary>
public sealed class GuildWarResult
{
    public string Id { get; private set; } = "";
    public string OpponentGuildId { get; private set; } = "";
    public bool IsWin { get; private set; }
    public int GuildWarGrade { get; private set; }
    public int GuildWarTrophy { get; private set; }
    public int OldGuildWarGrade { get; private set; }
    public int OldGuildWarTrophy { get; private set; }
    /// <summary>
    /// The basis of the guild points and guild tokens; the magic gems go by WinnerVictoryPoint
    /// instead.
    /// </summary>
    public int VictoryPoint { get; private set; }
    public int WinnerVictoryPoint { get; private set; }

    /// <summary>Every guild member with their loot, each marked "_IsLuckyBox".</summary>
    public List<JSONNode> GuildMembers { get; } = [];

    /// <summary>The war's members, highest contribution first, each with its rank, rate and shares.</summary>
    public List<JSONNode> Members { get; } = [];

    /// <summary>A result has been applied since the last reset; the first one is never announced.</summary>
    public bool IsSetDataOneMore { get; private set; }

    /// <summary>
    /// Attack and defence points of all Members together; Share divides by it, so it has to be
    /// complete before the first share is worked out.
    /// </summary>
    public int _TotalContributePoint { get; private set; }
    /// <summary>
    /// True once the player is found in Members, even with a contribution of 0; whether there is a
    /// reward to take is the next flag's matter.
    /// </summary>
    public bool _IsShowContributeRewardPanel { get; private set; }
    public bool _IsEnableContributeReward { get; private set; }
    public bool _IsShowLootRewardPanel { get; private set; }
    public bool _IsEnableLootReward { get; private set; }
    public double _VictoryPointRewardMultiplier { get; private set; } = 1.0;
    public int _TotalMagicGem { get; private set; }
    public int _TotalGuildPoint { get; private set; }
    public int _TotalGuildToken { get; private set; }
    /// <summary>
    /// After SetData the normal and lucky totals together equal the number of GuildMembers, as each
    /// entry is counted in exactly one of them.
    /// </summary>
    public int _TotalNormalCount { get; private set; }
    public int _UnopenedNormalCount { get; private set; }
    public int _TotalLuckyCount { get; private set; }
    public int _UnopenedLuckyCount { get; private set; }

    static string MyNickname => MyAccountInfo.Instance.Nickname.Value;

    /// <summary>
    /// Safe to repeat only because it clears first: the lists are appended to and the totals added
    /// up, so a second result would otherwise pile onto the first.
    /// </summary>
    public void SetData(JSONNode jData)
    {
        IsSetDataOneMore = true;
        ClearData();
        // Without the key the field keeps the empty text that ClearData has just given it.
        if (jData.ContainsKey("Id"))
            Id = jData["Id"].Value;
        if (jData.ContainsKey("OpponentGuildId"))
            OpponentGuildId = jData["OpponentGuildId"].Value;
        IsWin = jData["Win"].AsBool;
        GuildWarGrade = jData["GuildWarGrade"].AsInt;
        GuildWarTrophy = jData["GuildWarTrophy"].AsInt;
        OldGuildWarGrade = jData["OldGuildWarGrade"].AsInt;
        OldGuildWarTrophy = jData["OldGuildWarTrophy"].AsInt;
        VictoryPoint = jData["VictoryPoint"].AsInt;
        WinnerVictoryPoint = jData["WinnerVictoryPoint"].AsInt;
        GuildMembers.AddRange(jData["GuildMembers"].Childs);
        Members.AddRange(jData["Members"].Childs);

        // The first pass covers all members before any share is worked out, since a share needs
        // the sum of everyone's points. It also finds the player's own entry by nickname.
        foreach (var member in Members)
        {
            var total = member["DefenceContributePoint"].AsInt + member["AttackContributePoint"].AsInt;
            // The sort and the ranking pass below read this key back, so its spelling has to stay
            // the same in all three places.
            member["_TotalContribuetPoint"] = total;
            _TotalContributePoint += total;
            if (member["Nickname"].Value != MyNickname)
                continue;
            _IsShowContributeRewardPanel = true;
            // Someone who contributed nothing gets no reward to take, even where the entry says
            // "Enabled".
            _IsEnableContributeReward = member["ContributeReward"].Value == "Enabled" && total > 0;
        }
        // Stable, so that equal totals keep the order the server gave.
        var sorted = Members.OrderByDescending(member => member["_TotalContribuetPoint"].AsInt).ToList();
        // The sorted entries already sit in a list of their own; a lazy query over Members would
        // find nothing left after this.
        Members.Clear();
        Members.AddRange(sorted);

        // Looked up by GuildWarGrade, which must therefore be set by now; the local function Total
        // reads its rates from this row.
        var grade = GetGuildWarGradeInfoByRewardGrade();
        _VictoryPointRewardMultiplier = Tables
            .GuildWarConfigInfo.GetValue(
                IsWin ? "VictoryPointRewardMultiplierWhenWin" : "VictoryPointRewardMultiplierWhenLose"
            )
            .AsDouble;
        // Total multiplies points, rate and multiplier and rounds up: 250 points at a rate of 0.05
        // and a multiplier of 1.5 give 18.75, so 19. The multiplier has to be set before these
        // three lines.
        _TotalMagicGem = Total(WinnerVictoryPoint, "VictoryPointRewardMagicGemRate");
        _TotalGuildPoint = Total(VictoryPoint, "VictoryPointRewardGuildPointRate");
        _TotalGuildToken = Total(VictoryPoint, "VictoryPointRewardGuildTokenRate");

        foreach (var (index, member) in Members.Index())
        {
            var total = member["_TotalContribuetPoint"].AsInt;
            // When nobody contributed there is nothing to divide by, so the rate and all shares
            // are 0.
            var hasTotal = _TotalContributePoint >= 1;
            // Ranks follow the position in the sorted list, so members with equal totals still get
            // different, consecutive ranks.
            member["_Rank"] = index + 1;
            // Whole-number division drops the fraction: 1 point of 3 gives 33, and the members'
            // rates may add up to less than 100.
            member["_TotalContribuetPointRate"] = hasTotal ? total * 100 / _TotalContributePoint : 0;
            // Each share is rounded up by itself, so the shares can add up to more than the total:
            // 100 gems among three equal members give 34 each.
            member["_MagicGem"] = hasTotal ? Share(_TotalMagicGem, total) : 0;
            member["_GuildPoint"] = hasTotal ? Share(_TotalGuildPoint, total) : 0;
            member["_GuildToken"] = hasTotal ? Share(_TotalGuildToken, total) : 0;
        }

        foreach (var member in GuildMembers)
        {
            if (member["Nickname"].Value != MyNickname)
                continue;
            _IsShowLootRewardPanel = true;
            _IsEnableLootReward = member["LootReward"].Value == "Enabled";
        }
        // The box that this grade gives as its normal one; a member whose box index differs from
        // it counts as lucky.
        var normalBox = grade["NormalLootRewardRandomBoxIndex"].Value;
        foreach (var member in GuildMembers)
        {
            // "Enabled" means that the box still waits to be opened; any other value adds to the
            // total count alone.
            var unopened = member["LootReward"].Value == "Enabled" ? 1 : 0;
            var isLucky = member["LootRewardRandomBoxIndex"].Value != normalBox;
            if (isLucky)
                (_TotalLuckyCount, _UnopenedLuckyCount) = (_TotalLuckyCount + 1, _UnopenedLuckyCount + unopened);
            else
                (_TotalNormalCount, _UnopenedNormalCount) = (_TotalNormalCount + 1, _UnopenedNormalCount + unopened);
            member["_IsLuckyBox"] = isLucky ? "True" : "False";
        }

        // In decimals, as the rates are written: 700 points at 0.07 are 49, where doubles would round them up to 50.
        int Total(int points, string rate) =>
            (int)Math.Ceiling(points * (decimal)grade[rate].AsDouble * (decimal)_VictoryPointRewardMultiplier);
    }

    /// <summary>The member's part of a guild total, by their share of every contribution, rounded up.</summary>
    int Share(int guildTotal, int memberTotal) =>
        (int)Math.Ceiling((decimal)guildTotal * memberTotal / _TotalContributePoint);

    /// <summary>
    /// Empties the lists in place and returns each figure to its start, the multiplier to 1.0 and
    /// not 0. IsSetDataOneMore is left alone, because SetData calls this right after raising it.
    /// </summary>
    public void ClearData()
    {
        (Id, OpponentGuildId, IsWin) = ("", "", false);
        (GuildWarGrade, GuildWarTrophy, OldGuildWarGrade, OldGuildWarTrophy) = (0, 0, 0, 0);
        (VictoryPoint, WinnerVictoryPoint) = (0, 0);
        GuildMembers.Clear();
        Members.Clear();
        _TotalContributePoint = 0;
        (_IsShowContributeRewardPanel, _IsEnableContributeReward) = (false, false);
        (_IsShowLootRewardPanel, _IsEnableLootReward) = (false, false);
        _VictoryPointRewardMultiplier = 1.0;
        (_TotalMagicGem, _TotalGuildPoint, _TotalGuildToken) = (0, 0, 0);
        (_TotalNormalCount, _UnopenedNormalCount, _TotalLuckyCount, _UnopenedLuckyCount) = (0, 0, 0, 0);
    }

    /// <summary>
    /// Also lowers IsSetDataOneMore, so that the next result counts as the first again.
    /// </summary>
    public void ResetData()
    {
        IsSetDataOneMore = false;
        ClearData();
    }

    /// <summary>The grade's row of rewards; an empty row for a grade the table lacks.</summary>
    public JSONNode GetGuildWarGradeInfoByRewardGrade() =>
        Tables.GuildWarGradeInfo.Get(GuildWarGrade.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The phase is read at each call and not stored with the flag, as it can change while the
    /// result stays the same. During the Reward phase the answer is false.
    /// </summary>
    public bool IsEnableContributeReward() => _IsEnableContributeReward && !IsRewardStep();

    public bool IsEnableLootReward() => _IsEnableLootReward && !IsRewardStep();

    static bool IsRewardStep() =>
        GuildWarManager.Instance.GuildWarState.Value.GuildWarStateType == GuildWarStateType.Reward;
}
