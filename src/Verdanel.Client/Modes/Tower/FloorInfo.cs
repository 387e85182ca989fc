using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

/// <summary>
/// The detail of a tower's selected floor, shared by both towers: its opponent and god, the foes' lines and power, its
/// rewards, the friend who reached it last, and the challenge button.
/// </summary>
public sealed partial class FloorInfo : Component
{
    /// <summary>The group of the reveal's sounds, which play one at a time.</summary>
    public const string FindFloorSounds = "MagicTowerFindFloor";

    public readonly List<EnemyInfoLayout> listEnemyInfo = [];
    public readonly List<GodIcon> listGodIcon = [];

    /// <summary>Hides what a selection shows, as the screen is shown again.</summary>
    public void Clear()
    {
        HideChallenge();
        Cleared.IsActive = false;
        EnemyInfoContainer.IsActive = false;
        FriendContainer.IsActive = false;
        Panel.IsActive = false;
        PickFloorNotice.IsActive = true;
    }

    /// <summary>Shows the rest of a floor; <see cref="Panel"/> comes last, once everything in it is set.</summary>
    public void ShowFloor(
        int floor,
        string enemyNickname,
        IReadOnlyList<JSONNode> rewards,
        IReadOnlyList<string> enemies,
        int level,
        int evolveGrade,
        int awakeningGrade,
        int combatPower
    )
    {
        Title.SetText("{0}. {1}", floor, enemyNickname);
        RewardContainer.IsActive = false;
        PropertyIcon.DisplayReward(rewards, RewardIconTemplate, RewardContainer);
        RewardContainer.IsActive = true;
        ShowEnemies(enemies, level, evolveGrade, awakeningGrade);
        CombatPowerText.Value = Util.toGN(combatPower);
    }

    public void ShowPanel()
    {
        Panel.IsActive = true;
        PickFloorNotice.IsActive = false;
    }

    /// <summary>The friend who reached the floor last, or nobody.</summary>
    public void ShowFriend(string friendNickname, string friendIcon, int friendLevel)
    {
        if (friendNickname.Length == 0)
        {
            FriendContainer.IsActive = false;
            return;
        }
        FriendNickname.SetText(Markup.Literal(friendNickname));
        FriendMasterIcon.InitAsMercenary(friendNickname, friendLevel, friendIcon);
        FriendMasterIcon.SetMasterLevel(friendLevel);
        FriendMasterIcon.ShowLevel(false);
        FriendContainer.IsActive = true;
    }

    void ShowEnemies(IReadOnlyList<string> enemies, int level, int evolveGrade, int awakeningGrade)
    {
        EnemyInfoContainer.IsActive = false;
        while (listEnemyInfo.Count < enemies.Count)
        {
            var line = EnemyLineTemplate.Spawn(EnemyInfoContainer);
            line.Node.Width(EnemyLineWidth);
            listEnemyInfo.Add(line);
        }
        for (var at = 0; at < listEnemyInfo.Count; at++)
        {
            var shown = at < enemies.Count;
            if (shown)
                listEnemyInfo[at].Init(enemies[at], level, evolveGrade, awakeningGrade);
            listEnemyInfo[at].SetActive(shown);
        }
        EnemyInfoContainer.IsActive = true;
    }

    /// <summary>
    /// The gods of a floor, side by side from the left: known ones with their skill's main function, others as the
    /// god not yet revealed. A god that the reveal is to bring in stays hidden, without its blessing's mark.
    /// </summary>
    public void CreateGodIcon(
        bool bKnownGod,
        bool bFirstFindGod,
        IReadOnlyList<string> enemyGodHeroIndices,
        string floorName
    )
    {
        var side = EnemyGodContainer.Box.Height;
        EnemyGodContainer.Box.Width = side * enemyGodHeroIndices.Count;
        while (listGodIcon.Count > enemyGodHeroIndices.Count)
        {
            listGodIcon[^1].Node.Destroy();
            listGodIcon.RemoveAt(listGodIcon.Count - 1);
        }
        while (listGodIcon.Count < enemyGodHeroIndices.Count)
        {
            var icon = GodIconTemplate.Spawn(EnemyGodContainer);
            icon.Node.Size(side).At(Anchor.TopLeft, listGodIcon.Count * side, 0);
            listGodIcon.Add(icon);
        }
        foreach (var icon in listGodIcon)
            icon.SetActive(false);
        for (var at = 0; at < enemyGodHeroIndices.Count; at++)
        {
            var icon = listGodIcon[at];
            var hero = bKnownGod ? enemyGodHeroIndices[at] : "";
            icon.Init(hero, floorName, true);
            SkillMainFunctionDescText.SetText(bKnownGod ? TowerFloors.GodSkillDescription(hero) : "");
            icon.SetActive(!bFirstFindGod);
            icon.SetApplyEffectOn(!bFirstFindGod);
        }
    }

    /// <summary>
    /// Spaces the foes' levels as far apart as their figures stand in the hall, and as high as their feet, so that each
    /// stands at its own foe's feet; levels that would touch keep a small gap instead.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var foes = MagicTowerRenderTexturePanel;
        _enemyRow ??= EnemyInfoContainer.Require<RowLayout>();
        _enemyRow.Gap = MathF.Max(Space.Tiny, foes.FigurePitch - EnemyLineWidth);
        var lines = EnemyInfoContainer.Box;
        var inset = MathF.Max(Space.Tiny, foes.FootLine - EnemyLinesHeight + Space.Tiny);
        if (MathF.Abs(lines.AnchoredPosition.Y - inset) > 0.5f)
            lines.AnchoredPosition = lines.AnchoredPosition with { Y = inset };
    }

    RowLayout? _enemyRow;

    /// <summary>Hides the challenge button and its highlight; their room stays, bare.</summary>
    public void HideChallenge()
    {
        GameStartExtendButton.SetActive(false);
        GameStartButtonEffect.IsActive = false;
        _godComing.IsActive = false;
    }

    /// <summary>
    /// While the floor's god is revealed, the challenge's room says that the challenge follows, so that the card keeps
    /// its height and does not lose its button without a word.
    /// </summary>
    public void SayGodComing()
    {
        GameStartExtendButton.SetActive(false);
        GameStartButtonEffect.IsActive = false;
        _godComing.IsActive = true;
    }

    /// <summary>Whether the challenge's room says that the challenge follows the god's reveal.</summary>
    public bool IsGodComing => _godComing.IsLive;

    /// <summary>An interrupted reveal takes its word back; the challenge stays hidden.</summary>
    public void StopGodComing()
    {
        if (_godComing.IsActive)
            HideChallenge();
    }

    /// <summary>The level that the floor asks for, under its rewards, or nothing (0), which takes no room.</summary>
    public void SayRequiredLevel(int level)
    {
        if (level > 0)
            RequiredUserLevelText.SetText("{MagicTower_RequiredUserLevel}", level);
        else
            RequiredUserLevelText.Value = "";
        RequiredUserLevelText.SetActive(level > 0);
    }

    /// <summary>Shows the challenge button with its highlight started over.</summary>
    public void ShowChallenge()
    {
        GameStartButton.Init(0, false, "{MagicTower_Challenge}", "{MagicTower_Challenge}");
        _godComing.IsActive = false;
        GameStartExtendButton.SetActive(true);
        GameStartButtonEffect.IsActive = false;
        GameStartButtonEffect.IsActive = true;
    }
}
