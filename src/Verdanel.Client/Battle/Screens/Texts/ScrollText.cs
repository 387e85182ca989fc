namespace Verdanel.Client.Battle;

/// <summary>One floating text: it hangs over a point of the field, and its words rise from there.</summary>
public sealed partial class ScrollText : Component
{
    const float BombScale = 2.5f;
    const float BombSeconds = 0.25f;

    public CustomText _text = null!;
    public Node _uiTweenObject = null!;

    /// <summary>The point of the field that it hangs over, in world units.</summary>
    public Vector3 worldPosition;

    Box _rect = null!;

    public void StartText(ref SCROLLTEXT_DATA data)
    {
        if (data._Effect == TEXT_EFFECT.BOMB)
            UITween.ScaleBomb(_uiTweenObject, BombScale, BombSeconds);
        UITween.MoveToLocalPosition(
            _uiTweenObject,
            _uiTweenObject.LocalPosition + data._MovePosition,
            data._LifeTime,
            EndScrollText
        );
        Place();
    }

    public void Dress(ref SCROLLTEXT_DATA data)
    {
        _text.SetText(data._Str, data._StrParams);
        _text.Gradient = new(data._GradientStartColor, data._GradientEndColor);
        _text.FontSize = data._FontSize;
        _text.Outline = data._UseOutline ? new TextOutline(data._OutlineColor, 2) : null;
        // Words without a rim still need to stand out against the field.
        _text.Shadow = data._UseOutline ? null : new TextShadow(Palette.Ink, new(1.5f, -1.5f));
        _uiTweenObject.LocalScale = Vector3.One;
        _uiTweenObject.LocalPosition = data._InitPosition;
    }

    /// <summary>Stops rising where it is and goes back to the pool.</summary>
    public void EndNow()
    {
        UITween.ForceTweenEnd(_uiTweenObject, UITween.UITweenType.SCALEBOMB);
        UITween.ForceTweenEnd(_uiTweenObject, UITween.UITweenType.MOVE);
    }

    public void EndScrollText(Node obj) => ScrollTextManager.Instance.EndScrollText(this);

    protected override void OnCreated() => _rect = Node.Box;

    protected override void OnUpdate() => Place();

    void Place()
    {
        if (BattleCamera.InstanceOrNull?.mainCamera is { } camera)
            UICanvas.WorldToCanvasPoint(_rect, camera, worldPosition);
    }

    protected override Node Layout() =>
        Stack(Stack(Title(out _text, "", 26).Colored(Color.White).Size(420, 64)).As(out _uiTweenObject).Size(420, 64))
            .Untouchable()
            .Size(0)
            .At(Anchor.Center);
}
