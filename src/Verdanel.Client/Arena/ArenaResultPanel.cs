/*
 * Plays the result as one timed routine over nodes that Layout has built. OnCreated works out the
 * bar's coordinates, OnEnabled blanks the page and stops running routines, and Init starts
 * StartResultDirection. That routine fills the grade slots, asks ArenaResultRules where the old
 * and new counts lie on the bar, picks the blue and green or the blue and red pair of fills, and
 * feeds OnTweenVictoryUpdate frame by frame. The pair in use is kept in private fields that the
 * routine and the update share. The exit button appears last, and IsDone reads that.
 */
using System.Globalization;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Arenas;

/// <summary>
/// The result of an arena match: the trophies on a bar between the grades below, reached and above, counting from the
/// old number to the new, then any change of grade, then the way out.
/// </summary>
public sealed partial class ArenaResultPanel : SceneSingleton<ArenaResultPanel>
{
    const float BarWidth = 640;
    const float CountSeconds = 1.5f;

    public Node BackImage = null!;
    public Node VictoryImage = null!;
    public Node DefeatImage = null!;
    public ExtendButton ExitButton = null!;
    public ExtendButton? ExitToWorldMapButton;
    public GradeChangedNotice GradeChangedNotice_ = null!;
    public Node BarContainer = null!;
    public GradeIcon LeftGradeIcon = null!;
    public GradeIcon CenterGradeIcon = null!;
    public GradeIcon RightGradeIcon = null!;
    public CustomText LeftArenaGradeNameText = null!;
    public CustomText CenterArenaGradeNameText = null!;
    public CustomText RightArenaGradeNameText = null!;
    public CustomText LeftArenaTrophyText = null!;
    public CustomText CenterArenaTrophyText = null!;
    public CustomText RightArenaTrophyText = null!;
    public ArenaTrophyIcon CurrentArenaTrophyIcon = null!;
    public Node ChangedBarPreviewForVictory = null!;
    public Node ChangedBarWithAnimationForVictory = null!;
    public CustomText ChangedTextWithAnimationForVictory = null!;
    public Node ChangedBarPreviewForDefeat = null!;
    public Node ChangedBarWithAnimationForDefeat = null!;
    public CustomText ChangedTextWithAnimationForDefeat = null!;

    /// <summary>
    /// The preview, fill and count in use, which OnTweenVictoryUpdate writes through. OnCreated
    /// points them at the defeat set, so they are filled before a direction chooses.
    /// </summary>
    Node _changedBarPreview = null!;
    Node _changedBarWithAnimation = null!;
    CustomText _changedTextWithAnimation = null!;

    public float ChangedBarLeftPosition { get; private set; }
    public float ChangedBarCenterPosition { get; private set; }
    public float ChangedBarRightPosition { get; private set; }

    public sealed record GradeChangedNotice(Node Container, GradeIcon GradeIcon, CustomText Description);

    /// <summary>Whether the direction has reached its end and offers the way out.</summary>
    public bool IsDone => ExitButton.Node.IsActive;

    /// <summary>
    /// Call this after the panel is enabled, because OnEnabled stops all routines and would cut the
    /// direction short.
    /// </summary>
    public void Init(bool win, int currentArenaTrophy, int oldArenaTrophy) =>
        StartRoutine(StartResultDirection(win, currentArenaTrophy, oldArenaTrophy));

    /// <summary>
    /// One vector carries three values so that a single Lerp keeps them in step: X is the fill's
    /// signed width, Y the change in trophies, Z the running total. The width loses its sign here,
    /// since the fill's pivot already gives the direction.
    /// </summary>
    public void OnTweenVictoryUpdate(Vector3 value)
    {
        _changedBarWithAnimation.Box.Width = Math.Abs(value.X);
        _changedTextWithAnimation.Value = Util.doubleToIntString_Sign(value.Y);
        CurrentArenaTrophyIcon.Trophy = (int)value.Z;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        // Positions are measured from the bar's middle: with a width of 640 they come to -320, 0
        // and 320, the same scale that ArenaResultRules uses with half the width.
        ChangedBarLeftPosition = -BarWidth / 2;
        ChangedBarRightPosition = ChangedBarLeftPosition + BarWidth;
        ChangedBarCenterPosition = (ChangedBarLeftPosition + ChangedBarRightPosition) / 2;
        (_changedBarPreview, _changedBarWithAnimation, _changedTextWithAnimation) = (
            ChangedBarPreviewForDefeat,
            ChangedBarWithAnimationForDefeat,
            ChangedTextWithAnimationForDefeat
        );
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A direction left from an earlier showing would otherwise go on switching nodes after the
        // reset below.
        StopAllRoutines();
        foreach (var node in (Node[])[BackImage, VictoryImage, DefeatImage, ExitButton.Node, BarContainer])
            node.IsActive = false;
        GradeChangedNotice_.Container.IsActive = false;
        ExitButton.Clicked.Watch(() => PanelLayerManager.Instance.HideCurrentPanel(false)).WhileEnabled(this);
    }

    IEnumerator<Wait> StartResultDirection(bool win, int current, int old)
    {
        var grades = Tables.ArenaGradeInfo;
        var grade = grades.GetByTrophy(current)["ArenaGrade"].AsInt;
        var oldGrade = grades.GetByTrophy(old)["ArenaGrade"].AsInt;
        // Grade numbers fall as trophies rise, so grade + 1 is the lower neighbour on the left and
        // grade - 1 the higher one on the right.
        var hasLower = ShowGradeSlot(grade + 1, LeftGradeIcon, LeftArenaGradeNameText, LeftArenaTrophyText);
        ShowGradeSlot(grade, CenterGradeIcon, CenterArenaGradeNameText, CenterArenaTrophyText);
        ShowGradeSlot(grade - 1, RightGradeIcon, RightArenaGradeNameText, RightArenaTrophyText);
        CurrentArenaTrophyIcon.Trophy = current;

        // The bounds surround the new grade, so the old count may lie outside them. With bounds
        // 1000, 1200 and 1400, going from 1150 to 1250 gives a start of -80 and an end of 80,
        // while an old count of 900 would start at -320.
        var bounds = ArenaResultRules.BoundsOf(current);
        var half = BarWidth / 2;
        var start = ArenaResultRules.Start(bounds, old, half);
        var end = ArenaResultRules.End(bounds, current, half);
        foreach (
            var node in (Node[])
                [
                    ChangedBarPreviewForVictory,
                    ChangedBarWithAnimationForVictory,
                    ChangedBarPreviewForDefeat,
                    ChangedBarWithAnimationForDefeat,
                ]
        )
            node.IsActive = false;
        // The fills' colour follows the movement on the bar, not the win flag, which only chooses
        // the title. No movement counts as no gain and uses the defeat set at zero width.
        var gain = end - start > 0;
        (_changedBarPreview, _changedBarWithAnimation, _changedTextWithAnimation) = gain
            ? (ChangedBarPreviewForVictory, ChangedBarWithAnimationForVictory, ChangedTextWithAnimationForVictory)
            : (ChangedBarPreviewForDefeat, ChangedBarWithAnimationForDefeat, ChangedTextWithAnimationForDefeat);
        _changedBarPreview.IsActive = _changedBarWithAnimation.IsActive = true;
        _changedTextWithAnimation.Value = "0";
        // The preview covers the bar up to the old count. With no lower grade there is nothing
        // left of the middle, so it begins there.
        var previewFrom = hasLower ? ChangedBarLeftPosition : ChangedBarCenterPosition;
        PlaceOnBar(_changedBarPreview, previewFrom, start - previewFrom);
        // PlaceOnBar resets the pivot to the left edge, so the pivot for a loss has to be set
        // after this call.
        PlaceOnBar(_changedBarWithAnimation, start, 0);
        // A loss grows from the start toward the left.
        _changedBarWithAnimation.Box.Pivot = new(gain ? 0 : 1, 0.5f);
        BackImage.IsActive = BarContainer.IsActive = true;
        VictoryImage.IsActive = win;
        DefeatImage.IsActive = !win;
        yield return Wait.Seconds(0.1);

        var (from, to) = (new Vector3(0, 0, old), new Vector3(end - start, current - old, current));
        for (var elapsed = 0.0; elapsed < CountSeconds; elapsed += Time.Delta)
        {
            var t = (float)(elapsed / CountSeconds);
            // The curve is quick at first and slows toward the end. For 1150 to 1250, halfway
            // through the time gives 0.75: width 120 of 160, change 75, total 1225.
            OnTweenVictoryUpdate(Vector3.Lerp(from, to, 1 - (1 - t) * (1 - t)));
            yield return Wait.Frame;
        }
        // The loop ends without drawing t = 1, so the exact final values are written here.
        OnTweenVictoryUpdate(to);

        if (grade != oldGrade)
        {
            GradeChangedNotice_.GradeIcon.InitForArena(grade, false, null);
            // A smaller grade number is the better grade, hence a promotion when grade is below
            // oldGrade.
            GradeChangedNotice_.Description.SetText(grade < oldGrade ? "{CastleGradeUpDesc}" : "{CastleGradeDownDesc}");
            GradeChangedNotice_.Container.IsActive = true;
            yield return Wait.Seconds(0.3);
        }
        ExitButton.Node.IsActive = true;
    }

    /// <summary>Shows a grade under the bar, or hides its slot when the grade does not exist; answers which.</summary>
    static bool ShowGradeSlot(int grade, GradeIcon icon, CustomText name, CustomText trophies)
    {
        var row = Tables.ArenaGradeInfo.Get(grade);
        icon.Node.IsActive = name.Node.IsActive = trophies.Node.IsActive = row.Exists;
        // The trophy beside the count goes with it: a grade below the lowest leaves its place bare.
        trophies.Node.Parent!.IsActive = row.Exists;
        if (!row.Exists)
            return false;
        icon.InitForArena(grade, false, null);
        name.SetText(row["Name"].Value);
        trophies.Value = Util.toGN(Tables.ArenaGradeInfo.GetRequiredArenaTrophy(grade));
        return true;
    }

    /// <summary>
    /// Takes x as the bar's left edge, counted from its parent's centre, so the anchors and the
    /// pivot are set before the position.
    /// </summary>
    static void PlaceOnBar(Node bar, float x, float width)
    {
        var box = bar.Box;
        (box.AnchorMin, box.AnchorMax, box.Pivot) = (new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0.5f));
        box.AnchoredPosition = new(x, 0);
        box.Width = Math.Max(0, width);
    }
}
