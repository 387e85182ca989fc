using System.Diagnostics.CodeAnalysis;
using System.Reactive.Disposables;

namespace Verdanel.Client.UI;

/// <summary>The button of every screen: it sounds, is known to the guide by a tag, and tints all that is on it.</summary>
public class ExtendButton : Button, IHitFilter
{
    const string DefaultClickSound = "UI_ButtonClick";

    public bool UseDefaultClickSound { get; set; } = true;

    /// <summary>An interface sound of its own, in place of the default one.</summary>
    public string? ClickSoundName { get; set; }

    /// <summary>For layouts. Once the button may be shown, use <see cref="SetGuideTag"/>.</summary>
    public string? GuideTagName { get; set; }

    /// <summary>Only a button with words has one.</summary>
    [AllowNull]
    public CustomText LabelText { get; set; }

    public bool ColorTweenAllChildren { get; set; } = true;

    /// <summary>For its owner's click subscriptions. The button never disposes it.</summary>
    public CompositeDisposable Disposable { get; set; } = [];

    /// <summary>False lets clicks through the clear pixels of its image.</summary>
    public bool ClickableAlphaArea { get; set; } = true;

    public Signal<ControlState> StateShown { get; } = new();

    /// <summary>
    /// A button whose action cannot happen yet, though a press still says what it lacks: it stays pressable and
    /// wears the greyed look of a button that is switched off.
    /// </summary>
    public bool Unready
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsRunning)
                ShowState(State, instantly: true);
        }
    }

    /// <summary>The graphics that its state tints.</summary>
    public List<Graphic> Graphics =>
        Target is not { Node: var target } ? []
        : ColorTweenAllChildren ? target.GetAllBelow<Graphic>()
        : [.. target.Components.OfType<Graphic>()];

    bool HasGuideTag => !string.IsNullOrEmpty(GuideTagName);

    public static void PlayDefaultClick() => PlayClick(DefaultClickSound, keepLoaded: true);

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!string.IsNullOrEmpty(ClickSoundName))
            PlayClick(ClickSoundName, keepLoaded: false);
        else if (UseDefaultClickSound)
            PlayDefaultClick();
        if (HasGuideTag)
            Guide.GuideManager.InstanceOrNull?.OnButtonClicked(Node);
        base.OnPointerClick(pointer);
    }

    /// <summary>Registers the button under another tag at once, whether it is shown or not.</summary>
    public void SetGuideTag(string? tag)
    {
        if (tag == GuideTagName)
            return;
        LeaveGuide();
        GuideTagName = tag;
        JoinGuide();
    }

    public void ColorTween(Color targetColor, bool instant)
    {
        foreach (var graphic in Graphics)
            graphic.CrossFadeColor(targetColor, instant ? 0 : (Tints ?? ControlTints.Default).FadeSeconds);
    }

    public bool AcceptsHit(Vector2 canvasPoint)
    {
        if (ClickableAlphaArea)
            return true;
        if (Node.Get<Image>() is not { Sprite.Texture: var texture } image)
            return false;
        if (texture.Pixels.Length == 0)
            Log.Error(
                "Mask texture not readable, set your sprite to Texture Type 'Advanced' and check 'Read/Write Enabled' : "
                    + Node.Name
            );
        return image.IsOpaqueAt(Box.ToLocal(canvasPoint));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        JoinGuide();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        LeaveGuide();
    }

    protected override void ShowState(ControlState state, bool instantly)
    {
        if (Tints is not null)
            ColorTween(Tints[Unready ? ControlState.Disabled : state], instantly);
        StateShown.Raise(state);
    }

    void JoinGuide()
    {
        if (HasGuideTag)
            Guide.GuideManager.InstanceOrNull?.OnButtonEnabled(GuideTagName!, Node);
    }

    void LeaveGuide()
    {
        if (HasGuideTag)
            Guide.GuideManager.InstanceOrNull?.OnButtonDisabled(GuideTagName!, Node);
    }

    // A screen that is shown on its own, with no game around it, has nothing to play sounds with.
    static void PlayClick(string sound, bool keepLoaded) =>
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath(sound),
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND,
            useAlwaysResource: keepLoaded
        );
}
