/*
 * Shows how a castle attack ended and plays the change of points on a bar. OnCreated works out the
 * bar's x positions, and OnEnabled hides the content and wires the exits, so Init or
 * StartResultDirection must come after the panel is enabled. StartResultDirection fills the slots
 * and texts, has ShowBars set the starting state, then runs a tween whose callbacks widen the fill
 * and update its label. With equal totals no tween runs and the starting state stays.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The end of a castle attack, or of the replay of a defence: victory or defeat, the grades around the player's with a
/// bar that moves from the old point total to the new, a notice when the grade changed, and the ways back.
/// </summary>
public sealed partial class CastleAttackResultPanel : SceneSingleton<CastleAttackResultPanel>
{
    /// <summary>
    /// The same for every change, so a large one moves faster than a small one.
    /// </summary>
    const float PointSeconds = 1.5f;

    CastleDirectionType _castleDirectionType;

    public CastleDirectionType CastleDirectionType_ => _castleDirectionType;

    public float ChangedBarLeftPosition { get; private set; }
    public float ChangedBarCenterPosition { get; private set; }
    public float ChangedBarRightPosition { get; private set; }

    /// <summary>Whether the result is shown and the way back offered.</summary>
    public bool IsDone => ExitButton.Node.IsActive;

    protected override void OnCreated()
    {
        // The base call may leave this instance destroyed, hence the check that follows it.
        base.OnCreated();
        if (IsDestroyed)
            return;
        // The bar's own local x: its middle is 0.
        ChangedBarLeftPosition = -BarWidth / 2;
        // With a BarWidth of 300 the ends are -150 and 150.
        ChangedBarRightPosition = ChangedBarLeftPosition + BarWidth;
        ChangedBarCenterPosition = (ChangedBarLeftPosition + ChangedBarRightPosition) / 2;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // IsDone is false from here until StartResultDirection activates the exit button.
        foreach (var node in (Node[])[BackImage, VictoryImage, DefeatImage, ExitButton.Node, BarContainer])
            node.IsActive = false;
        GradeChangedNotice_.Container.IsActive = false;
        // This exit hides only the current panel, the other one all panels; both call
        // CastlePanel's Init first.
        ExitButton
            .Clicked.Watch(() =>
            {
                CastlePanel.Instance.Init(true);
                PanelLayerManager.Instance.HideCurrentPanel(false);
            })
            .WhileEnabled(this);
        ExitToWorldMapButton
            .Clicked.Watch(() =>
            {
                CastlePanel.Instance.Init(true);
                PanelLayerManager.Instance.HideAllPanels(false);
            })
            .WhileEnabled(this);
        // The dots are worked out once per opening and do not follow later changes.
        AlarmOnExitButton.IsActive = IsAlarmOn("CastleAttackResult_ExitAlarmConditions");
        AlarmOnExitToWorldMapButton.IsActive = IsAlarmOn("CastleAttackResult_ExitToWorldMapAlarmConditions");
    }

    /// <summary>Whether any of the notice conditions that the configuration names for a dot holds.</summary>
    static bool IsAlarmOn(string key) =>
        Tables
            .UserConfigInfo.GetJson(key)
            .Texts()
            .Any(name =>
                Util.TryToEnum(name, out NoticeConditionType condition) && Util.CheckNoticeCondition(condition)
            );

    /// <summary>Shows the result of an attack (the player attacked) or of a replay (the player defended).</summary>
    public void Init(CastleDirectionType castleDirectionType, JSONNode resultInfo, bool victory)
    {
        _castleDirectionType = castleDirectionType;
        StartResultDirection([victory, resultInfo]);
    }

    /// <summary>
    /// The order is fixed: the bool first, the JSONNode second. Another order fails at the casts.
    /// </summary>
    public void StartResultDirection(object[] objs)
    {
        var (victory, result) = ((bool)objs[0], (JSONNode)objs[1]);
        if (victory)
            GooglePlayGamesManager.ReportLeaderBoardScore(GoogleLeaderBoardIndex.GL_WinCastleCount, 1);
        var (grade, oldGrade) = (result["CurrentCastleGrade"].AsInt, result["OldCastleGrade"].AsInt);
        var (now, old) = (result["CurrentCastlePoint"].AsInt, result["OldCastlePoint"].AsInt);
        // A lower number is a better grade, so the slots improve to the right: for grade 3 they
        // show 4, 3 and 2.
        ShowGradeSlot(LeftCastleGradeIcon, LeftCastlePoint, grade + 1);
        ShowGradeSlot(CenterCastleGradeIcon, CenterCastlePoint, grade);
        ShowGradeSlot(RightCastleGradeIcon, RightCastlePoint, grade - 1);
        CurrentCastlePoint.Value = Util.toGN(now);
        var thresholds = CastleResultBar.Of(grade);
        // Must follow ShowGradeSlot, which would overwrite this text.
        if (thresholds.IsBest)
            RightCastlePoint.Value = Util.toGN(thresholds.Upper);
        var ends = new CastleResultBar.Ends(ChangedBarLeftPosition, ChangedBarCenterPosition, ChangedBarRightPosition);
        // Both totals are placed with the current grade's thresholds, so they share one scale even
        // when the grade changed.
        var xOld = CastleResultBar.PositionOf(old, true, old, now, thresholds, ends);
        var xNew = CastleResultBar.PositionOf(now, false, old, now, thresholds, ends);
        ShowBars(old, now, xOld);
        BackImage.IsActive = BarContainer.IsActive = ExitButton.Node.IsActive = true;
        VictoryImage.IsActive = victory;
        DefeatImage.IsActive = !victory;
        if (grade != oldGrade)
            ShowGradeChange(grade, oldGrade);
        // A tween left from an earlier result would keep writing over the new state, also when no
        // new one starts.
        Tween.Stop(Node);
        if (old < now)
            Tween.Value(Node, Vector2.Zero, new(xNew - xOld, now - old), PointSeconds, OnTweenVictoryUpdate);
        else if (old > now)
            Tween.Value(
                Node,
                new Vector3(0, 0, xOld),
                new(xOld - xNew, now - old, xNew),
                PointSeconds,
                OnTweenDefeatUpdate
            );
    }

    static void ShowGradeSlot(CastleGradeIcon icon, CustomText points, int grade)
    {
        var row = icon.Init("", grade);
        // A grade without a row leaves its points blank.
        points.Value = row is null ? "" : Util.toGN(row["CastlePointToDemote"].AsInt);
    }

    void ShowBars(int old, int now, float xOld)
    {
        // Equal totals are neither gain nor loss: the victory preview shows the total and both
        // animated fills stay hidden.
        var (gain, loss) = (old < now, old > now);
        ChangedBarPreviewForVictory.IsActive = !loss;
        ChangedBarWithAnimationForVictory.IsActive = gain;
        ChangedBarPreviewForDefeat.IsActive = loss;
        ChangedBarWithAnimationForDefeat.IsActive = loss;
        var (preview, growing) = loss
            ? (ChangedBarPreviewForDefeat, ChangedBarWithAnimationForDefeat)
            : (ChangedBarPreviewForVictory, ChangedBarWithAnimationForVictory);
        PlaceOnBar(preview, ChangedBarLeftPosition, xOld - ChangedBarLeftPosition);
        PlaceOnBar(growing, xOld, 0);
        if (!loss)
            PlaceOnBar(ChangedBarPreviewForDefeat, ChangedBarLeftPosition, 0);
        ChangeTextOf(growing).Value = CastleResultBar.ChangeText(0);
    }

    void ShowGradeChange(int grade, int oldGrade)
    {
        GradeChangedNotice_.Icon.Init("", grade);
        GradeChangedNotice_.Description.SetText(grade < oldGrade ? "{CastleGradeUpDesc}" : "{CastleGradeDownDesc}");
        GradeChangedNotice_.Container.IsActive = true;
    }

    public void OnTweenVictoryUpdate(Vector2 v)
    {
        // The left edge stays at the old total, where ShowBars put it; only the width moves.
        ChangedBarWithAnimationForVictory.Box.Width = Math.Max(0, v.X);
        ChangeTextOf(ChangedBarWithAnimationForVictory).Value = CastleResultBar.ChangeText(v.Y);
    }

    /// <summary>A loss grows leftwards from the old total to the new one while its label counts down.</summary>
    public void OnTweenDefeatUpdate(Vector3 v)
    {
        // Left edge and width move together so that the right edge stays at the old total. From 60
        // to -30, halfway gives x = 15 and width 45, and 15 + 45 = 60.
        var box = ChangedBarWithAnimationForDefeat.Box;
        box.AnchoredPosition = box.AnchoredPosition with { X = v.Z };
        box.Width = Math.Max(0, v.X);
        ChangeTextOf(ChangedBarWithAnimationForDefeat).Value = CastleResultBar.ChangeText(v.Y);
    }

    /// <summary>
    /// Any node but the defeat fill gets the victory label.
    /// </summary>
    CustomText ChangeTextOf(Node bar) =>
        bar == ChangedBarWithAnimationForDefeat ? ChangedTextForDefeat : ChangedTextForVictory;

    static void PlaceOnBar(Node bar, float x, float width)
    {
        // Both anchors at the middle make x count from the bar's centre, and the pivot on the left
        // edge makes a fill grow rightwards. A preview up to 60 starts at -150 with width 210.
        var box = bar.Box;
        (box.AnchorMin, box.AnchorMax, box.Pivot) = (new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0.5f));
        box.AnchoredPosition = new(x, 0);
        box.Width = Math.Max(0, width);
    }
}
