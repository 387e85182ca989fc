using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// A floor of the tower, of the event tower or of the dungeon: its god in place of the foe, and the foes' power.
partial class GameReadyPanel
{
    void InitMagicTower()
    {
        InitFloor("{GameReadyTitleMagicTowerNormal}", staminaCost: 0, kickerKey: "GameReadyKickerMagicTower");
        MagicTowerBannedHeroRoleType = initParams[7] is HeroRoleType banned && banned != 0 ? banned : null;
        PrivateCommonInit(Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.MagicTower));
        ShowFloor("MagicTowerInfoContainer", (string)initParams[8]!, initParams[9], "{MagicTowerDetailInfoTitle}");
        // The last floor has none above it to climb to.
        MagicTowerContinuousGameStartButton.IsActive = MagiTowerFloor < Util.GetMagicTowerMaxFloor();
    }

    void InitEventMagicTower()
    {
        var floor = (JSONNode)initParams[5]!;
        InitFloor(
            "{GameReadyTitleEventMagicTower}",
            floor["StaminaCost"].AsInt,
            alwaysShowStamina: true,
            kickerKey: "GameReadyKickerEventMagicTower"
        );
        PrivateCommonInit(Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.EventMagicTower));
        ShowFloor("MagicTowerInfoContainer", (string)initParams[7]!, initParams[8], "{MagicTowerDetailInfoTitle}");
    }

    void InitDungeon()
    {
        InitFloor("{DungeonTitle}", staminaCost: 0);
        PrivateCommonInit(Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.Dungeon));
        ShowFloor(
            "DungeonInfoContainer",
            (string)initParams[7]!,
            initParams[8],
            "{DungeonDetailInfoTitle}",
            "{GameReady_DepthWarden}"
        );
    }

    void InitFloor(string titleKey, int staminaCost, bool alwaysShowStamina = false, string? kickerKey = null)
    {
        MagiTowerFloor = (int)initParams[0]!;
        if (kickerKey is null)
            Title.SetText(titleKey, MagiTowerFloor);
        else
        {
            // The tower and its floor stand small above the one who waits there, as a stage's difficulty does.
            var keeper = (string)initParams[6]!;
            ShowTitleInTwoParts(
                Util.GetTs(kickerKey, MagiTowerFloor),
                keeper,
                Util.GetTs(titleKey.Trim('{', '}'), MagiTowerFloor, keeper)
            );
        }
        GameStartButton_.Init(
            staminaCost,
            alwaysShowStamina,
            "{GameStartButtonText_Normal}",
            "{GameStartButtonText_Free}"
        );
        SetEnemyCombatPower((int)initParams[1]!);
    }

    /// <summary>The floor's god takes the foe's place; a press on it tells who waits on the floor.</summary>
    /// <param name="caption">What the god is called: the tower's watcher of its floor, the dungeon's warden of its depth.</param>
    void ShowFloor(
        string containerName,
        string godIndex,
        object? enemies,
        string detailTitle,
        string caption = "{GameReady_FloorGod}"
    )
    {
        // The common set-up has put the gods' share of the power back to nothing.
        SelectedHeroList_.AllyGodCombatPower = (int)initParams[2]!;
        EnemyHeroIconContainer.IsActive = false;
        var container = ShowModeContainer(containerName);
        container.AddChild(Caption(caption).Centered());
        var holder = container.AddChild(Stack().Size(IconSize.Medium).AlignSelf(Anchor.Center));
        var god = DynamicItem.GetGodIcon(godIndex, "", holder, false).Require<GodIcon>();
        // The floor's row, its god and its foes are what the floor's detail shows.
        var detail = new[] { initParams[5], godIndex, enemies };
        god.OverrideOnClick(() => Dialogs.CreatePopup("MagicTowerDetailInfoPopup", detailTitle, detail));
    }

    /// <summary>The container, by its name, that a mode's set-up fills.</summary>
    public Node ModeContainer(string name) => ModeContainers[Array.IndexOf(ModeContainerNames, name)];
}
