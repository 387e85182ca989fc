using System.Text;

namespace Verdanel.Client.Battle;

/// <summary>A line of the battle log: a unit's portrait and a text, which slides in and fades out by itself.</summary>
public sealed class LogItem : Component
{
    const float SlideSeconds = 0.5f;
    const float SlideFrom = 10;
    const double VisibleSeconds = 2.5;
    const float FadeSeconds = 0.3f;

    public CustomText _text = null!;
    public AtlasRawImage _image = null!;

    StringBuilder _log = new();
    Node _line = null!;
    IDisposable? hiding;

    public string Text => _log.ToString();

    public void Set(Hero hero, string text)
    {
        _image.ShowPortrait(hero.GetDirectionJSONData("PortraitName")?.Value);
        _log = new StringBuilder(text);
        _text.SetText(text);
        SetActive(true);
        _line.LocalPosition = new(0, -SlideFrom, 0);
        UITween.MoveToLocalPosition(_line, Vector3.Zero, SlideSeconds);
    }

    /// <summary>Takes over another line's portrait and words, as the log moves its lines down.</summary>
    public void Copy(LogItem src)
    {
        (_image.Texture, _image.Uv, _image.uvRect2) = (src._image.Texture, src._image.Uv, src._image.uvRect2);
        _log = src._log;
        _text.SetText(_log.ToString());
        SetActive(true);
    }

    public void SetActive(bool bActive)
    {
        hiding?.Dispose();
        if (!bActive)
        {
            Node.IsActive = false;
            return;
        }
        UITween.ForceTweenEnd(Node, UITween.UITweenType.ALHPA);
        if (!Node.IsActive)
        {
            Node.IsActive = true;
            Util.SetUIAlphaRecursively(Node, 1, 0);
        }
        hiding = Timers.After(VisibleSeconds).Watch(_ => Hide()).WhileAlive(this);
    }

    public void Hide() => UITween.AlphaTo(Node, UITween.Hash("*", 0), FadeSeconds, _ => Node.IsActive = false);

    // The line slides within its place, which the log keeps where it is; it is as wide as its words.
    protected override Node Layout() =>
        Stack(
                Pill(AtlasIcon(30).As(out _image), Strong(out _text, "", TextSize.Small).Shrinking().MaxWidth(220))
                    .Height(38)
                    .Named("Line")
                    .Wire(out _line)
            )
            .Height(40)
            .Hug();
}
