namespace Verdanel.Client.Battle;

/// <summary>One floating text: it hangs over a point of the field, and its words rise from there.</summary>
public sealed partial class ScrollText : Component
{
    const float BombScale = 2.5f;
    const float BombSeconds = 0.25f;

    // The band under the screen's top edge that holds the clock, the turn order, the buttons and the sides' names: no
    // text rises into it, so that every word reads as the field's and nothing there is hidden.
    public const float TopBand = 128;

    // The least size that its words are set in where room is short.
    const int LeastSize = 16;

    /// <summary>How far from the screen's sides its words stay, in canvas units.</summary>
    public const float SideMargin = 24;

    // A heavy rim, so that a number reads against the bright field and the units' colours alike.
    const float OutlineWidth = 3.5f;

    public CustomText _text = null!;
    public Node _uiTweenObject = null!;

    /// <summary>The point of the field that it hangs over, in world units.</summary>
    public Vector3 worldPosition;

    Box _rect = null!;

    // How far it stands aside from the point over its unit, so as not to run into the texts that rise beside it: while
    // it pops, as far as the pop needs, since the words are largest then; at rest, as far as the words then need. Once
    // the pop is over, it glides from the one place to the other. Where there is little room, the pop is smaller.
    Vector2 _restShift;
    Vector2 _peakShift;
    Vector2 _shift;
    float _age;
    float _pop;
    bool _pops;

    // How high its words stand when they have risen all the way.
    float _top;

    // How high, in its parent's space, the top of its words may rise at rest: under the texts that wait above it.
    float _highest;

    // How far above its anchor its unit's bar reaches, in canvas units: the words rise from the bar's top, so that they
    // never lie over the unit's face.
    float _lift;

    /// <summary>Whether it has taken its place among the texts that rose before it.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>How large its words may grow as it pops, where there is room: 1 when they do not pop.</summary>
    public float FullPop => _pops ? BombScale : 1;

    /// <summary>How far above its anchor it stands, to rise from the top of its unit's bar, in canvas units.</summary>
    public float Lift => _lift;

    /// <summary>How high the top of its words may rise at rest before they wait, in its parent's space.</summary>
    public float Highest => _highest;

    /// <summary>How far its words have still to rise, in canvas units.</summary>
    public float RiseLeft => Math.Max(0, _top - _uiTweenObject.LocalPosition.Y);

    /// <summary>The room its words need on the canvas once it is at rest, in its parent's space.</summary>
    public Rect RoomAtRest => RoomOf(1, _restShift);

    /// <summary>
    /// The room its words need on the canvas from now until it is at rest: as large as the pop grows while it pops,
    /// and all the way that it glides after.
    /// </summary>
    public Rect RoomFromNow =>
        _age < BombSeconds ? RoomOf(IsPlaced ? _pop : FullPop, _peakShift)
        : Glide < 1
            ? Rect.Between(
                Vector2.Min(RoomOf(1, _shift).Min, RoomAtRest.Min),
                Vector2.Max(RoomOf(1, _shift).Max, RoomAtRest.Max)
            )
        : RoomAtRest;

    // How far the top of its words stands over where it would at rest, while they pop.
    float Popped => _text.PreferredSize.Y * (_uiTweenObject.LocalScale.Y - 1) / 2;

    // From nothing while it pops to one when it has glided to its place at rest, as long again.
    float Glide => Math.Clamp(_age / BombSeconds - 1, 0, 1);

    Rect RoomOf(float scale, Vector2 shift)
    {
        var size = _text.PreferredSize * scale;
        var moved = _uiTweenObject.LocalPosition;
        var center = _rect.AnchoredPosition - _shift + shift + new Vector2(moved.X, moved.Y);
        return new(center - size / 2, size);
    }

    /// <summary>How far its anchor lies from the battle camera, or null when there is no camera.</summary>
    public float? Depth =>
        BattleCamera.InstanceOrNull?.mainCamera is { } camera
            ? Vector3.Dot(camera.Node.Forward, worldPosition - camera.Node.Position)
            : null;

    /// <summary>
    /// Starts it rising; it pops once it has taken its place. One that is <paramref name="held"/> waits unseen, where
    /// it would start, until it is let go.
    /// </summary>
    public void StartText(ref SCROLLTEXT_DATA data, bool held = false)
    {
        (_move, _life, Born) = (data._MovePosition, data._LifeTime, Time.Seconds);
        _top = _uiTweenObject.LocalPosition.Y + _move.Y;
        // Unseen, it keeps its place and its size among the texts, so that they make way for it as soon as it is let go.
        (IsHeld, Node.GetOrAdd<GroupAlpha>().Alpha) = (held, held ? 0 : 1);
        if (held)
            Place();
        else
            Rise();
    }

    /// <summary>When it was started, in seconds of game time.</summary>
    public double Born { get; private set; }

    /// <summary>Whether it waits unseen for its place over its unit to clear.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>How long it has waited unseen, in seconds.</summary>
    public float Waited { get; private set; }

    /// <summary>Waits unseen one frame more.</summary>
    public void WaitOn() => Waited += Time.Delta;

    /// <summary>
    /// Shows it, and starts it rising from where it would have started. It is let go as the frame ends, after the
    /// motions have taken their step: it takes this frame's step at once, as a text started earlier in the frame does.
    /// </summary>
    public void LetGo()
    {
        (IsHeld, Node.GetOrAdd<GroupAlpha>().Alpha) = (false, 1);
        Rise(Math.Min(Time.Delta, _life / 2));
    }

    // How far and for how long its words rise.
    Vector3 _move;
    float _life;

    void Rise(float ahead = 0)
    {
        var end = _uiTweenObject.LocalPosition + _move;
        _uiTweenObject.LocalPosition += _move * (ahead / _life);
        UITween.MoveToLocalPosition(_uiTweenObject, end, _life - ahead, EndScrollText);
        Place();
    }

    public void Dress(ref SCROLLTEXT_DATA data)
    {
        _text.SetText(data._Str, data._StrParams);
        // The gradient gives the colour whole: the words themselves are white beneath it.
        (_text.Color, _text.Gradient) = (Color.White, new(data._GradientStartColor, data._GradientEndColor));
        _text.FontSize = data._FontSize;
        _text.Outline = data._UseOutline ? new TextOutline(data._OutlineColor, OutlineWidth) : null;
        // Words without a rim still need to stand out against the field.
        _text.Shadow = data._UseOutline ? null : new TextShadow(Palette.Ink, new(1.5f, -1.5f));
        _uiTweenObject.LocalScale = Vector3.One;
        _uiTweenObject.LocalPosition = data._InitPosition;
        (_restShift, _peakShift, _shift) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (_age, _pop, _pops, IsPlaced, _lift, Bar) = (0, 1, data._Effect == TEXT_EFFECT.BOMB, false, 0, null);
        (_highest, IsHeld, Waited) = (float.PositiveInfinity, false, 0);
    }

    /// <summary>The bar of the unit that it rises over, if that unit has one.</summary>
    public HeroUIBar? Bar { get; private set; }

    /// <summary>Rises from the top of its unit's bar.</summary>
    public void RiseFrom(HeroUIBar bar)
    {
        (Bar, _lift) = (bar, Math.Max(0, bar.TopAboveHead));
        FitUnderCeiling();
        Place();
    }

    // Over a unit at the back, whose bar stands near the top band, words as tall as the room between the two would
    // wait under the band lying on the bar: they are set smaller, down to the least size that reads.
    void FitUnderCeiling()
    {
        if (BattleCamera.InstanceOrNull?.mainCamera is not { } camera)
            return;
        var anchor = camera.ToCanvas(worldPosition) - Screen.CanvasSize / 2;
        var room = CeilingOver(anchor.X, _text.PreferredSize.X / 2) - (anchor.Y + _lift);
        var tall = _text.PreferredSize.Y;
        if (tall > room && tall > 0)
            _text.FontSize = Math.Max(LeastSize, (int)(_text.FontSize * room / tall));
    }

    /// <summary>
    /// Stands aside by so much from the point over its unit, at rest and at the height of its pop, pops so large, and
    /// rises no higher than so far, where it waits under the words of another.
    /// </summary>
    public void TakePlace(Vector2 atRest, Vector2 atPeak, float pop, float highest = float.PositiveInfinity)
    {
        (_restShift, _peakShift, _pop, IsPlaced, _highest) = (atRest, atPeak, Math.Min(pop, FullPop), true, highest);
        // Under the top band a pop grows only as large as the room up to it allows.
        if (_pop > 1 && Headroom(atPeak) is { } room)
            _pop = Math.Clamp(2 * room / Math.Max(_text.PreferredSize.Y, 1), 1, _pop);
        if (_pop > 1)
            UITween.ScaleBomb(_uiTweenObject, _pop, BombSeconds);
        Place();
    }

    /// <summary>Stops rising where it is and goes back to the pool.</summary>
    public void EndNow()
    {
        UITween.ForceTweenEnd(_uiTweenObject, UITween.UITweenType.SCALEBOMB);
        UITween.ForceTweenEnd(_uiTweenObject, UITween.UITweenType.MOVE);
    }

    public void EndScrollText(Node obj) => ScrollTextManager.Instance.EndScrollText(this);

    protected override void OnCreated() => _rect = Node.Box;

    protected override void OnUpdate() => _age += IsHeld ? 0 : Time.Delta;

    // Once the pop has grown the words this frame.
    protected override void OnLateUpdate() => Place();

    // How far its words, at rest size, may stand over their centre where they are now, standing aside so far.
    float? Headroom(Vector2 shift) =>
        BattleCamera.InstanceOrNull?.mainCamera is { } camera
            ? CeilingOver(_rect.AnchoredPosition.X + shift.X - _shift.X, _text.PreferredSize.X / 2)
                - (
                    camera.ToCanvas(worldPosition).Y
                    - Screen.CanvasSize.Y / 2
                    + shift.Y
                    + _lift
                    + _uiTweenObject.LocalPosition.Y
                )
            : null;

    void Place()
    {
        if (BattleCamera.InstanceOrNull?.mainCamera is not { } camera)
            return;
        _shift = Vector2.Lerp(_peakShift, _restShift, Glide);
        UICanvas.WorldToCanvasPoint(_rect, camera, worldPosition, _shift + new Vector2(0, _lift));
        // Its words run out at neither of the screen's sides.
        var half = _text.PreferredSize.X * _uiTweenObject.LocalScale.X / 2;
        var x = _rect.AnchoredPosition.X + _uiTweenObject.LocalPosition.X;
        var room = Math.Max(0, Screen.CanvasSize.X / 2 - SideMargin - half);
        if (Math.Abs(x) > room)
            _rect.AnchoredPosition += new Vector2(Math.Clamp(x, -room, room) - x, 0);
        // It rises, at the size it has now, no higher than the top band or a boss's bar over it, and waits there until
        // it goes.
        var highest =
            _rect.AnchoredPosition.Y
            + _uiTweenObject.LocalPosition.Y
            + _text.PreferredSize.Y * _uiTweenObject.LocalScale.Y / 2;
        var over = highest - Math.Min(CeilingOver(Math.Clamp(x, -room, room), half), _highest + Popped);
        if (over > 0)
            _rect.AnchoredPosition -= new Vector2(0, over);
    }

    // How high its words may reach, standing across so wide about so much: under the top band, and under the bar of a
    // boss that hangs over them.
    static float CeilingOver(float x, float half)
    {
        var band = Screen.CanvasSize.Y / 2 - TopBand;
        return ScrollTextManager.InstanceOrNull is { } texts
            ? texts.CeilingOver(new Rect(x - half, band - 1, 2 * half, 1))
            : band;
    }

    protected override Node Layout() =>
        Stack(Stack(Title(out _text, "", 26).Colored(Color.White).Size(420, 64)).As(out _uiTweenObject).Size(420, 64))
            .Untouchable()
            .Size(0)
            .At(Anchor.Center);
}
