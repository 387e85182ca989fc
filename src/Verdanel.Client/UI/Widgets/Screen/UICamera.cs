namespace Verdanel.Client.UI;

/// <summary>How the interface is seen: one world unit is one canvas unit, and what lies beneath a popup may be blurred.</summary>
public class UICamera : Component
{
    /// <summary>The one that is active.</summary>
    public static ReactiveValue<UICamera?> main => Runtime.Get<Shared>().Main;

    public static ReactiveValue<bool> IsBlur => Runtime.Get<Shared>().IsBlur;

    /// <summary>Half the height of what it sees.</summary>
    public float OrthographicSize { get; private set; } = ConstVar.DefaultScreenHeight / 2;

    /// <summary>Without a camera it is only noted, for the next one to apply.</summary>
    public static void EnableBlur(bool enable)
    {
        if (main.Value is not null)
            Blur(enable);
        IsBlur.Value = enable;
    }

    public static bool IsBlurEnabled() => IsBlur.Value;

    public void Init()
    {
        if (ConstVar.CurrentScreenHeight != 0)
            main.Value?.OrthographicSize = ConstVar.CurrentScreenHeight / 2;
    }

    protected override void OnEnabled()
    {
        main.Value = this;
        Init();
        Blur(IsBlur.Value);
        ScreenMeasures.Changed.Watch(_ => Init()).WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        if (main.Value != this)
            return;
        Blur(false);
        main.Value = null;
    }

    static void Blur(bool enable) => Canvas.BlurBeneathLayer = enable ? (int)MyEnum.Layer.ExcludeBlur : null;

    sealed class Shared : Service
    {
        public ReactiveValue<UICamera?> Main { get; } = new();
        public ReactiveValue<bool> IsBlur { get; } = new();
    }
}
