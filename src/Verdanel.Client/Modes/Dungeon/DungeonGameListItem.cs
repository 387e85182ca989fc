/*
 * Shows one dungeon floor as a list row and opens the game-ready panel for it. Init fills the
 * texts and pictures, stores the enemy's data through ReadEnemy, and works out whether the floor
 * can be played and whether it comes next. A press on the button runs OnClickSelect, which
 * computes the enemy's power from the stored data and passes it on with the rest. Two separate
 * conditions govern the button: the account's dungeon data decides whether it can be pressed, and
 * the floor's own lock decides whether a press does anything.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>A dungeon floor: its picture, its warden's tip and story, its god, its chief reward and its challenge.</summary>
public sealed class DungeonGameListItem : CustomLayoutItem
{
    const int HeroSlotCount = 5;
    static readonly Vector2 GodSize = new(48);

    public Image DungeonImage = null!;
    public Node Lock = null!;
    public CustomText NameText = null!;
    public CustomText TipText = null!;
    public CustomText StoryText = null!;
    public CustomText WardenText = null!;
    public Node EnemyGodContainer = null!;
    public PropertyIcon RewardIcon = null!;
    public ExtendButton SelectButton = null!;

    /// <summary>
    /// Set by Init and checked on each press, apart from the button's own interactable state.
    /// </summary>
    bool _canPlay;
    List<JSONNode> listReward = [];
    /// <summary>
    /// From here to the equipment, these hold the strength shared by the floor's foes and their
    /// god, read from the floor's record by ReadEnemy and used by Power.
    /// </summary>
    int _evolveGrade;
    int _transcendenceGrade;
    int _promotionGrade;
    int _awakeningGrade;
    int _level;
    int _skillLevel;
    JSONNode[]? _equipments;
    int _heroSlotCount;
    string _enemyNickname = "";
    List<string> _enemyHeroIndices = [];
    string _enemyGodHeroIndex = "";
    string _allyGodHeroIndex = "";
    /// <summary>
    /// Only passed on to the game-ready panel; the row itself doesn't show it.
    /// </summary>
    string _representativeEnemyHeroIndex = "";
    JSONNode _dungeonInfo = JSONNode.Missing;

    public int Floor { get; private set; }
    public bool CanPlay => _canPlay;

    /// <summary>Whether this is the floor below the deepest won, the one to play next.</summary>
    public bool IsNext { get; private set; }

    /// <summary>
    /// Bound once for the item's whole life, while the watch in OnEnabled is made anew each time
    /// the item is enabled.
    /// </summary>
    protected override void OnCreated() => SelectButton.Clicked.Watch(OnClickSelect).WhileAlive(this);

    /// <summary>
    /// Follows the account's dungeon data, so the button changes when that data does, without
    /// another Init. The test is the same for each floor; whether this floor is open is a separate
    /// matter, kept in _canPlay.
    /// </summary>
    protected override void OnEnabled() =>
        MyAccountInfo
            .Instance.DungeonData.Watch(_ => SelectButton.IsInteractable = DungeonPanel.IsAbleToPlay())
            .WhileEnabled(this);

    /// <summary>
    /// Sets all that depends on the floor, so the same item can be filled again for another one.
    /// The cleared floor is the deepest one won, and the lock and the next mark are worked out from
    /// it.
    /// </summary>
    public void Init(
        JSONNode dungeonInfo,
        int floor,
        int clearedFloor,
        string enemyNickname,
        List<string> enemyHeroIndices,
        string enemyGodHeroIndex,
        string allyGodHeroIndex,
        string representativeEnemyHeroIndex
    )
    {
        Lock.IsActive = false;
        (Floor, _enemyGodHeroIndex, _allyGodHeroIndex, _representativeEnemyHeroIndex) = (
            floor,
            enemyGodHeroIndex,
            allyGodHeroIndex,
            representativeEnemyHeroIndex
        );
        DungeonImage.Sprite = ResourceManager.Instance.LoadSprite(
            ResourceManager.GetDungeonImagePath(dungeonInfo["Image"].Value),
            DungeonImage,
            RESOURCE_GROUP.USE_INSTANT
        );
        DungeonImage.IsEnabled = true;
        NameText.SetText("{DungeonTitle}", floor);
        TipText.SetText(dungeonInfo["Tip"].Value);
        StoryText.SetText(dungeonInfo["Story"].Value);
        WardenText.SetText("{Dungeon_Warden}", enemyNickname);
        // Has to come before FindMainReward below, which reads the reward list that this call
        // fills.
        ReadEnemy(dungeonInfo, enemyNickname, enemyHeroIndices);
        // Removes the icon of an earlier floor's god, which would otherwise stay under the new
        // one.
        EnemyGodContainer.DestroyAllChildren();
        DynamicItem.GetGodIcon(enemyGodHeroIndex, "", EnemyGodContainer, true);
        _canPlay = DungeonRules.CanPlay(floor, clearedFloor);
        // A floor without a main reward hides the icon, so that a refilled row doesn't show the
        // reward of the floor before.
        if (FindMainReward() is { } reward)
        {
            RewardIcon.InitByRewardJSON(reward, RareEffectType.Default);
            RewardIcon.Node.IsActive = true;
        }
        else
            RewardIcon.Node.IsActive = false;
        Lock.IsActive = !_canPlay;
        // With floor 7 cleared, floor 8 is next; floors 7 and 9 are not.
        IsNext = floor == clearedFloor + 1;
        // The next floor is tested first, so it gets the main skin even though it may be playable
        // too; other playable floors are plain, and the rest take the sunken skin.
        SelectButton.Reskin(
            IsNext ? Skin.MainButton
            : _canPlay ? Skin.PlainButton
            : Skin.Well
        );
    }

    /// <summary>
    /// Keeps what is needed after Init: the rewards for FindMainReward, the grades, levels and
    /// equipment for Power, and the names and record for the game-ready panel.
    /// </summary>
    void ReadEnemy(JSONNode dungeonInfo, string enemyNickname, List<string> enemyHeroIndices)
    {
        listReward = Util.CollectReward(dungeonInfo, "Rewards");
        _dungeonInfo = dungeonInfo;
        _evolveGrade = dungeonInfo["EnemyEvolveGrade"].AsInt;
        _transcendenceGrade = dungeonInfo.Peek("EnemyTranscendenceGrade").AsInt;
        _promotionGrade = dungeonInfo["EnemyPromotionGrade"].AsInt;
        _awakeningGrade = dungeonInfo["EnemyAwakeningGrade"].AsInt;
        _level = dungeonInfo["EnemyHeroLevel"].AsInt;
        _skillLevel = dungeonInfo["EnemySkillLevel"].AsInt;
        // The same for each floor; it is passed to the game-ready panel and plays no part in the
        // power.
        _heroSlotCount = HeroSlotCount;
        _equipments = DungeonPanel.GetEquipmentInfos(dungeonInfo);
        (_enemyNickname, _enemyHeroIndices) = (enemyNickname, enemyHeroIndices);
    }

    /// <summary>The foes and their god, all at the floor's grades and levels and in its equipment.</summary>
    public int GetEnemyCombatPower() => Power(_enemyHeroIndices) + Power([_enemyGodHeroIndex]);

    /// <summary>
    /// Takes a list so that the foes and the god go through the same calculation, the god as a list
    /// of one.
    /// </summary>
    int Power(List<string> heroes) =>
        Common.CalcEnemyCombatPower(
            _level,
            _skillLevel,
            _promotionGrade,
            _awakeningGrade,
            _evolveGrade,
            _transcendenceGrade,
            heroes,
            _equipments
        );

    /// <summary>
    /// The order of rewards comes from PropertyIcon, and the result is null when the rules pick
    /// none, which Init answers by hiding the icon.
    /// </summary>
    public JSONNode? FindMainReward() => DungeonRules.MainReward(listReward, PropertyIcon.GetMainRewardOrder);

    void OnClickSelect()
    {
        // The button of a locked floor can still be pressed, as only the account's data disables
        // it, so the lock is enforced here.
        if (!_canPlay)
            return;
        // The panel receives its data before it is shown. The power is computed at the press, from
        // the fields that the last Init stored.
        GameReadyPanel.Instance.Init(
            GAME_MODE.Dungeon,
            new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
            Floor,
            GetEnemyCombatPower(),
            0,
            _heroSlotCount,
            _representativeEnemyHeroIndex,
            _dungeonInfo,
            _enemyNickname,
            _enemyGodHeroIndex,
            _enemyHeroIndices
        );
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
    }

    /// <summary>
    /// The lock's overlay spans the whole row but is untouchable, so it marks the floor as locked
    /// without taking presses from the button under it. It starts hidden, and Init shows it for a
    /// floor that can't be played.
    /// </summary>
    protected override Node Layout() =>
        ListRow(
                // The warden's god stands on the floor's picture, so that the floor's words have the middle.
                Stack(
                        Art(out DungeonImage).Fill(),
                        Stack().Size(GodSize).As(out EnemyGodContainer).At(Anchor.BottomRight, Space.Tiny)
                    )
                    .Size(176, 88),
                Column(
                        Space.Small,
                        Row(
                                Space.Small,
                                Heading(out NameText, size: TextSize.Medium),
                                Caption(out WardenText).Colored(Palette.Muted).Shrinking().Grow()
                            )
                            .Stretch(),
                        Caption(out TipText).Wrapping().Balanced().Stretch(),
                        Caption(out StoryText).Colored(Palette.Muted).Wrapping().Balanced().Stretch()
                    )
                    .Grow(),
                Make(out RewardIcon).Size(56),
                // The floor to play next carries the screen's one green action; floors won before are plain.
                PlainButton(out SelectButton, "{Dungeon_Select}").Width(140)
            )
            .Height(DungeonPanel.RowHeight)
            // The padlock stands on the floor's picture, so that the locked floor's words stay readable.
            .Overlay(
                Stack(Cover(), Icon(Symbol.Lock, 40).At(Anchor.Left, 80)).Fill().Untouchable().As(out Lock).Hidden()
            );
}
