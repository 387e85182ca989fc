/*
 * Plays the versus scene: Init reads one invasion record, fills both sides through FillSide and
 * starts MatchDirection, a routine that steps through clouds, scenery, sides, tap and exit. The
 * routine and the click handler meet in _stopAnimation, which the routine raises and a click
 * lowers. OnEnabled hides what the routine later shows, so the panel has to be enabled before Init
 * is called. The two events are static: they belong to the class, not to one panel.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The versus scene before a castle attack or the replay of a defence: clouds part, both players' grades, names and
/// powers come in with their three teams, and a tap hands over to the attack or the replay.
/// </summary>
public sealed partial class CastleMatchDirectionPanel : Component
{
    public delegate void CastleMatchDirectionHandler();

    /// <summary>
    /// Static subscribers outlast any panel, so both lists are emptied when the static state is
    /// reset; otherwise old handlers would still be called afterwards.
    /// </summary>
    static CastleMatchDirectionPanel() => StaticState.OnReset(() => (start, end) = (null, null));

    static CastleMatchDirectionHandler? start;
    static CastleMatchDirectionHandler? end;

    /// <summary>
    /// Raised by MatchDirection once the touch guide shows. A click before that is forgotten,
    /// because the routine raises the flag after it.
    /// </summary>
    bool _stopAnimation;
    Routine? playing;

    /// <summary>Raised as the direction begins, before anything shows.</summary>
    public static event CastleMatchDirectionHandler CastleMatchDirectionStart
    {
        add => Change(ref start, value, adding: true);
        remove => Change(ref start, value, adding: false);
    }

    /// <summary>Raised once the tap has been answered and everything has faded, just before the overlay goes.</summary>
    public static event CastleMatchDirectionHandler CastleMatchDirectionEnd
    {
        add => Change(ref end, value, adding: true);
        remove => Change(ref end, value, adding: false);
    }

    /// <summary>
    /// Adds or removes a handler without a lock. Removing the last handler leaves null, hence the
    /// nullable fields and the null checks where they are raised.
    /// </summary>
    static void Change(ref CastleMatchDirectionHandler? field, CastleMatchDirectionHandler handler, bool adding)
    {
        CastleMatchDirectionHandler? seen;
        var now = field;
        do
        {
            seen = now;
            var next = adding
                ? (CastleMatchDirectionHandler?)Delegate.Combine(seen, handler)
                : (CastleMatchDirectionHandler?)Delegate.Remove(seen, handler);
            // The exchange stores next only if the field still holds seen, and returns what it
            // found. A different list means another thread got in between, so the loop builds next
            // again from that list.
            now = Interlocked.CompareExchange(ref field, next, seen);
        } while (now != seen);
    }

    /// <summary>Whether the direction waits for the player's tap.</summary>
    public bool IsWaitingForTap => _stopAnimation;

    protected override void OnEnabled()
    {
        MyInfoContainer.IsActive = EnemyInfoContainer.IsActive = false;
        UIFX_CastleMatch.IsActive = UIFX_CastleVersus.IsActive = false;
        TouchGuide.SetActive(false);
        // Both watches here end with the enabled state, so enabling the panel again doesn't stack
        // a second handler.
        ClickBlock.Clicked.Watch(() => _stopAnimation = false).WhileEnabled(this);
        PlacePainting();
        Screen.Resized.Watch(_ => PlacePainting()).WhileEnabled(this);
    }

    /// <summary>
    /// A scene cut short stops here, so its routine doesn't go on to raise the end event.
    /// </summary>
    protected override void OnDisabled()
    {
        playing?.Stop();
        playing = null;
    }

    /// <summary>
    /// In a replay the player is the defender, so the player's side takes DefenceTeams and the
    /// grade held in the record; in an attack it takes AttackTeams and the account's present grade.
    /// The rival's side takes the opposite teams.
    /// </summary>
    public void Init(JSONNode invasionInfo)
    {
        var kind = DirectionOf(invasionInfo);
        var history = kind == CastleDirectionType.History;
        var account = MyAccountInfo.Instance;
        var me = account.Nickname.Value;
        FillSide(
            MyUserInfo,
            me,
            history ? invasionInfo["OldCastleGrade"].AsInt : account.CastleInfo.Value["CastleGrade"].AsInt,
            invasionInfo[history ? "DefenceTeams" : "AttackTeams"],
            kind
        );
        var enemy = invasionInfo[history ? "AttackerNickname" : "TargetNickname"].Value;
        FillSide(
            EnemyUserInfo,
            enemy,
            invasionInfo[history ? "AttackerCastleGrade" : "TargetCastleGrade"].AsInt,
            invasionInfo[history ? "AttackTeams" : "DefenceTeams"],
            kind
        );
        playing?.Stop();
        playing = StartRoutine(MatchDirection());
    }

    /// <summary>A record that holds the player's old grade is a replay of a defence, whatever that grade is.</summary>
    public static CastleDirectionType DirectionOf(JSONNode invasionInfo) =>
        invasionInfo.Peek("OldCastleGrade").Exists ? CastleDirectionType.History : CastleDirectionType.Attack;

    /// <summary>The power of a side: the hero teams' heroes, guardians left out.</summary>
    public static int SidePowerOf(JSONNode teams) =>
        teams
            .Childs.Where(team => team["TeamNumber"].AsInt <= ConstVar.MaxCastleDefenceTeamByHeroes)
            .Sum(CastlePanel.GetCombatPowerFromTeamInfo);

    /// <summary>
    /// Team numbers start at 1 and rows at 0, so team 2 fills row 1. A team that is missing or has
    /// no heroes hides its row and leaves the row's old contents untouched.
    /// </summary>
    void FillSide(UserInfo side, string nickname, int grade, JSONNode teams, CastleDirectionType kind)
    {
        side.CastleGradeIcon_.Init(nickname, grade);
        // The whole scene waits for one tap; the badges take none of their own.
        side.CastleGradeIcon_.EnableClickTooltip = false;
        side.Nickname.SetText(Markup.Literal(nickname));
        side.CombatPower.Value = Util.toGN(SidePowerOf(teams));
        for (var t = 1; t <= ConstVar.MaxCastleDefenceTeamByHeroes; t++)
        {
            var row = side.TeamInfo[t - 1];
            var team = CastlePanel.GetTeamByTeamNumber(teams, t);
            var shown = team is not null && team["Heroes"].Count > 0;
            row.Container.IsActive = shown;
            if (!shown)
                continue;
            row.CombatPower.Value = Util.toGN(CastlePanel.GetCombatPowerFromTeamInfo(team));
            row.HeroCount.SetText("{0}/5", team!["Heroes"].Count);
            Util.InstantiateAttachResizeToParent(
                    row.HeroIconContainer,
                    CastlePanel.CastleEnemyDefenceTeamIconTemplate,
                    true
                )
                .Get<CastleEnemyDefenceTeamIcon>()!
                .Init(team, kind);
            row.Kind = kind;
        }
    }

    /// <summary>
    /// Scenery comes at 1 second, the sides at 2, and taps count from 2.5. After the tap one more
    /// second passes, which covers the half-second disappear clips.
    /// </summary>
    IEnumerator<Wait> MatchDirection()
    {
        start?.Invoke();
        UserInfoBg.IsActive = false;
        UIFX_CastleMatch.IsActive = true;
        DialogManager.Instance.SetSortingLayerAsTopMost(UIFX_CastleMatch);
        SoundManager.PlayUI("UI_Castle_Cloud_On");
        yield return Wait.Seconds(1);

        UserInfoBg.IsActive = true;
        Util.FadeIn(UserInfoBg, 0, 0);
        SoundManager.PlayUI("UI_Castle_Cloud_Off");
        yield return Wait.Seconds(1);

        UIFX_CastleMatch.IsActive = false;
        MyInfoContainer.IsActive = EnemyInfoContainer.IsActive = true;
        MyInfoClips.Play(DefenceAppearClip);
        EnemyInfoClips.Play(AttackAppearClip);
        UIFX_CastleVersus.IsActive = true;
        DialogManager.Instance.SetSortingLayerAsTopMost(UIFX_CastleVersus);
        SoundManager.PlayUI("UI_Castle_Match");
        yield return Wait.Seconds(0.5);

        _stopAnimation = true;
        TouchGuide.SetActive(true);
        while (_stopAnimation)
            yield return Wait.Frame;

        MyInfoClips.Play(DefenceDisappearClip);
        EnemyInfoClips.Play(AttackDisappearClip);
        UIFX_CastleVersus.IsActive = false;
        TouchGuide.SetActive(false);
        Util.FadeOut(UserInfoBg, 0, 1, true);
        yield return Wait.Seconds(1);

        // Handlers run while the panel is still active; hiding it comes last.
        end?.Invoke();
        Node.IsActive = false;
    }
}
