/*
 * Shows where the chosen skill may go and turns taps there into a new focus or a sent order.
 * CreateTargetUI asks the battle for the targetable positions, takes a hidden mark from the pool
 * of the right kind, binds its button and shows it. A tap on an unfocused mark rewrites
 * ssi.TargetPosition and rebuilds marks and tiles; a tap on the focused one sends the order. A
 * mark's active state is what tells a free one from a used one, so DisableAllTargetUI runs before
 * marks are handed out again. EnableHero2DAreas separately places the areas over living units, and
 * CreateTargetUI restacks them.
 */
using Verdanel.Client.DevTools;
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// Where the chosen skill may go and what it reaches: markers over the positions, tiles on the map, a ring under the
// unit whose turn it is, and the areas through which a tap on any unit is answered.
partial class Battle_Panel_Play
{
    /// <summary>The marks over targets; each kind has its template and its pool, in this order.</summary>
    public enum TARGETUI_TYPE
    {
        /// <summary>
        /// The value is used as an index into TargetPools, and the first and last members bound the
        /// range check in GetOrInstantiateTargetUI, so a new kind needs its list there and its case
        /// in TemplateOf.
        /// </summary>
        TUT_TARGET,
        TUT_FOCUSTARGET,
        TUT_TARGET_BOSS,
        TUT_FOCUSTARGET_BOSS,
        TUT_ALLTARGET,
    }

    const string FocusTargetGuideTag = "FocusTarget";
    /// <summary>
    /// Added to the area's local Y after it has been projected, so it counts in the units of the
    /// parent container.
    /// </summary>
    const float Hero2DAreaRise = 50;

    /// <summary>One mark. A hidden one is free.</summary>
    public sealed class TargetUI(Node obj)
    {
        public Node _obj = obj;
        public Box _rect = obj.Box;
        /// <summary>
        /// Null when the template has no "Image" node; PlaceTargetUI then leaves the colours alone.
        /// </summary>
        public Graphic? _image = obj.FindDeep("Image")?.Get<Graphic>();
        /// <summary>
        /// Kept so that RefreshTargetUIsPosition can project the mark again without asking the map
        /// for the anchor.
        /// </summary>
        public Vector3 _worldPosition;
        public string _targetPosition = "";

        /// <summary>
        /// Inactive nodes are searched too, because a mark is bound while it is still hidden and
        /// shown last.
        /// </summary>
        public HoldButton? Button => _obj.GetBelow<HoldButton>(includeInactive: true);
    }

    public sealed class TargetRootContainer
    {
        public Node _container = null!;
        public Template _targetTemplate = null!;
        public Template _focusTargetTemplate = null!;
        public Template _targetBossTemplate = null!;
        public Template _focusTargetBossTemplate = null!;
        public Template _allTargetTemplate = null!;
    }

    /// <summary>
    /// Bosses have a parent of their own, matching their own pool: each pool is released against
    /// its parent, and stacking by height is done within one parent at a time.
    /// </summary>
    public sealed class Hero2DAreaContainer
    {
        public Node _container = null!;
        public Node _bossContainer = null!;
        public Template _hero2DAreaTemplate_5vs5_Closer = null!;
        public Template _heroBoss2DAreaTemplate_5vs5_Closer = null!;
        public Template _hero2DAreaTemplate_5vs5 = null!;
        public Template _heroBoss2DAreaTemplate_5vs5 = null!;
        public Template _hero2DAreaTemplate_10vs10 = null!;
        public Template _heroBoss2DAreaTemplate_10vs10 = null!;
    }

    public TargetRootContainer _targetRootContainer = new();
    public Hero2DAreaContainer _hero2DAreaContainer = new();

    readonly CommonPoolManager _hero2DAreaPoolManager = new();
    readonly CommonPoolManager _heroBoss2DAreaPoolManager = new();
    /// <summary>
    /// These lists grow when no hidden mark of the kind is left; marks are hidden for reuse, not
    /// taken out.
    /// </summary>
    readonly List<TargetUI> _targetList = [];
    readonly List<TargetUI> _focusTargetList = [];
    readonly List<TargetUI> _targetBossList = [];
    readonly List<TargetUI> _focusTargetBossList = [];
    readonly List<TargetUI> _allTargetList = [];
    /// <summary>
    /// Spawned by the first SetSelectRing that finds a map and a template; while null, each later
    /// call tries again.
    /// </summary>
    Node? _selectRingGreenObj;
    Node? _selectRingRedObj;

    /// <summary>The marks handed out for the current order. A tap on a unit under one of them is left to the mark.</summary>
    public List<TargetUI> ActiveTargetUIList { get; } = [];

    /// <summary>
    /// Builds a new array on each read, but over the same lists, so adding to a pool through it
    /// lasts.
    /// </summary>
    List<TargetUI>[] TargetPools =>
        [_targetList, _focusTargetList, _targetBossList, _focusTargetBossList, _allTargetList];

    static Camera? BattleView => BattleCamera.InstanceOrNull?.mainCamera;

    /// <summary>Puts the ring of the unit's side under it, or takes both rings away.</summary>
    public void SetSelectRing(Hero? hero)
    {
        _selectRingGreenObj ??= SpawnRing("FX_TargetRing_Green");
        _selectRingRedObj ??= SpawnRing("FX_TargetRing_Red");
        // Both go dark before one is chosen, so a turn passing to the other side leaves no second
        // ring behind.
        _selectRingGreenObj?.SetActive(false);
        _selectRingRedObj?.SetActive(false);
        if (hero is null)
            return;
        var ring = Util.IsMyTeam(hero.Alliance) ? _selectRingGreenObj : _selectRingRedObj;
        // A unit whose position has no anchor on the map gets no ring.
        if (ring is null || BattleMap.InstanceOrNull?.GetPositionTransform(hero.CurrentPos) is not { } anchor)
            return;
        ring.SetActive(true);
        ring.Position = anchor.Position;
    }

    /// <summary>Marks every position that the choice's skill may aim at; the chosen one is the focus.</summary>
    public void CreateTargetUI(SelectSkillInfo ssi)
    {
        // Comes before the check, so a choice without an attacker or a skill still clears the old
        // marks.
        DisableAllTargetUI();
        if (ssi is not { AttackHero: { } attacker, Skill_: { } skill })
            return;
        var positions = Battle.GetTargetablePositions(attacker, skill);
        // A skill on a whole side gets a single mark, standing on the first targetable position.
        // With no such position the pattern fails before a mark is taken from the pool.
        if (skill.TargetType is TargetType.ALL_OUR or TargetType.ALL_ENEMY)
        {
            if (positions is [var first, ..] && GetOrInstantiateTargetUI(TARGETUI_TYPE.TUT_ALLTARGET) is { } all)
                MarkWholeSide(ssi, skill, all, first);
        }
        else
            foreach (var position in positions)
                MarkPosition(ssi, skill, position);
        RestackHero2DAreas();
    }

    /// <summary>A free mark of the kind, counted as handed out. None for a kind that does not exist.</summary>
    public TargetUI? GetOrInstantiateTargetUI(TARGETUI_TYPE type)
    {
        if (type is < TARGETUI_TYPE.TUT_TARGET or > TARGETUI_TYPE.TUT_ALLTARGET)
            return null;
        var pool = TargetPools[(int)type];
        // The mark comes back still hidden and turns busy when PlaceTargetUI shows it. Asking
        // twice for one kind without placing the first would return the same mark twice.
        var mark = pool.Find(free => !free._obj.IsActive);
        if (mark is null)
        {
            var obj = TemplateOf(type).Build();
            obj.IsActive = false;
            // Keeping the world pose can leave a depth relative to the new parent, so the local Z
            // is then set to 0 to bring the mark into the container's plane.
            obj.SetParent(_targetRootContainer._container, KeepPose.World);
            obj.LocalPosition = obj.LocalPosition with { Z = 0 };
            pool.Add(mark = new TargetUI(obj));
        }
        if (type is TARGETUI_TYPE.TUT_FOCUSTARGET or TARGETUI_TYPE.TUT_FOCUSTARGET_BOSS or TARGETUI_TYPE.TUT_ALLTARGET)
            mark.Button?.SetGuideTag(FocusTargetGuideTag);
        ActiveTargetUIList.Add(mark);
        return mark;
    }

    /// <summary>Puts a mark over its position, in the colour of the side that the skill aims at, and shows it.</summary>
    public void PlaceTargetUI(Skill skill, TargetUI targetUI, string targetPosition)
    {
        targetUI._worldPosition = WorldPointOf(skill.TargetType, targetPosition);
        // Target types that are neither of the alliance nor of the enemy get the neutral colour.
        if (targetUI._image is { } image)
            image.Color =
                TargetIsAlliance(skill.TargetType) ? ConstVar.MyColor
                : TargetIsEnemy(skill.TargetType) ? ConstVar.EnemyColor
                : ConstVar.NeutralColor;
        // Without a camera the mark is shown unprojected; its stored world point lets
        // RefreshTargetUIsPosition place it later.
        if (BattleView is { } camera)
            UICanvas.WorldToCanvasPoint(targetUI._rect, camera, targetUI._worldPosition);
        targetUI._obj.SetActive(true);
    }

    public void DisableAllTargetUI()
    {
        ActiveTargetUIList.Clear();
        foreach (var pool in TargetPools)
        foreach (var mark in pool)
            if (mark._obj.IsActive)
                mark._obj.SetActive(false);
    }

    /// <summary>The camera may have moved since the marks were placed.</summary>
    public void RefreshTargetUIsPosition()
    {
        if (BattleView is not { } camera)
            return;
        // Hidden marks are skipped, since PlaceTargetUI gives them a new point before they show
        // again.
        foreach (var pool in TargetPools)
        foreach (var mark in pool)
            if (mark._obj.IsActive)
                UICanvas.WorldToCanvasPoint(mark._rect, camera, mark._worldPosition);
    }

    /// <summary>Tiles the map: the side concerned, what may be chosen, and what the current aim reaches.</summary>
    public void CreateHexagon(SelectSkillInfo ssi)
    {
        // Returns before anything is hidden, so an incomplete choice leaves the present tiles as
        // they are.
        if (ssi is not { AttackHero: { } attacker, Skill_: { } skill } || BattleMap.InstanceOrNull is not { } map)
            return;
        var tiles = TargetHexagons.Of(
            skill.TargetType,
            OwnSideOf(attacker),
            OtherSideOf(attacker),
            Battle.GetTargetablePositions(attacker, skill),
            map.GetEffectedPositions(ssi.TargetPosition, skill.TargetType, attacker),
            onlyActive: attacker.Alliance == ALLIANCE_TYPE.ENEMY
        );
        // Null when there is no boss, and then no tile matches it.
        var boss = Battle.GetBossHero()?.CurrentPos;
        // The loop sets just the positions in the new result, so tiles of the previous aim have to
        // be hidden first.
        map.HideAllFxHexagon();
        foreach (var (position, type) in tiles)
            map.SetFxHexagon(position, type, position == boss);
    }

    /// <summary>Gives every area back, and with <paramref name="enable"/> places one over each living unit.</summary>
    public void EnableHero2DAreas(bool enable)
    {
        // Released even when areas are about to be placed: a repeated call then starts from
        // nothing, and a unit that has died or moved keeps no old area.
        _hero2DAreaPoolManager.ReleaseAll(_hero2DAreaContainer._container);
        _heroBoss2DAreaPoolManager.ReleaseAll(_hero2DAreaContainer._bossContainer);
        if (!enable)
            return;
        var units = Battle.GetAllFieldHeroes("", true);
        // Walks the slots as A0, B0, A1, B1 and so on; a position that is missing from the units,
        // or whose unit is dead, gets no area.
        for (var n = 0; n < TargetHexagons.SlotsOfSide; n++)
            foreach (var position in (ReadOnlySpan<string>)[$"A{n}", $"B{n}"])
                if (units.GetValueOrDefault(position) is { Death: false } unit)
                    PlaceHero2DArea(position, unit.IsBoss);
    }

    void PlaceHero2DArea(string position, bool isBoss)
    {
        var (pool, parent) = isBoss
            ? (_heroBoss2DAreaPoolManager, _hero2DAreaContainer._bossContainer)
            : (_hero2DAreaPoolManager, _hero2DAreaContainer._container);
        // A running test scene decides the layout; otherwise the room's layout picks the template.
        var area = pool.GetOrInstantiate(
            Hero2DAreaTemplateOf(
                TestSceneManager.InstanceOrNull?.BattlePositionType ?? Room.BattlePositionType,
                isBoss
            ),
            true
        );
        if (area.Parent != parent)
            area.SetParent(parent);
        area.SetActive(true);
        if (BattleMap.InstanceOrNull?.GetPositionTransform(position) is { } anchor && BattleView is { } camera)
            UICanvas.WorldToCanvasPoint(area.Box, camera, anchor.Position);
        // Has to follow the projection, which would otherwise overwrite the rise.
        area.LocalPosition += new Vector3(0, Hero2DAreaRise, 0);
        // Written on every placement, because a pooled area may have served another position
        // before.
        area.Name = position;
    }

    Template Hero2DAreaTemplateOf(BattlePositionType type, bool isBoss)
    {
        var areas = _hero2DAreaContainer;
        // Any layout other than the two named ones falls back to the "Closer" templates.
        return type switch
        {
            BattlePositionType._10vs10 => isBoss
                ? areas._heroBoss2DAreaTemplate_10vs10
                : areas._hero2DAreaTemplate_10vs10,
            BattlePositionType._5vs5 => isBoss ? areas._heroBoss2DAreaTemplate_5vs5 : areas._hero2DAreaTemplate_5vs5,
            _ => isBoss ? areas._heroBoss2DAreaTemplate_5vs5_Closer : areas._hero2DAreaTemplate_5vs5_Closer,
        };
    }

    Template TemplateOf(TARGETUI_TYPE type)
    {
        var root = _targetRootContainer;
        // The default stands for TUT_ALLTARGET; GetOrInstantiateTargetUI has already turned away
        // values outside the enum.
        return type switch
        {
            TARGETUI_TYPE.TUT_TARGET => root._targetTemplate,
            TARGETUI_TYPE.TUT_FOCUSTARGET => root._focusTargetTemplate,
            TARGETUI_TYPE.TUT_TARGET_BOSS => root._targetBossTemplate,
            TARGETUI_TYPE.TUT_FOCUSTARGET_BOSS => root._focusTargetBossTemplate,
            _ => root._allTargetTemplate,
        };
    }

    void MarkWholeSide(SelectSkillInfo ssi, Skill skill, TargetUI mark, string position)
    {
        mark._targetPosition = position;
        mark._obj.MoveToLast();
        mark.Button?.SetGuideTag(position);
        // One tap sends the order here, with no focusing tap before it, as there is no other
        // target to move to.
        if (mark.Button is { } button)
            button.Clicked.Watch(_ => SendTo(ssi, position)).WhileEnabled(button);
        PlaceTargetUI(skill, mark, position);
    }

    void MarkPosition(SelectSkillInfo ssi, Skill skill, string position)
    {
        var unit = Battle.GetFieldHero(position, true);
        var focused = position == ssi.TargetPosition;
        var boss = unit is { IsBoss: true };
        // If ssi.TargetPosition is "B2" and a boss stands there, B2 gets TUT_FOCUSTARGET_BOSS,
        // while an ordinary or empty B3 gets TUT_TARGET.
        var kind =
            focused && boss ? TARGETUI_TYPE.TUT_FOCUSTARGET_BOSS
            : focused ? TARGETUI_TYPE.TUT_FOCUSTARGET
            : boss ? TARGETUI_TYPE.TUT_TARGET_BOSS
            : TARGETUI_TYPE.TUT_TARGET;
        // A mark without a button could not be tapped, so it is not placed and stays hidden.
        if (GetOrInstantiateTargetUI(kind) is not { Button: { } button } mark)
            return;
        mark._targetPosition = position;
        mark._obj.MoveToLast();
        button.SetGuideTag(position);
        // Aiming takes two taps. With the focus on "B1", a tap on B3 moves the focus there and
        // rebuilds the marks; B3 is now the focused one, and the next tap on it sends "B3".
        Action tap = focused ? () => SendTo(ssi, position) : () => MoveFocus(ssi, position);
        button.Clicked.Watch(_ => tap()).WhileEnabled(button);
        if (unit is not null)
        {
            button
                .Held.Watch(_ => TooltipManager.DisplayTooltipInGameBuffs(unit, mark._obj, false))
                .WhileEnabled(button);
            // The unit's own bar answers like the mark, but the watch is tied to the mark's
            // button, so it does not depend on the bar's lifetime.
            if (unit.UiBar?.GetTargetUIButton() is { } barButton)
                barButton.Clicked.Watch(_ => tap()).WhileEnabled(button);
        }
        PlaceTargetUI(skill, mark, position);
    }

    void SendTo(SelectSkillInfo ssi, string position)
    {
        // Set first, because SendSkillSelection is given the choice alone and no position.
        ssi.TargetPosition = position;
        SendSkillSelection(ssi);
    }

    void MoveFocus(SelectSkillInfo ssi, string position)
    {
        // Must precede the calls below: marks and tiles are both worked out from
        // ssi.TargetPosition. CreateTargetUI also gives back the very mark that was tapped.
        ssi.TargetPosition = position;
        CreateTargetUI(ssi);
        CreateHexagon(ssi);
        ShowHpMpChangePreview(ssi);
        SendGameChat_CurrentSelectSkillStatus();
    }

    /// <summary>An area lower on the screen lies over one higher up, so it is the one that a tap finds.</summary>
    void RestackHero2DAreas()
    {
        // Heights 300, 100 and 200 are moved in the order 300, 200, 100, so the area at 100 ends
        // last and on top. The list is taken before moving, since moving reorders the children
        // being read.
        foreach (
            var parent in (ReadOnlySpan<Node>)[_hero2DAreaContainer._container, _hero2DAreaContainer._bossContainer]
        )
        foreach (var area in parent.Children.Where(child => child.IsActive).OrderByDescending(Height).ToList())
            area.MoveToLast();

        static float Height(Node area) => area.Position.Y;
    }

    Vector3 WorldPointOf(TargetType type, string position)
    {
        var anchor = BattleMap.InstanceOrNull?.GetPositionTransform(position);
        // Types aimed at a single target need a unit on the position as well as an anchor; the
        // remaining ones make do with the anchor. Whatever is lacking, the result is the zero
        // point, not null.
        return type switch
        {
            TargetType.NONE => Vector3.Zero,
            TargetType.TARGET_M or TargetType.TARGET_ENEMY or TargetType.TARGET_OUR or TargetType.TARGET_C => anchor
                is not null
            && Battle.GetFieldHero(position, true) is not null
                ? anchor.Position
                : Vector3.Zero,
            _ => anchor?.Position ?? Vector3.Zero,
        };
    }

    /// <summary>
    /// Seen from the attacker: for an enemy unit, its own side is Battle.EnemyTeam and the other
    /// side is the player's.
    /// </summary>
    string OwnSideOf(Hero attacker) => Util.IsMyTeam(attacker.Alliance) ? Battle.MyTeam : Battle.EnemyTeam;

    string OtherSideOf(Hero attacker) => Util.IsMyTeam(attacker.Alliance) ? Battle.EnemyTeam : Battle.MyTeam;

    Node? SpawnRing(string effect)
    {
        var path = ResourceManager.GetRuntimeParticlePath(effect);
        // Asks for an already held template first and loads it when that yields none. With no
        // template or no map the result is null, which SetSelectRing tolerates.
        var template =
            ResourceManager.Instance.Get(path, false) as Template
            ?? ResourceManager.Instance.Load<Template>(path, RESOURCE_GROUP.USE_INSTANT);
        if (template is null || BattleMap.InstanceOrNull is not { } map)
            return null;
        var ring = template.Spawn(map.Node);
        ring.SetActive(false);
        return ring;
    }
}
