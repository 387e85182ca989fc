namespace Verdanel.Client.UI
{
    public partial class UICanvas
    {
        public static Canvas? _Canvas => NotYet.Value("UI canvas", Scenes.Main.Roots.Select(root => root.Get<Canvas>()).OfType<Canvas>().FirstOrDefault());
    }

    public partial class UICamera
    {
        public static ReactiveValue<bool> IsBlur => Runtime.Get<PendingBlur>().IsOn;

        public static void EnableBlur(bool enable)
        {
            IsBlur.Value = NotYet.Value("UI camera", enable);
            Canvas.BlurBeneathLayer = enable ? (int)MyEnum.Layer.ExcludeBlur : null;
        }

        sealed class PendingBlur : Service
        {
            public ReactiveValue<bool> IsOn { get; } = new();
        }
    }

    public partial class FullScreenRawImage : Component
    {
        public Button ThisFullScreenButton { get; } = new();

        public void Show(string assetName) => NotYet.Screen("portrait viewer", () => Node.IsActive = false);
    }
}
