namespace Verdanel.Client.Modes;

/// <summary>A row of the star rewards, or of an episode's point rewards; one already taken is covered.</summary>
public sealed class CampaignRewardsListItem : Component
{
    JSONNode _jRewardInfo = JSONNode.Missing;

    public Image Icon = null!;
    public CustomText Name = null!;
    public CustomText Description = null!;
    public Node ProductIconPosition = null!;
    public Node AlphaCover = null!;
    public CustomText StarText = null!;
    PropertyIcon _productIcon = null!;

    public JSONNode RewardInfo => _jRewardInfo;

    protected override void OnCreated()
    {
        foreach (var child in ProductIconPosition.Children.ToList())
            child.DestroyNow();
        _productIcon = TemplateOf<PropertyIcon>(ProductIconPosition.Box.Size).Spawn(ProductIconPosition);
    }

    public void Init(JSONNode jRewardInfo, bool canReceive)
    {
        _jRewardInfo = jRewardInfo;
        TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.ETC, jRewardInfo["ImageName"].Value, Icon);
        Fill(jRewardInfo, canReceive);
    }

    public void InitAsEpisode(JSONNode jRewardInfo, bool canReceive, string pointImagePath)
    {
        ResourceManager.Instance.LoadSprite(pointImagePath, Icon, MyEnum.RESOURCE_GROUP.USE_INSTANT);
        Fill(jRewardInfo, canReceive);
    }

    void Fill(JSONNode row, bool canReceive)
    {
        Name.SetText(row["Name"].Value);
        Description.SetText(row["Description"].Value);
        StarText.SetText(row["Star"].Value);
        _productIcon.InitByRewardJSON(row["Rewards"][0]);
        AlphaCover.IsActive = !canReceive;
    }

    protected override Node Layout() =>
        ListRow(
            Theme.Icon((Sprite?)null, 64).Wire(out Icon),
            Column(Space.Tiny, Heading(out Name, size: TextSize.Medium), Caption(out Description).Wrapping()).Grow(),
            Pill(Theme.Icon(Symbol.Star, 18), Strong(out StarText)),
            // The tick of a reward taken covers the reward alone, at the row's end, so that the row's words
            // still read.
            Stack(Stack().As(out ProductIconPosition).Size(IconSize.Small), DoneCover().As(out AlphaCover).Hidden())
                .Size(IconSize.Small)
        );
}
