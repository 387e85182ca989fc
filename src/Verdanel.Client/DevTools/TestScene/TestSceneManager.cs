using System.Globalization;
using Verdanel.Client.Battle;
using Verdanel.Client.Platform;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.DevTools;

/// <summary>
/// The developers' battle test scene, in which they stand units on the field and try their skills with no server.
/// While it exists the battle keeps its test rules: no orders are sent, team "A" is the player's, and team "B" stands
/// on the right. It signs nobody in and sends no requests of its own.
/// </summary>
public sealed partial class TestSceneManager : SceneSingleton<TestSceneManager>
{
    public const string WorldTypeKey = "TestSceneWorldType";
    public const string AttackLabelKey = "attackHeroDirectionIndex";
    public const string TargetLabelKey = "targetHeroDirectionIndex";
    public const string MapNameKey = "Test_BattleMapName";
    public const string None = "None";
    public const int SlotCount = 10;

    /// <summary>Side A's units by slot; slot i stands on "A" + i.</summary>
    public Hero?[] OurHero { get; private set; } = [];

    /// <summary>Side B's units by slot; slot i stands on "B" + i.</summary>
    public Hero?[] EnemyHero { get; private set; } = [];

    public CombatType CombatType { get; private set; } = CombatType._5vs5;

    /// <summary>Whether it is the scene's own manager, which loads the battle beside it and builds the field.</summary>
    public bool BuildsField { get; init; }

    /// <summary>Whether the field has been set up from the choices since they last changed.</summary>
    public bool IsFieldReady { get; private set; }

    /// <summary>The formation being tried, in place of a room's.</summary>
    public BattlePositionType BattlePositionType { get; set; } = BattlePositionType._5vs5;

    /// <summary>The slot that the unit picker is open for, such as "A3"; empty before the first.</summary>
    public string _selectedHeroPosition { get; private set; } = "";

    /// <summary>The attacker of the last skill played.</summary>
    public Hero? _lastSelectedHero { get; private set; }

    /// <summary>The slots in which each side's units stand in each team size, by the combat-type choice.</summary>
    public static int[] VisibleSlots(CombatType combatType) =>
        combatType switch
        {
            CombatType._5vs5 => [4, 5, 7, 8, 9],
            CombatType._7vs7 => [0, 1, 3, 4, 5, 6, 8],
            _ => [.. Enumerable.Range(0, SlotCount)],
        };

    /// <summary>The team size of an entry of the combat-type choice: the first two are their own, the rest the largest.</summary>
    public static CombatType CombatTypeOfChoice(int choice) =>
        choice switch
        {
            0 => CombatType._5vs5,
            1 => CombatType._7vs7,
            _ => CombatType._10vs10,
        };

    static BattleSceneManager Battle => BattleSceneManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        (OurHero, EnemyHero) = (new Hero?[SlotCount], new Hero?[SlotCount]);
        Receive(nameof(SkillDirectionEnd), SkillDirectionEnd);
        // Put on a node of its own, as a battle's own tests do, it only switches the battle to its rules.
        if (!BuildsField)
            return;
        if (Scenes.Get(nameof(ActiveSceneType.BattleMapNewScene)) is null)
            Scenes.Load(nameof(ActiveSceneType.BattleMapNewScene), SceneMode.Additive);
        foreach (var dropdown in (Dropdown[])[DropdownCombatType, DropdownBattlePositionType, DropdownBossStage])
            dropdown.Changed.Add(_ => OnFieldChoiceChanged()).WhileAlive(this);
        HTTPNetworkManager.WorldType = (WorldType)Preferences.GetInt(WorldTypeKey, 0);
        DropdownWorldType.SetSilently((int)HTTPNetworkManager.WorldType);
        DropdownWorldType.Changed.Add(OnWorldChanged).WhileAlive(this);
    }

    protected override void OnStarted()
    {
        if (BuildsField)
            StartRoutine(StartScene());
    }

    IEnumerator<Wait> StartScene()
    {
        // The tables' editor download ends at once on the desktop and never calls back: the scene goes on without it.
        if (DeviceProfile.Current is { IsEditor: true, Platform: DevicePlatform.Windows })
            StartRoutine(
                JSONManager.Instance.Load(JSONManager.LOAD_TYPE.Editor_DownloadNotExisted, false, false, null, null)
            );
        InitLoadResource();
        var screens = Scenes.Get("BattleUINewScene") is null
            ? Scenes.Load("BattleUINewScene", SceneMode.Additive)
            : null;
        if (screens is not null)
            yield return Wait.For(screens);
        yield return Wait.For(InitTestScene());
    }

    /// <summary>Loads the battle's atlases and registers them.</summary>
    public void InitLoadResource()
    {
        (TextureAtlasManager.KIND Kind, string Name)[] atlases =
        [
            (TextureAtlasManager.KIND.BUFF, "Buffs"),
            (TextureAtlasManager.KIND.BATTLE, "Battle"),
            (TextureAtlasManager.KIND.ALPHA, "Alpha"),
            (TextureAtlasManager.KIND.SKILL, "Skills"),
            (TextureAtlasManager.KIND.PORTRAIT, "Portraites"),
            (TextureAtlasManager.KIND.ETC, "Etc"),
        ];
        foreach (var (kind, name) in atlases)
        {
            ResourceManager.Instance.Load(TextureAtlasManager.GetAtlasPath(name), RESOURCE_GROUP.USE_INSTANT);
            TextureAtlasManager.Instance.Add(kind, name);
        }
    }

    /// <summary>Clears the field and sets it up again from the choices; units come back by the reload or the picker.</summary>
    public IEnumerator<Wait> InitTestScene()
    {
        IsFieldReady = false;
        yield return Wait.Frame;
        UnloadAllHeroes();
        Battle.GameEnd(false);
        Battle_Panel_Play.InstanceOrNull?.SelectedHero = null;
        _textScrollbar.Value = 0;

        CombatType = CombatTypeOfChoice(DropdownCombatType.Value);
        var visible = VisibleSlots(CombatType);
        for (var slot = 0; slot < SlotCount; slot++)
        {
            _attackSlots[slot].IsActive = visible.Contains(slot);
            _targetSlots[slot].IsActive = visible.Contains(slot);
        }

        if (Enum.TryParse<BattlePositionType>(DropdownBattlePositionType.Caption?.Value, out var formation))
            BattlePositionType = formation;
        var isBossStage = DropdownBossStage.Value != 0;
        var teamSize = Util.CombatTypeToTeamMaxHeroCount(CombatType);

        for (var slot = 0; slot < SlotCount; slot++)
        {
            _attackHeroDirectionIndex[slot].SetText(Preferences.GetString(AttackLabelKey + slot, None));
            _targetHeroDirectionIndex[slot].SetText(Preferences.GetString(TargetLabelKey + slot, None));
            (OurHero[slot], EnemyHero[slot]) = (null, null);
        }
        _battleMapName.SetSilently(Preferences.GetString(MapNameKey, ""));
        _battleSpeed.SetSilently(SystemSetting.TimeScale.ToString(CultureInfo.CurrentCulture));

        Battle.SetTeamPositionCount_Editor(teamSize, teamSize);
        foreach (var screen in ToolScreens)
            screen.IsActive = false;
        _toolScreens.IsActive = false;
        _rightOfPanel.IsActive = true;
        BattleCamera.Instance.Setup();

        BattleMap.Instance.Init("B", isBossStage, CombatType, BattlePositionType, true);
        BattleMap.Instance.ChangeMap(_battleMapName.Value);
        BattleHeroesUIBar.InstanceOrNull?.Init();
        IsFieldReady = true;
    }

    void OnFieldChoiceChanged()
    {
        foreach (var dropdown in (Dropdown[])[DropdownCombatType, DropdownBattlePositionType, DropdownBossStage])
            dropdown.Close();
        StopRoutine(nameof(InitTestScene));
        StartRoutine(InitTestScene(), nameof(InitTestScene));
    }

    void OnWorldChanged(int choice)
    {
        DropdownWorldType.Close();
        HTTPNetworkManager.WorldType = (WorldType)choice;
        Preferences.SetInt(WorldTypeKey, choice);
    }

    /// <summary>Plays the chosen skill's script on the units that it would reach, and then chooses its user again.</summary>
    public void SkillAction(SelectSkillInfo ssi)
    {
        if (ssi is not { AttackHero: { } attacker, Skill_: { } skill })
            return;
        Battle_Panel_Play.InstanceOrNull?.ShowUIObjects(false);
        var reached = BattleMap
            .Instance.GetEffectedPositions(ssi.TargetPosition, skill.TargetType, attacker)
            .Select(position => Battle.GetFieldHero(position, true))
            .OfType<Hero>()
            .ToList();
        var script = skill.JCsvSkillDirection.Peek("SkillDirectionScript");
        SkillActionManager.Instance.StartTestDirectionScript(
            attacker,
            reached,
            ssi.TargetPosition,
            script,
            Node,
            nameof(SkillDirectionEnd),
            skill.SkillIndex
        );
        _lastSelectedHero = attacker;
    }

    /// <summary>Once a tried skill has been shown, its user may choose the next one.</summary>
    public void SkillDirectionEnd()
    {
        if (_lastSelectedHero is { } attacker)
            SelectAttackHero(attacker.CurrentPos);
    }
}
