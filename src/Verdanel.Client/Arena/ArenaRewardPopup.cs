/*
 * Layout makes a fixed set of hidden bars, and ApplyData hides them again and fills them from the
 * top in the order of the data's keys. One running index is shared by all keys, so a key with
 * several entries takes several bars. Rewards past the last bar are dropped. Closing tells the
 * guide through OnDisabled.
 */
namespace Verdanel.Client.Arenas;

/// <summary>
/// Rewards that a guide step names, one to a bar: "Gold" as an amount, every other key as entries of "Index" and
/// "Count". Data: [the step's parameters].
/// </summary>
public sealed class ArenaRewardPopup : PopupBase
{
    const int Bars = 4;

    public ArenaRewardBar[] _arenaRewardBar = [];

    public sealed record ArenaRewardBar(Node _object, Image? _image, CustomText _text);

    protected override void ApplyData()
    {
        base.ApplyData();
        foreach (var bar in _arenaRewardBar)
            bar._object.IsActive = false;
        var j = 0;
        // Missing data or data of another type becomes an empty object, which leaves all bars
        // hidden.
        var data = Data<object>(0) is JSONNode given ? given : new JSONClass();
        foreach (var key in data.Keys)
        {
            if (j >= _arenaRewardBar.Length)
                break;
            var value = data[key];
            if (key == "Gold")
            {
                // Gold holds its amount directly and so has no index. Gold plus a key with two
                // entries fills three bars.
                Show(_arenaRewardBar[j++], key, "", value.Value);
                continue;
            }
            // A value that is no array, or an empty one, uses up no bar.
            if (value is not JSONArray { Count: > 0 } entries)
                continue;
            foreach (var entry in entries.Childs)
            {
                // This break leaves only the entries; the check at the top of the outer loop then
                // ends the keys.
                if (j >= _arenaRewardBar.Length)
                    break;
                Show(_arenaRewardBar[j++], key, entry["Index"].Value, entry["Count"].Value);
            }
        }
    }

    protected override void OnDisabled() => Guide.GuideManager.TellEvent("ArenaRewardPopupClose");

    static void Show(ArenaRewardBar bar, string type, string index, string count)
    {
        var icons = bar._object.Find("Icon")!;
        // Icons are added as children, so those from an earlier filling must go first.
        icons.DestroyAllChildren();
        DynamicItem.CreateIcon(type, icons, true, MyEnum.RareEffectType.Default, index);
        bar._text.SetText("{0} x{1}", DynamicItemName.GetName(type, index, false), count);
        bar._object.IsActive = true;
    }

    protected override Node Layout()
    {
        _arenaRewardBar = new ArenaRewardBar[Bars];
        var rows = new Node[Bars];
        for (var i = 0; i < Bars; i++)
        {
            // Show finds this stack by the name "Icon", so the two must match.
            rows[i] = Band(Stack().Named("Icon").Size(56), Label(out CustomText text).Outlined().Grow())
                .Named($"Bar{i}")
                .Stretch()
                .Hidden();
            _arenaRewardBar[i] = new(rows[i], null, text);
        }
        return Column(Space.Small, rows).Width(420);
    }
}
