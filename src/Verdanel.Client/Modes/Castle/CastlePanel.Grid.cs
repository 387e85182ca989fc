using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// The defence grid: its slots, the look-ups and sums over team records, the save button's rule and the default guardians.
partial class CastlePanel
{
    /// <summary>A slot's name is this followed by its step and its line, one digit each.</summary>
    public const string SlotPrefix = "StepLine";

    public static JSONNode? GetTeamByTeamNumber(JSONNode? teamInfos, int teamNumber) =>
        teamInfos?.Childs.FirstOrDefault(team => team["TeamNumber"].AsInt == teamNumber);

    public JSONNode? GetDefenceTeamByTeamNumber(int teamNumber) =>
        GetTeamByTeamNumber(CastleDefenceTeamInfos.Value, teamNumber);

    public JSONNode? GetAttackTeamByTeamNumber(int teamNumber) =>
        GetTeamByTeamNumber(CastleAttackTeamInfos.Value, teamNumber);

    public JSONNode? GetDefenceTeamInInvasionInfoByTeamNumber(int teamNumber) =>
        GetTeamByTeamNumber(CastleInvasionInfo.Value.Peek("DefenceTeams"), teamNumber);

    public JSONNode? GetAttackTeamInInvasionInfoByTeamNumber(int teamNumber) =>
        GetTeamByTeamNumber(CastleInvasionInfo.Value.Peek("AttackTeams"), teamNumber);

    public static int GetCombatPowerFromTeamInfo(JSONNode? teamInfo) =>
        teamInfo?.Peek("Heroes").Childs.Sum(hero => hero["CombatPower"].AsInt) ?? 0;

    /// <summary>The heroes' mean health left; a hero that has no figure is whole, and a team without heroes has none.</summary>
    public static float GetHpRateFromTeamInfo(JSONNode? teamInfo)
    {
        var heroes = teamInfo?.Peek("Heroes").Childs.ToList() ?? [];
        return heroes.Count == 0 ? 0 : heroes.Average(hero => hero.Peek("HpRate").Exists ? hero["HpRate"].AsFloat : 1f);
    }

    public static List<HeroData> GetCastleHeroDatas(JSONNode? teamInfos) =>
        [
            .. (teamInfos?.Childs ?? [])
                .SelectMany(team => team["Heroes"].Childs)
                .Select(hero => Account.GetHeroData(hero["Id"].Value))
                .OfType<HeroData>(),
        ];

    public HashSet<string> GetHeroIndicesUsedInOtherDefenceTeam(int exceptTeamNumber) =>
        HeroIndicesOf(CastleDefenceTeamInfos.Value, exceptTeamNumber);

    public HashSet<string> GetHeroIndicesUsedInOtherAttackTeam(int exceptTeamNumber) =>
        HeroIndicesOf(CastleAttackTeamInfos.Value, exceptTeamNumber);

    /// <summary>The kinds of the owned heroes in the hero teams other than one.</summary>
    static HashSet<string> HeroIndicesOf(JSONNode teamInfos, int exceptTeamNumber) =>
        [
            .. Enumerable
                .Range(1, ConstVar.MaxCastleDefenceTeamByHeroes)
                .Where(number => number != exceptTeamNumber)
                .Select(number => GetTeamByTeamNumber(teamInfos, number))
                .OfType<JSONNode>()
                .SelectMany(team => team["Heroes"].Childs)
                .Select(hero => Account.GetHeroData(hero["Id"].Value)?.HeroIndex)
                .OfType<string>(),
        ];

    /// <summary>An edit not yet saved, a hero no longer owned, or one grown since the save, calls for saving.</summary>
    public void EnableSaveButtonIfNeeded() =>
        SaveDefenceTeamButton.SetActive(
            DefenceTeamStepLineMasterSkillChanged || DiffersFromSaved(CastleDefenceTeamInfos.Value)
        );

    public static bool DiffersFromSaved(JSONNode defenceTeams)
    {
        for (var number = 1; number <= ConstVar.MaxCastleDefenceTeam; number++)
        {
            if (GetTeamByTeamNumber(defenceTeams, number) is not { } team)
                continue;
            foreach (var hero in team["Heroes"].Childs)
                if (
                    Account.GetHeroData(hero["Id"].Value) is not { } owned
                    || owned.GetCombatPower() != hero["CombatPower"].AsInt
                )
                    return true;
        }
        return false;
    }

    public void UpdateMyDefenceTeamIcons()
    {
        foreach (var icon in defenceTeamIcons)
        {
            var (step, line) = StepLineOf(icon.Node.Parent!.Name);
            var team = CastleDefenceTeamInfos.Value.Childs.FirstOrDefault(team =>
                team["Step"].AsInt == step && team["Line"].AsInt == line
            );
            icon.Init(team, step, line, false);
        }
    }

    /// <summary>The step and the line that a slot's name gives.</summary>
    public static (int Step, int Line) StepLineOf(string slotName)
    {
        var digits = slotName.Replace(SlotPrefix, "");
        return digits.Length < 2 ? (0, 0) : (digits[0] - '0', digits[1] - '0');
    }

    /// <summary>Each guardian team that has nobody takes the next owned guardian, who stands at the guardian's place.</summary>
    public void SetDefaultGuardianStepLine()
    {
        var guardians = Account.GetAllHeroDataByUnitType(UnitType.Guardian);
        for (var i = 0; i < ConstVar.MaxCastleDefenceTeamByGuardians && i < guardians.Count; i++)
        {
            if (GetDefenceTeamByTeamNumber(ConstVar.CastleGuardianStartTeamNumber + i) is not { } team)
                continue;
            if (team["Heroes"].Count == 0)
                team["Heroes"].Add(new JSONClass { ["Id"] = guardians[i].HeroId, ["Position"] = GuardianPosition });
        }
        CastleDefenceTeamInfos.SetAndNotify(CastleDefenceTeamInfos.Value);
    }

    const int GuardianPosition = 8;

    readonly List<CastleDefenceTeamIcon> defenceTeamIcons = [];

    void CreateDefenceTeamIcons()
    {
        foreach (var slot in MyDefenceTeamIconContainer.Children)
            defenceTeamIcons.Add(slot.AddChild(Make<CastleDefenceTeamIcon>().Fill()).Get<CastleDefenceTeamIcon>()!);
    }

    /// <summary>The slots' icons, in the slots' order.</summary>
    public IReadOnlyList<CastleDefenceTeamIcon> DefenceTeamIcons => defenceTeamIcons;

    /// <summary>Opens a team's editor: a guardian's in the team popup, a hero team's in team selection.</summary>
    public void EditDefenceTeam(JSONNode team)
    {
        var number = team["TeamNumber"].AsInt;
        if (number > ConstVar.MaxCastleDefenceTeamByHeroes)
        {
            OpenTeamPopup("{ManageCastleDefenceTeam}", CastleTeamPopup.DefenceAttackType.Defence, 1, number);
            return;
        }
        GameReadyPanel.Instance.Init(
            GAME_MODE.Castle,
            new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
            team,
            number,
            GetHeroIndicesUsedInOtherDefenceTeam(number),
            (Action<JSONArray, JSONArray>)(
                (heroes, masterSkills) =>
                {
                    EditDefence(
                        CastleDefenceTeamInfos.Value,
                        () =>
                        {
                            team["Heroes"] = heroes;
                            team["MasterSkillIndices"] = masterSkills;
                        }
                    );
                    CastleDefenceTeamInfos.SetAndNotify(CastleDefenceTeamInfos.Value);
                }
            )
        );
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady, null, []);
    }
}
