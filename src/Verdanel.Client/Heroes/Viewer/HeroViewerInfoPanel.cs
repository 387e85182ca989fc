using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>The viewer's information page: the hero's portrait, rarity, description, story and stats at the chosen values.</summary>
public sealed class HeroViewerInfoPanel : Component
{
    public RawImage HeroLargePortrait = null!;
    public CustomText _heroDescText = null!;
    public HeroStatInHeroInfoListPanel HeroStatInHeroInfoListPanel_ = null!;
    public HeroStoryPanel HeroStoryPanel = null!;
    public HeroRarityDesc HeroRarityDesc_ = null!;

    string _heroIndex = "";
    string _heroTalkPortraitName = "";

    protected override void OnCreated() => HeroViewerPanel.ParameterChangedHandler += OnParameterChanged;

    protected override void OnDestroyed()
    {
        HeroViewerPanel.ParameterChangedHandler -= OnParameterChanged;
        if (HeroLargePortrait.Texture is not null)
            ResourceManager.Instance.Unload(_heroTalkPortraitName, false);
        _heroTalkPortraitName = "";
    }

    public void OnParameterChanged(HeroData heroData)
    {
        if (heroData.HeroIndex != _heroIndex)
        {
            _heroIndex = heroData.HeroIndex;
            LoadLargePortrait(_heroIndex);
            HeroRarityDesc_.Init(heroData.HeroRarityType);
            _heroDescText.SetText(Tables.HeroInfo.Get(_heroIndex, "Description").Value);
            HeroStoryPanel.Clear();
            HeroStoryPanel.SetData(heroData.HeroDirectionIndex);
        }
        HeroStatInHeroInfoListPanel_.Init(heroData);
    }

    public void LoadLargePortrait(string heroIndex)
    {
        var look = HeroData.GetHeroDirectionIndex(heroIndex, "");
        var name = ResourceManager.GetHeroTalkPortraitPath(Tables.HeroDirectionInfo.Get(look, "TalkPortrait").Value);
        if (name == _heroTalkPortraitName)
            return;
        HeroLargePortrait.IsEnabled = false;
        if (HeroLargePortrait.Texture is not null)
            ResourceManager.Instance.Unload(_heroTalkPortraitName, false);
        HeroLargePortrait.Texture = null;
        HeroLargePortrait.Texture = ResourceManager.Instance.Load<Texture>(name, RESOURCE_GROUP.USE_INSTANT);
        HeroLargePortrait.IsEnabled = true;
        _heroTalkPortraitName = name;
    }

    // The hero's card, its stats' tiles and the story's line at the foot, each at its own height. A taller frame hangs
    // the card from the tabs, grows the gaps above the stats, up to about a row's height, and gives what is left to the
    // stats' well, down to a gap over the story's line, inside which the tiles' rows spread apart.
    protected override Node Layout()
    {
        Node[] gaps = [HangsFromTabs.Gap(Space.Medium), HangsFromTabs.Gap(Space.Medium)];
        var stats = Make(out HeroStatInHeroInfoListPanel_);
        var well = HangsFromTabs.WellOf(stats);
        return Column(
                Space.Medium,
                Column(
                        Space.None,
                        Row(
                            Space.Medium,
                            // The talk portrait is the page's card of the hero, its face framed, beside its rarity and title.
                            TalkPortraitCard.Of(out HeroLargePortrait, "HeroLargePortrait", 56),
                            Make(out HeroRarityDesc_),
                            Label(out _heroDescText).Wrapping().Grow()
                        ),
                        gaps[0],
                        Divider("{HeroInfo_Stats}"),
                        gaps[1],
                        well
                    )
                    .Grow(),
                Make(out HeroStoryPanel)
            )
            .With(
                new HangsFromTabs
                {
                    Well = well,
                    Content = stats,
                    Gaps = gaps,
                    Least = Space.Medium,
                    Spreads = [.. stats.Children],
                }
            );
    }
}
