using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>A rune of the catalogue: its icon, whose click explains it, and its name.</summary>
public sealed class RuneCollectionItem : CustomLayoutItem
{
    public RuneIcon RuneIcon_ = null!;
    public CustomText RuneName = null!;

    string _runeIndex = "";

    public RuneSlotType RuneSlotType { get; private set; }
    public string RuneIndex => _runeIndex;

    /// <summary>The second row is not read.</summary>
    public void Init(JSONNode csvRuneInfo, JSONNode? collectionInfo)
    {
        _runeIndex = csvRuneInfo["Index"].Value;
        RuneIcon_.Init(_runeIndex);
        RuneIcon_.EnableClickTooltip = true;
        RuneName.SetText(csvRuneInfo["Name"].Value);
        RuneSlotType = Enum.TryParse<RuneSlotType>(csvRuneInfo["SlotType"].Value, out var colour) ? colour : default;
    }

    protected override Node Layout() =>
        Column(Space.Tiny, Make(out RuneIcon_).Size(IconSize.Medium), Caption(out RuneName).Centered().Wrapping())
            .Size(124, 136);
}
