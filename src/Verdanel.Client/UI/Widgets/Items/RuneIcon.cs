/*
 * Puts a rune's picture, count and tooltip on an icon, with the row's Index as the key. Show and
 * ShowNothing both blank the count, so SetRuneData writes it after them.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.UI;

/// <summary>A rune, or an owned stack of them.</summary>
public sealed class RuneIcon() : SpriteItemIcon("RuneInfo", "MyUIs/RuneIcons/", "ImageName")
{
    public AlphaCover AlphaCover = null!;

    public string RuneIndex => Index;
    public JSONNode? RuneInfo => Info.OrNull();
    public JSONNode? RuneData { get; private set; }

    // Lists listen to the button themselves.
    protected override bool TooltipSwitchesButton => false;

    public void SetRuneInfoTable(JSONNode? row) => Init(row?["Index"].Value ?? "");

    public void SetRuneData(JSONNode? rune)
    {
        // Setting the row has to come first, since a count written before it could be wiped. A
        // null rune gives an empty index and an empty count.
        SetRuneInfoTable(RuneData = rune);
        CountText.Value = rune?["Count"].Value ?? "";
    }

    /// <summary>
    /// Hides the picture and blanks the count, but RuneData keeps the last rune.
    /// </summary>
    public void Clear() => ShowNothing();

    protected override void Show(JSONNode row)
    {
        base.Show(row);
        CountText.Value = "";
    }

    protected override void ShowNothing()
    {
        base.ShowNothing();
        CountText.Value = "";
    }

    protected override void ShowTooltip()
    {
        if (Info.Exists)
            TooltipManager.DisplayTooltipRune(RuneIndex, Node, false);
    }

    protected override Node Layout() => base.Layout().Overlay(AtlasLayer().With(out AlphaCover).Hidden());
}
