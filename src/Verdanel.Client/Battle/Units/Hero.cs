/*
 * Represents one unit on the field: who it is, whose side it is on, where it stands and which
 * battle events it follows. Init comes first and resolves the table rows and the alliance;
 * SetHeroDataFromJSon then applies a server record with stats, gauges, position and skills.
 * Setting an index property also loads its table row, which the later steps read. While enabled,
 * the unit listens to events of the battle managers, and it drops them again when disabled.
 * Position changes are announced to listeners through a static event shared by all units.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>A unit on the battle field, be it a hero, a monster, a boss or a god, with the numbers that the server gives it.</summary>
public sealed partial class Hero : ExtendSceneComponent
{
    /// <summary>
    /// Both rows start as Missing and follow HeroIndex and CurrentHeroDirectionIndex, whose setters
    /// replace them.
    /// </summary>
    JSONNode heroRow = JSONNode.Missing;
    JSONNode directionRow = JSONNode.Missing;

    /// <summary>
    /// The events below are static and would otherwise keep their listeners across a reset of the
    /// static state.
    /// </summary>
    static Hero() => StaticState.OnReset(ForgetListeners);

    public delegate void PositionChangedDelegate(Hero hero, string pos);
    public delegate void BuffDelegate(Hero hero, BuffAuraData bad);
    public delegate void DeathDelegate(Hero hero);
    public delegate void BarUpdateDelegate(bool bAnimation);

    /// <summary>
    /// Listeners hear of every unit and tell them apart by the first argument. They should go by
    /// the position passed in: PortalOut announces "" while CurrentPos still holds the old
    /// position.
    /// </summary>
    public static event PositionChangedDelegate? PositionChangedHandler;
    public static event BuffDelegate? BuffAddedHandler;
    public static event BuffDelegate? BuffRemovedHandler;

    /// <summary>Raised each time the unit is marked dead, which a death by command does twice.</summary>
    public static event DeathDelegate? DiedHandler;

    public event BarUpdateDelegate? HpBarUpdateHandler;

    public enum POSITION_STATE
    {
        PS_IN,
        PS_OUT,
        PS_OUT_WAIT,
    }

    /// <summary>The server's id of the unit.</summary>
    public string HeroId { get; set; } = "";

    /// <summary>"A" or "B".</summary>
    public string Team { get; set; } = "";

    /// <summary>That of the user who owns the unit.</summary>
    public string Nickname { get; set; } = "";
    public string CostumeIndex { get; set; } = "";
    /// <summary>
    /// Each Skill receives this value when it is built, so it has to be settled before ReadSkills
    /// runs.
    /// </summary>
    public ALLIANCE_TYPE Alliance { get; private set; }
    public UnitType UnitType { get; set; }
    public bool IsBoss { get; set; }
    public bool IsGod { get; set; }

    public string HeroIndex
    {
        get;
        // Index and row change together, so lookups in heroRow fit the present index.
        set => (field, heroRow) = (value, Tables.HeroInfo.Get(value));
    } = "";

    /// <summary>The unit's own form.</summary>
    public string HeroDirectionIndex { get; set; } = "";

    /// <summary>The form that it shows, which a buff may change.</summary>
    public string CurrentHeroDirectionIndex
    {
        get;
        set
        {
            (field, directionRow) = (value, Tables.HeroDirectionInfo.Get(value));
            // The model index comes out of the row just loaded, so changing the form also changes
            // the model.
            CurrentHeroModelIndex = directionRow.Peek("HeroModelIndex").Value;
        }
    } = "";

    /// <summary>The map position that it stands on; empty off the field.</summary>
    public string CurrentPos { get; set; } = "";
    public POSITION_STATE PositionState { get; set; }
    public Vector3 DefaultPosition { get; set; }
    public Vector3 DefaultViewDirection { get; set; }

    /// <summary>Whether it has finished entering the field.</summary>
    public bool Exposed { get; set; }
    public bool IsActivate => Node.IsActive;
    public bool IsBattleHeroIcon_MovingFromLeftToRight => true;

    /// <summary>Set by the bar when it takes the unit.</summary>
    public UIBar? UiBar { get; set; }

    public bool UIBarVisible
    {
        // Without a bar this reads as false, and setting it has no effect.
        get => UiBar is { Visible: true };
        set => UiBar?.Visible = value;
    }

    static BattleSceneManager Battle => BattleSceneManager.Instance;

    public void Init(
        string team,
        string heroId,
        string heroIndex,
        string costumeIndex,
        string nickname,
        int combatPower
    )
    {
        (Team, HeroId, HeroIndex, Nickname, CombatPower) = (team, heroId, heroIndex, nickname, combatPower);
        // The costume is settled first, since the form on the next line depends on it.
        CostumeIndex = HeroData.GetProperCostumeIndex(heroIndex, costumeIndex);
        // At the start the shown form and the unit's own are the same. The setter also loads
        // directionRow, which the steps below read.
        CurrentHeroDirectionIndex = HeroDirectionIndex = HeroData.GetHeroDirectionIndex(heroIndex, CostumeIndex);
        MaxActionGage = Tables.GameConfigInfo.GetInt("MaxActionGage");
        MaxMp = Tables.GameConfigInfo.GetInt("MaxMp");
        // Needs Team and Nickname, both assigned above.
        Alliance = AllianceToPlayer();
        UnitType = HeroData.GetUnitType(heroRow.Peek("UnitType").Value);
        // A guardian counts as a boss too.
        IsBoss = UnitType is UnitType.Boss or UnitType.Guardian;
        ReadDirectionRow();
        // The colour needs at least three byte values, red, green and blue; otherwise the unit
        // stays white.
        OriginColor = directionRow.Peek("ChangeModel").Peek("color") is { Count: >= 3 } rgb
            ? Color.FromBytes(rgb[0].AsInt, rgb[1].AsInt, rgb[2].AsInt)
            : Color.White;
        (CurrentPos, Death, Exposed) = ("", false, false);
    }

    /// <summary>Applies a unit record of the stage, or of a command that brings a unit in.</summary>
    public void SetHeroDataFromJSon(JSONNode record)
    {
        RefreshHeroMeshData();
        Nickname = record.Peek("Nickname").Value;
        // Must come before ReadSkills, which derives the levels of passive skills from the
        // EvolveGrade read here.
        ReadStats(record);
        ReadGauges(record);
        SetPosition(record.Peek("Position").Value);
        IsGod = heroRow.Peek("UnitType").Value == nameof(UnitType.God);
        ReadSkills(record);
        // A unit without a position waits switched off until something like PortalIn switches its
        // node on. Otherwise it is placed again, because SetPosition returns early when the
        // position is unchanged and would leave a displaced unit where it is.
        if (CurrentPos == "")
            Node.IsActive = false;
        else
            StandOnAnchor();
        SetAnimations();
    }

    /// <summary>False if it stands there already.</summary>
    public bool SetPosition(string pos)
    {
        if (CurrentPos == pos)
            return false;
        // Stored before the event, so listeners that read CurrentPos see the new position, though
        // the node itself moves only afterwards. For the empty position there is no anchor, and
        // the node stays where it is.
        CurrentPos = pos;
        PositionChangedHandler?.Invoke(this, pos);
        StandOnAnchor();
        return true;
    }

    /// <summary>A cell of its row of HeroInfo.</summary>
    public JSONNode? GetJSONData(string column) => heroRow.Peek(column).OrNull();

    /// <summary>A cell of the shown form's row of HeroDirectionInfo.</summary>
    public JSONNode? GetDirectionJSONData(string column) => directionRow.Peek(column).OrNull();

    /// <summary>
    /// IsAdvantage builds its configuration key from this text, so role names and those keys must
    /// match.
    /// </summary>
    public string GetRoleType() => heroRow.Peek("RoleType").Value;

    /// <summary>Whether its role deals extra damage to the target's.</summary>
    public bool IsAdvantage(Hero target) =>
        Tables.GameConfigInfo.GetFloat($"When{target.GetRoleType()}DmgRateBy{GetRoleType()}") > 1;

    /// <summary>
    /// True for any unit of another user, opponents included; AllianceToPlayer tells allies from
    /// enemies by the team.
    /// </summary>
    public bool IsMercenary() => Nickname != MyAccountInfo.Instance.Nickname.Value;

    public void SetAlliance_DEV(ALLIANCE_TYPE alliance) => Alliance = alliance;

    public void OnOrdersCompleteHandler(JSONNode data)
    {
        if (!Death && data.Peek("Team").Value == Team)
            StartAttackReady(QuickBlend);
    }

    public void OnBattleEnd(string winnerTeam, bool bSurrender, JSONNode rewards)
    {
        // After a surrender, and for dead or switched-off units, bar and effects are left alone.
        if (bSurrender || Death || !IsActivate)
            return;
        UIBarVisible = false;
        DetachAllParticle();
        // Only effects marked for it are destroyed at the end of the battle.
        foreach (var effect in Node.GetAllBelow<ParticleResource>().Where(effect => effect.DestroyWhenBattleEnd))
            ParticlePoolManager.Instance.DestroyParticle(effect.Node);
    }

    public void OnMicroCmdsEndSkill(JSONNode microCmd)
    {
        // The flag lasts no longer than the skill of the unit that the command names.
        if (IsNamedBy(microCmd))
            ForceDeath = false;
    }

    /// <summary>
    /// Bound to the unit's life and not to its being enabled, so a change of language also reaches
    /// units that are off the field.
    /// </summary>
    protected override void OnCreated() =>
        SystemSetting.SystemAudioLanguageChanged.Watch(_ => RefreshVoices()).WhileAlive(this);

    protected override void OnEnabled()
    {
        // Each subscription here needs its counterpart in OnDisabled, or the managers would go on
        // calling a disabled unit and subscribe it twice on its return. The watch on PlayTime ends
        // by itself through WhileEnabled.
        BattleSceneManager.BattleEndHandler += OnBattleEnd;
        BattleProgressManager.OrdersComplete_Handler += OnOrdersCompleteHandler;
        BattleProgressManager.MicroCmds_EndSkill_Handler += OnMicroCmdsEndSkill;
        BattleProgressManager.MicroCmds_BeginOrder_Handler += OnMicroCmdsBeginOrder;
        BattleProgressManager.MicroCmds_EndOrder_Handler += OnMicroCmdsEndOrder;
        Battle.PlayTime.Watch(_ => RefreshGauges()).WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        BattleSceneManager.BattleEndHandler -= OnBattleEnd;
        BattleProgressManager.OrdersComplete_Handler -= OnOrdersCompleteHandler;
        BattleProgressManager.MicroCmds_EndSkill_Handler -= OnMicroCmdsEndSkill;
        BattleProgressManager.MicroCmds_BeginOrder_Handler -= OnMicroCmdsBeginOrder;
        BattleProgressManager.MicroCmds_EndOrder_Handler -= OnMicroCmdsEndOrder;
        // A walk or portal stopped here does not reach its last steps, so Exposed may never be set
        // by it.
        StopAllRoutines();
        EndDissolve();
    }

    static void ForgetListeners() =>
        (PositionChangedHandler, BuffAddedHandler, BuffRemovedHandler, DiedHandler) = (null, null, null, null);

    /// <summary>
    /// Null for the empty position, which lets callers treat a unit off the field with a single
    /// pattern.
    /// </summary>
    static Node? AnchorOf(string pos) => pos == "" ? null : BattleMap.Instance.GetPositionTransform(pos);

    static Hero? Registered(string heroId) => HeroManager.Instance.GetHero(heroId);

    /// <summary>
    /// Compares the registered object and not the id text, so a unit that is no longer registered
    /// under its id does not answer.
    /// </summary>
    bool IsNamedBy(JSONNode microCmd) => Registered(microCmd.Peek("HeroId").Value) == this;

    ALLIANCE_TYPE AllianceToPlayer()
    {
        // In the test scene the team alone decides, and nicknames play no part.
        if (BattleSceneManager.IsTestScene)
            return Team == "A" ? ALLIANCE_TYPE.ME : ALLIANCE_TYPE.ENEMY;
        // In a replay of a guild war the guild decides, so units of fellow members count as ME and
        // not as ALLY.
        if (
            BattleSceneManager.MatchType == BATTLE_MATCH_TYPE.REPLAY
            && MyRoomInfo.Instance.GameMode == GAME_MODE.GuildWar
        )
            return MyAccountInfo.Instance.GuildInfo.Value.GuildId == Battle.GetGuildId(Nickname)
                ? ALLIANCE_TYPE.ME
                : ALLIANCE_TYPE.ENEMY;
        // The nickname is tested before the team: the player's own units are ME, those of others
        // on the same team ALLY, and the rest ENEMY.
        return !IsMercenary() ? ALLIANCE_TYPE.ME
            : Team == Battle.MyTeam ? ALLIANCE_TYPE.ALLY
            : ALLIANCE_TYPE.ENEMY;
    }

    void StandOnAnchor()
    {
        if (AnchorOf(CurrentPos) is not { } anchor)
            return;
        // Has to come first, as it sets the default position and direction used by the next two
        // lines.
        TakeAnchor(anchor);
        Node.Position = DefaultPosition;
        Face(DefaultViewDirection);
    }

    void TakeAnchor(Node anchor)
    {
        // Keeping the world pose stops the node from jumping when its parent changes; callers move
        // it afterwards if they want to. SetPositionRelatively relies on this split to add its
        // offset.
        Node.SetParent(anchor, KeepPose.World);
        (DefaultPosition, DefaultViewDirection) = (anchor.Position, anchor.Forward);
    }

    /// <summary>
    /// LookAt takes a point, so the direction is turned into one far ahead: from (2, 0, 3) with
    /// direction (0, 0, 1) it looks at (2, 0, 103).
    /// </summary>
    void Face(Vector3 direction) => Node.LookAt(Node.Position + direction * 100);
}
