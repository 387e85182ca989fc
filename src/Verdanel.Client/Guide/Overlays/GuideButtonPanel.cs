namespace Verdanel.Client.Guide;

/// <summary>
/// Points a finger at a button, darkens the screen around it for a while and shows the step's words in a bubble. The
/// lock and the focus differ only in how long the darkness lasts and what follows it.
/// </summary>
public abstract partial class GuideButtonPanel : GuideParentPanel
{
    const double ShownSeconds = 2.6;
    const double BlankSeconds = 0.1;
    protected const double MaskSeconds = 4;

    // A refused press: the finger bobs twice and the hole's rim flashes once, in real time, since a battle may be slowed.
    const double BeckonSeconds = 0.6;
    const float BeckonSwell = 0.35f;

    // Far off the screen, until the first frame of tracking puts it on the button.
    static readonly Vector2 OffScreen = new(10000, 10000);

    public Node finger = null!;
    Node fingerPicture = null!;
    public Node masking = null!;
    public CustomText text = null!;
    public Node textBar = null!;
    public Node? target;
    bool _disableMasking;
    Routine? flickering;
    Routine? tracking;
    Routine? maskRoutine;
    Routine? beckoning;
    Vector2 textOffset;
    Node? besideTrigger;
    Rect placedBeside;

    protected abstract MyEnum.GuideTemplateType OverlayKind { get; }

    /// <summary>Whether the bubble's place beside the button takes the step's own shift.</summary>
    protected abstract bool ShiftsPlacedBubble { get; }

    protected override void OnCreated()
    {
        Init(OverlayKind);
        finger.IsActive = masking.IsActive = false;
        finger.Box.AnchoredPosition = OffScreen;
    }

    protected override void OnEnabled()
    {
        StopBeckoning();
        if (finger.IsActive && target.Exists())
            tracking = StartRoutine(Tracking());
    }

    /// <summary>Shows where the press must go: the finger bobs on its button and the light's rim flashes.</summary>
    public void Beckon()
    {
        if (!target.Exists())
            return;
        StopBeckoning();
        beckoning = StartRoutine(Beckoning());
    }

    /// <summary>Whether it is showing where to press, after a press that fell elsewhere.</summary>
    public bool IsBeckoning => beckoning is { IsFinished: false };

    IEnumerator<Wait> Beckoning()
    {
        var (start, glow) = (Time.RealSeconds, Halo.GetOrAdd<GroupAlpha>());
        Halo.IsActive = true;
        while (true)
        {
            var share = (float)Math.Min(1, (Time.RealSeconds - start) / BeckonSeconds);
            var swell = 1 + BeckonSwell * MathF.Abs(MathF.Sin(share * MathF.PI * 2));
            // The finger swells about the button's middle, so its tip rises off the words rather than onto them.
            finger.LocalScale = new(swell, swell, 1);
            glow.Alpha = MathF.Sin(share * MathF.PI);
            if (share >= 1)
                break;
            yield return Wait.Frame;
        }
        Settle();
    }

    void StopBeckoning()
    {
        beckoning?.Stop();
        beckoning = null;
        Settle();
    }

    void Settle()
    {
        finger.LocalScale = Vector3.One;
        Halo.IsActive = false;
    }

    /// <param name="triggerObjectForAutoPosition">The bubble is placed beside it two frames later, if it is still there.</param>
    public void Init(string str, float posx, float posy, Node? triggerObjectForAutoPosition, int textFlickerCount)
    {
        flickering?.Stop();
        textBar.IsActive = false;
        if (str.Length == 0)
            return;
        text.SetText(str);
        // Wrapped words keep their frame no wider than their longest line.
        text.Node.Box.MaxSize = text.Node.Box.MaxSize with
        {
            X = MathF.Ceiling(text.WrappedWidth(BubbleWords)) + 1,
        };
        textOffset = new(posx, posy);
        textBar.Box.AnchoredPosition += textOffset;
        if (triggerObjectForAutoPosition is null)
        {
            ShowTextBar(textFlickerCount);
            return;
        }
        Timers
            .AfterFrames(2)
            .Watch(_ =>
            {
                if (!triggerObjectForAutoPosition.Exists())
                    return;
                ShowTextBar(textFlickerCount);
                besideTrigger = triggerObjectForAutoPosition;
                FollowTrigger();
            })
            .WhileAlive(this);
    }

    protected void PointAt(Node? button, Func<IEnumerator<Wait>> masks)
    {
        if (button == target)
            return;
        if (target is not null)
        {
            tracking?.Stop();
            maskRoutine?.Stop();
        }
        target = button;
        if (button is not null)
        {
            tracking = StartRoutine(Tracking());
            maskRoutine = StartRoutine(masks());
        }
        finger.IsActive = masking.IsActive = false;
    }

    protected void ShowMaskUnlessDisabled() => masking.IsActive = !_disableMasking;

    protected void EndMask()
    {
        masking.IsActive = false;
        _disableMasking = true;
    }

    // Placed as a tooltip is, above or below the button; one that slides in carries its bubble along.
    void FollowTrigger()
    {
        if (!besideTrigger.Exists() || besideTrigger.Box.Bounds == placedBeside)
            return;
        placedBeside = besideTrigger.Box.Bounds;
        if (besideTrigger.Get<GuideWordsClear>() is { } keep && PlaceClearOf(keep))
            return;
        var offset = ShiftsPlacedBubble ? textOffset : Vector2.Zero;
        TooltipManager.LocateToProperPosition(besideTrigger, textBar, vertical: true, offset.X, offset.Y);
        // Words above the button make room for the finger that points down at it.
        if (textBar.Box.AnchoredPosition.Y + Node.Box.Bounds.Center.Y > placedBeside.Center.Y)
            textBar.Box.AnchoredPosition += new Vector2(0, FingerRoom);
    }

    bool PlaceClearOf(GuideWordsClear keep)
    {
        textBar.Box.LayOutNow();
        var centre = GuideBubblePlacement.Locate(
            placedBeside,
            textBar.Box.Size,
            keep.Around(placedBeside),
            Screen.CanvasSize,
            FingerRoom
        );
        if (centre is { } place)
            textBar.Box.AnchoredPosition = place - Node.Box.Bounds.Center;
        return centre is not null;
    }

    void ShowTextBar(int count)
    {
        textBar.IsActive = true;
        if (count >= 1)
            flickering = StartRoutine(Flickering(count));
    }

    IEnumerator<Wait> Flickering(int count)
    {
        var shown = 0;
        var due = Time.Seconds;
        while (true)
        {
            textBar.IsActive = true;
            due += ShownSeconds;
            yield return Wait.UntilGameTime(due);
            if (++shown >= count)
                yield break;
            textBar.IsActive = false;
            due += BlankSeconds;
            yield return Wait.UntilGameTime(due);
            // Its own bounce plays only up to the first blank.
            if (textBar.Get<ClipPlayer>() is { } bounce)
                bounce.IsEnabled = false;
        }
    }

    IEnumerator<Wait> Tracking()
    {
        yield return Wait.Frames(2);
        while (true)
        {
            if (!target.Exists())
            {
                Node.DestroyNow();
                yield break;
            }
            var bounds = target.Box.Bounds;
            var centre = bounds.Center;
            finger.IsActive = true;
            finger.Box.AnchoredPosition = centre;
            var rise = new Vector2(0, FingerRise(bounds, Screen.CanvasSize.Y / 2));
            if (fingerPicture.Box.AnchoredPosition != rise)
                fingerPicture.Box.AnchoredPosition = rise;
            var half = Screen.CanvasSize / 2;
            if (centre.X < -half.X || centre.X > half.X || centre.Y < -half.Y || centre.Y > half.Y)
                _disableMasking = true;
            masking.IsActive = !_disableMasking;
            CutHole(bounds);
            FollowTrigger();
            yield return Wait.Frame;
        }
    }
}
