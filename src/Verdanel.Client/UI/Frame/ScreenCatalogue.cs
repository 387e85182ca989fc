using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>Where popups are found by name, panels by type, and the back key's handlers by their place.</summary>
public sealed class ScreenCatalogue : Service
{
    // Reading every type of the assembly is the slow part, and touches nothing but types.
    static readonly Lazy<Type[]> Features = new(() =>
        [.. typeof(FeatureScreens).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(FeatureScreens)))]
    );

    readonly Dictionary<string, Type> popups = [];
    readonly Dictionary<PanelType, PanelEntry> panels = [];
    readonly Dictionary<BackKeyPlace, Func<bool>> backKeyHandlers = [];

    public ScreenCatalogue()
    {
        foreach (var feature in Features.Value)
            ((FeatureScreens)Activator.CreateInstance(feature)!).Register(this);
    }

    /// <summary>Lets a spare core look for the features while the splash shows, before the first panel needs them.</summary>
    public static void FindFeaturesAhead() => Task.Run(() => Features.Value);

    public static ScreenCatalogue Current => Runtime.Get<ScreenCatalogue>();

    public IReadOnlyDictionary<string, Type> Popups => popups;

    public IReadOnlyDictionary<PanelType, PanelEntry> Panels => panels;

    /// <summary>A popup opens by the name of its class, unless it is given another.</summary>
    public ScreenCatalogue Popup<T>(string? name = null)
        where T : PopupBase, new()
    {
        name ??= typeof(T).Name;
        popups[name] = typeof(T);
        Assets.Define(ResourceManager.GetPopupPath(name), () => new Template<T>(name, Make<T>));
        return this;
    }

    /// <summary>The hooks run before and after the panel is put on the stack, with the caller's parameters.</summary>
    public ScreenCatalogue Panel<T>(
        PanelType type,
        Action<T, object?[]?>? before = null,
        Action<T, object?[]?>? after = null
    )
        where T : SceneSingleton<T>, new()
    {
        panels[type] = new(
            Class: typeof(T),
            Find: () => SceneSingleton<T>.InstanceOrNull?.Node,
            Build: () => Make<T>().Fill().Hidden(),
            BeforePush: param => before?.Invoke(SceneSingleton<T>.Instance, param),
            AfterPush: param => after?.Invoke(SceneSingleton<T>.Instance, param)
        );
        if (PanelRule.Of(type) is { Scene: { Length: > 0 } scene })
            Scenes.Register(scene, () => BuildPanelsOf(scene));
        return this;
    }

    /// <summary>The handler answers whether it has used the key.</summary>
    public ScreenCatalogue BackKey(BackKeyPlace place, Func<bool> handler)
    {
        backKeyHandlers[place] = handler;
        return this;
    }

    public bool OfferBackKey(BackKeyPlace place) => backKeyHandlers.TryGetValue(place, out var handler) && handler();

    Node[] BuildPanelsOf(string scene) =>
        [
            .. panels
                .Where(panel => PanelRule.Of(panel.Key)?.Scene == scene && panel.Value.Find() is null)
                .Select(panel => panel.Value.Build()),
        ];
}
