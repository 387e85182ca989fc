/*
 * Runs the popup in which the player edits the defence teams and guardians, or prepares attack
 * teams and starts a match. ApplyData reads the mode, sets up the buttons and tabs and fills the
 * rows; OnEnabled then connects the buttons and selects the first tab. Attack teams are edited as
 * copies held in one array, so the castle's own data changes only after a save succeeds. Attack
 * saves that array first and then asks for a match or a revenge, and OnMatched closes the popup
 * and hands the reply to the castle panel.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The castle's teams: the three defence teams and the guardians, or the three attack teams with the way to a match.
/// Data: [mode, first tab, guardian team to select first, the target's nickname for a revenge].
/// </summary>
public sealed partial class CastleTeamPopup : PopupBase
{
    public enum DefenceAttackType
    {
        Defence = 0,
        Attack = 1,
        Revenge = 2,
    }

    DefenceAttackType _defenceAttackType;
    int _firstSelectedTabIndex;
    int _firstTeamNumber;
    /// <summary>
    /// True until the guardian tab is first shown; after that, the player's own choice of guardian
    /// team is left alone.
    /// </summary>
    bool _firstCastleGuardianTab = true;
    string _targetNickname = "";
    JSONArray _castleAttackTeamInfo = [];

    static CastlePanel Castle => CastlePanel.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    /// <summary>The attack teams being edited, which the attack saves.</summary>
    public JSONArray AttackTeamInfo => _castleAttackTeamInfo;

    public DefenceAttackType Mode => _defenceAttackType;

    protected override void OnCreated()
    {
        base.OnCreated();
        TabList.ChangedFunction = OnClickTabList;
        CastleTeamTabPanel_.CombatPowerChanged = total => CombatPower.Value = Util.toGN(total);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _defenceAttackType = Data<DefenceAttackType>(0);
        _firstSelectedTabIndex = Data<int>(1);
        _firstTeamNumber = Data<int>(2);
        // A missing fourth value, or one that isn't a string, gives an empty nickname.
        _targetNickname = Values?.ElementAtOrDefault(3) as string ?? "";
        var attacking = _defenceAttackType != DefenceAttackType.Defence;
        SetDefenceEndButton.SetActive(!attacking);
        AttackButton.SetActive(attacking);
        GetFromDefenceTeamButton.SetActive(attacking);
        // Tabs from an earlier run would otherwise stay beside the ones added below.
        TabList.ClearTabButtonData();
        if (attacking)
        {
            TabList.AddTabButtonData(new("{CastleAttackTeam}", "Attack", SpriteOf(Symbol.Swords)));
            FillAttackRows();
        }
        else
        {
            // The order of adding fixes the indices that UpdateUI tests: 0 for the hero teams and
            // 1 for the guardians.
            TabList.AddTabButtonData(new("{CastleDefenceTeam}", "Defence", SpriteOf(Symbol.Shield)));
            TabList.AddTabButtonData(new("{CastleGuardianOnly}", "Guardian", SpriteOf(Symbol.Helmet)));
            // Team numbers count from 1 and rows from 0, so team 1 fills row 0. A number without a
            // record is skipped.
            for (var number = 1; number <= ConstVar.MaxCastleDefenceTeamByHeroes; number++)
                if (Castle.GetDefenceTeamByTeamNumber(number) is { } team)
                    CastleTeamTabPanel_.Init(_defenceAttackType, number - 1, team);
        }
        TabList.Init();
        // The attack teams are the one tab: the title names them, and a strip of one tab would offer no choice.
        TabList.Node.IsActive = !attacking;
    }

    /// <summary>Copies of the attack teams; when none has a hero, copies of the first three defence teams.</summary>
    void FillAttackRows()
    {
        // A team without a record counts as zero heroes, so the sum is 0 only when no attack team
        // has a hero.
        var heroes = Enumerable
            .Range(1, ConstVar.MaxCastleDefenceTeamByHeroes)
            .Sum(number => Castle.GetAttackTeamByTeamNumber(number)?["Heroes"].Count ?? 0);
        _castleAttackTeamInfo = [];
        for (var number = 1; number <= ConstVar.MaxCastleDefenceTeamByHeroes; number++)
        {
            // The choice is made for the whole set: if only attack team 2 has heroes, teams 1 and
            // 3 stay empty and aren't filled from the defence.
            var source =
                heroes == 0 ? Castle.GetDefenceTeamByTeamNumber(number) : Castle.GetAttackTeamByTeamNumber(number);
            // A team without a record gets an empty one with its number, so that its row still
            // appears and can be edited.
            var copy = DeepCopy(source ?? new JSONClass { ["TeamNumber"] = number, ["Heroes"] = new JSONArray() });
            CastleTeamTabPanel_.Init(_defenceAttackType, number - 1, copy);
            // The row and the array receive the same node, so that what the player edits in the
            // row is what gets saved.
            _castleAttackTeamInfo.Add(copy);
        }
    }

    /// <summary>
    /// Goes through text, so the copy shares no nodes with its source.
    /// </summary>
    public static JSONNode DeepCopy(JSONNode node) => JSONNode.Parse(node.ToString());

    protected override void OnEnabled()
    {
        // Without data there is no mode or tab to act on, so neither the buttons nor the tabs are
        // set up.
        if (!IsApplyDataComplete)
            return;
        SetDefenceEndButton.Clicked.Watch(() => PanelLayerManager.Instance.HideCurrentPanel()).WhileEnabled(this);
        GetFromDefenceTeamButton.Clicked.Watch(GetFromDefenceTeams).WhileEnabled(this);
        AttackButton.Clicked.Watch(Attack).WhileEnabled(this);
        TabList.SelectTabButtonWithoutClickEvent(_firstSelectedTabIndex);
        // The selection above raises no click event, so the panels have to be switched here.
        UpdateUI();
    }

    public void OnClickTabList(string eventValue) => UpdateUI();

    public void UpdateUI()
    {
        var selected = TabList.SelectedButtonIndex;
        CastleTeamTabPanel_.SetActive(selected == 0);
        CastleGuardianTabPanel_.SetActive(selected == 1);
        if (selected != 1 || !_firstCastleGuardianTab)
            return;
        _firstCastleGuardianTab = false;
        CastleGuardianTabPanel_.SelectTeam(_firstTeamNumber);
    }

    /// <summary>The defence's three hero teams become the attack's, saved at once; unsaved defence edits are saved first.</summary>
    void GetFromDefenceTeams()
    {
        if (!Castle.SaveDefenceTeamButton.Node.IsActive)
        {
            CopyDefenceTeams();
            return;
        }
        // The watch is set before the press, so that the change made by the save can't be missed,
        // and it takes one change only, so that later ones don't copy the teams again.
        Castle.CastleDefenceTeamInfos.Changes.Take(1).Watch(_ => CopyDefenceTeams()).WhileEnabled(this);
        Castle.SaveDefenceTeamButton.Press();
    }

    void CopyDefenceTeams()
    {
        // Blocks a second press while the request runs; a failed save allows another try.
        GetFromDefenceTeamButton.IsInteractable = false;
        _castleAttackTeamInfo = [];
        for (var number = 1; number <= ConstVar.MaxCastleDefenceTeamByHeroes; number++)
        {
            var copy = DeepCopy(Castle.GetDefenceTeamByTeamNumber(number) ?? new JSONClass { ["TeamNumber"] = number });
            CastleTeamTabPanel_.Init(_defenceAttackType, number - 1, copy);
            _castleAttackTeamInfo.Add(copy);
        }
        // Kept in a local so that the reply handler copies the array that was sent, even if the
        // field is given another one meanwhile.
        var saved = _castleAttackTeamInfo;
        Http.SaveCastleAttackTeam_AsObservable(saved)
            .UntilDisabled(this)
            .Watch(
                // The castle keeps a copy of its own, so that later edits here stay here until they are saved.
                _ => Castle.CastleAttackTeamInfos.SetAndNotify((JSONArray)DeepCopy(saved)),
                _ => GetFromDefenceTeamButton.IsInteractable = true
            );
    }

    void Attack()
    {
        // The match is requested only after the save has succeeded, since the second request is
        // made inside the first one's reply.
        var saved = _castleAttackTeamInfo;
        Http.SaveCastleAttackTeam_AsObservable(saved)
            .UntilDisabled(this)
            .SelectMany(_ =>
            {
                Castle.CastleAttackTeamInfos.SetAndNotify((JSONArray)DeepCopy(saved));
                return _defenceAttackType == DefenceAttackType.Revenge
                    ? Http.Post("/castle/invasion/revenge", new() { ["TargetNickname"] = _targetNickname })
                    : Http.Post("/castle/invasion/match");
            })
            .WithCommonErrors()
            .UntilDisabled(this)
            .Watch(OnMatched, _ => { });
    }

    void OnMatched(JSONNode reply)
    {
        var revenge = _defenceAttackType == DefenceAttackType.Revenge;
        PanelLayerManager.Instance.HideCurrentPanel();
        // A revenge closes two panels, this popup and the one that is current after it.
        if (revenge)
            PanelLayerManager.Instance.HideCurrentPanel();
        Castle.OnMatchSuccess(reply["CastleInvasion"]);
        if (revenge)
            MyAccountInfo.Instance.UpdateCastleDefenceResultList();
        Lobby.SuggestionManager.UpdateLastPlayedGameTime(GAME_MODE.Castle, 0);
    }
}
