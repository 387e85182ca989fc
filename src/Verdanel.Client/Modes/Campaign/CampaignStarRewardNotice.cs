namespace Verdanel.Client.Modes;

/// <summary>
/// Slides in from the right when a battle has brought a land's stars to a new reward, stays a while and slides out.
/// Up to six stand at once, one under the other.
/// </summary>
public sealed partial class CampaignStarRewardNotice : Component
{
    const int Places = 6;
    const float DisplaySeconds = 5;
    const float SlideSeconds = 0.5f;

    // Wide enough that the message stands on one line in English.
    const float Width = 480;

    // How far a notice stands in from the window's right edge, so that its rim shows whole.
    const float Margin = Space.Medium;

    static readonly bool[] _usingSlot = new bool[Places];

    int _slot = -1;

    public CustomText Title = null!;
    public CustomText Message = null!;

    static CampaignStarRewardNotice() => StaticState.OnReset(() => Array.Clear(_usingSlot));

    /// <summary>The position that this notice holds, or -1 while it holds none.</summary>
    public int Slot => _slot;

    /// <summary>The land counts from 1.</summary>
    public void Init(int land, MyEnum.CampaignDifficulty campaignDifficulty, int starCount)
    {
        Title.SetText($"{{CampaignLandName_{land}}} {{{campaignDifficulty}CampaignStarRewardNoticeTitle}}");
        Message.SetText("{CampaignStarRewardNotice}", starCount);
        StartRoutine(Display(DisplaySeconds));
    }

    protected override void OnDestroyed()
    {
        if (_slot >= 0)
            _usingSlot[_slot] = false;
        _slot = -1;
    }

    IEnumerator<Wait> Display(float seconds)
    {
        Node.Box.AnchoredPosition = new(Width, 0);
        yield return Wait.Frame;
        _slot = Array.IndexOf(_usingSlot, false);
        if (_slot < 0)
        {
            Node.Destroy();
            yield break;
        }
        _usingSlot[_slot] = true;
        var y = -120 * _slot - 40;
        Vector2 outside = new(Width, y),
            inside = new(-Margin, y);
        foreach (var wait in Slide(outside, inside, done => 1 - MathF.Pow(1 - done, 4)))
            yield return wait;
        yield return Wait.Seconds(seconds);
        foreach (var wait in Slide(inside, outside, done => MathF.Pow(done, 4)))
            yield return wait;
        yield return Wait.Seconds(SlideSeconds);
        Node.Destroy();
    }

    IEnumerable<Wait> Slide(Vector2 from, Vector2 to, Func<float, float> ease)
    {
        var start = Time.Seconds;
        for (var done = 0f; done < 1; done = Math.Min(1, (float)(Time.Seconds - start) / SlideSeconds))
        {
            OnTweenMoveUpdate(Vector2.Lerp(from, to, ease(done)));
            yield return Wait.Frame;
        }
        OnTweenMoveUpdate(to);
    }

    public void OnTweenMoveUpdate(Vector2 newPosition) => Node.Box.AnchoredPosition = newPosition;

    protected override Node Layout() =>
        Row(
                Space.Medium,
                Medal(56, Icon(Symbol.Star, 34)),
                Column(
                        Space.Tiny,
                        Heading(out Title, size: TextSize.Medium).Shrinking(),
                        Caption(out Message).Balanced()
                    )
                    .Grow()
            )
            .Pad(Space.Medium, Space.Small)
            .Skinned(Skin.Tooltip)
            .Size(Width, 96)
            .At(Anchor.TopRight);
}
