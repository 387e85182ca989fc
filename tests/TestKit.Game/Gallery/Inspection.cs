using System.Text.RegularExpressions;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;

namespace Verdanel.TestKit;

/// <summary>Looks over the running screens for what a player would take for a fault.</summary>
public static partial class Inspection
{
    [GeneratedRegex(@"\{[^{}]+\}")]
    private static partial Regex KeyOrPlaceholder { get; }

    [GeneratedRegex(@"\{[A-Za-z][^{}]*\}")]
    private static partial Regex TextKey { get; }

    [GeneratedRegex("\uFDD0[^\uFDD1]*")]
    private static partial Regex TypedByPlayer { get; }

    /// <summary>One line for each fault. It may scroll lists, so a picture is taken before it.</summary>
    public static List<string> FaultsOf(Exhibit exhibit, TestEngine game) =>
        [.. Absence(exhibit), .. Faults(exhibit.Front is { } path ? game.Find(path) : null)];

    /// <param name="front">What must be within reach; by default the top of the panel stack, or else everything.</param>
    public static List<string> Faults(Node? front = null)
    {
        front ??= PanelLayerManager.InstanceOrNull?.GetCurrentPanel();
        var parts = Scenes.AllRoots.SelectMany(root => root.GetAllBelow<Component>(includeInactive: true)).ToList();
        var controls = parts.OfType<Control>().Where(control => front is null || control.Node.IsWithin(front));
        return
        [
            .. parts.SelectMany(Wiring.Gaps),
            .. parts.OfType<Text>().SelectMany(FaultsOfText),
            .. Overlaps(parts, front),
            .. parts.OfType<Picture>().Where(LacksItsArt).Select(picture => $"{picture.Node.Path} has no sprite"),
            .. controls.Where(IsOffered).ToList().SelectMany(FaultsOfControl),
        ];
    }

    /// <summary>The classes of all popups and of all registered panels.</summary>
    public static List<Type> Screens() =>
        [
            .. typeof(PopupBase)
                .Assembly.GetTypes()
                .Where(type =>
                    !type.IsAbstract
                    && (type.IsSubclassOf(typeof(PopupBase)) || type.IsSubclassOf(typeof(Client.Guide.TooltipParent)))
                )
                .Union(ScreenCatalogue.Current.Panels.Values.Select(panel => panel.Class)),
        ];

    static IEnumerable<string> Absence(Exhibit exhibit) =>
        from screen in Screens()
        where screen.Name == exhibit.Screen
        where !Scenes.FindAll<Component>().Any(part => screen.IsInstanceOfType(part) && IsShown(part))
        select $"{screen.Name} is not on the screen";

    static IEnumerable<string> FaultsOfText(Text text)
    {
        if (text.Node.GetAbove<TextInput>()?.Label == text)
            yield break;
        // A hidden text may still be waiting for its parameters.
        var braces = IsSeen(text) ? KeyOrPlaceholder : TextKey;
        if (braces.Match(TypedByPlayer.Replace(text.Value, "")) is { Success: true } raw)
            yield return $"{text.Node.Path} shows the raw key {raw.Value}";
        if (IsSeen(text) && text.Overflows)
            yield return $"{text.Node.Path} overflows its {text.Box.Size} with \"{text.Value}\"";
    }

    // An image with no sprite is a swatch, unless it was made to hold a picture.
    static bool LacksItsArt(Picture picture) =>
        picture switch
        {
            Image { Sprite.Texture.IsPlaceholder: true } or RawImage { Texture.IsPlaceholder: true } => true,
            Image { Sprite: null } and ({ KeepsAspect: true } or RuntimeImage) => IsSeen(picture),
            _ => false,
        };

    static IEnumerable<string> FaultsOfControl(Control control)
    {
        if (control is Button button && Reach.IsUnwired(button))
            yield return $"nothing listens to {button.Node.Path}";
        if (Reach.PointOn(control.Node) is null)
            yield return Reach.Obstacle(control.Node);
    }

    static bool IsOffered(Control control) =>
        control.IsInteractable && IsShown(control) && Fades(control).All(fade => fade.TakesHits);

    static bool IsSeen(Graphic graphic) => IsShown(graphic) && graphic.Alpha * graphic.Tint.A > 0;

    static bool IsShown(Component part) =>
        part.IsRunning && part.Node.WorldScale.X != 0 && Fades(part).All(fade => fade.Alpha > 0);

    static IEnumerable<GroupAlpha> Fades(Component part)
    {
        for (var node = part.Node; node is not null; node = node.Parent)
        {
            if (node.Get<GroupAlpha>() is { IsEnabled: true } fade)
                yield return fade;
        }
    }
}
