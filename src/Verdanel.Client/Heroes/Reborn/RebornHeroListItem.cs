using Verdanel.Client.Guide;

namespace Verdanel.Client.Heroes;

/// <summary>One hero that a rebirth may bring back, or one picture for a whole group of them.</summary>
public sealed class RebornHeroListItem : CustomLayoutItem
{
    public CustomText NameText = null!;
    public RawImage TalkPortraitRawImage = null!;
    public ExtendButton Button = null!;

    string _heroEvolveIndex = "";
    string _groupIconDesc = "";

    public string HeroEvolveIndex => _heroEvolveIndex;

    public void SetByRebornGroup(string type, JSONNode entry)
    {
        (_heroEvolveIndex, _groupIconDesc) = ("", entry["GroupIconDesc"].Value);
        Util.LoadLargePortraitByImageName("reborn_group_image", TalkPortraitRawImage);
        NameText.Value = "{CollectionFilter_Hero" + type + "}";
    }

    public void SetByHeroEvolveIndex(string heroEvolveIndex)
    {
        (_heroEvolveIndex, _groupIconDesc) = (heroEvolveIndex, "");
        var hero = Tables.HeroInfo.GetByHeroEvolveIndex(heroEvolveIndex);
        Util.LoadLargePortrait(hero["Index"].Value, TalkPortraitRawImage);
        NameText.Value = hero["AlignedName"].Value;
    }

    void OnClick()
    {
        if (_heroEvolveIndex.Length == 0)
        {
            TooltipManager.DisplayTooltipText(CustomText.translateText(_groupIconDesc), "", Node, false);
            return;
        }
        var hero = Tables.HeroInfo.GetByHeroEvolveIndex(_heroEvolveIndex);
        TooltipManager.DisplayTooltipHero(
            hero["Index"].Value,
            null,
            1,
            0,
            0,
            Tables.HeroEvolveInfo.Get(_heroEvolveIndex, "EvolveGrade").AsInt,
            0,
            [.. Enumerable.Range(0, 6).Select(_ => (JSONNode?)new JSONClass())],
            [1, 1, 1],
            new JSONArray(),
            null,
            1.0,
            "",
            Node,
            false
        );
    }

    // Three portraits share a card's width, tall enough that the card stands as high as the hall's room; more of them
    // share it narrower, each portrait keeping its shape.
    public const float Width = 160;
    public const float Height = PortraitHeight + NameRoom;
    const float PortraitHeight = 200;
    const float NameHeight = 28;
    const float NameRoom = Space.Tiny + NameHeight;

    /// <summary>The cell of a hero given so much of the row's width: no wider than a full portrait, in its shape.</summary>
    public static Vector2 CellFor(float share)
    {
        var width = Math.Clamp(share, 0, Width);
        return new(width, width * PortraitHeight / Width + NameRoom);
    }

    // A portrait stands inside its well's rim, so that a group's picture, which has a ground of its own, keeps the
    // same rounded rim as a hero's card beside it.
    const float PortraitInset = Space.Tiny;

    // The portrait and its name fill the cell that the row gives them.
    protected override Node Layout() =>
        Column(
            Space.Tiny,
            Stack(Make(out TalkPortraitRawImage).Fill(new Insets(PortraitInset)))
                .Skinned(Skin.Well)
                .Grow()
                .Stretch()
                .AsButton(OnClick)
                .As(out Button),
            Strong(out NameText).Centered().Shrinking().Height(NameHeight)
        );
}
