namespace Verdanel.Client.Guide;

/// <summary>For developers: every talking portrait, cut as battle shows it, with its name.</summary>
public sealed class ClippedTalkPortraitPopup : PopupBase
{
    public Template<ClippedTalkPortrait> ItemTemplate = TemplateOf<ClippedTalkPortrait>();
    public Node Container = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var row in Tables.TalkPortraitInfo.Rows)
            ItemTemplate.Spawn(Container).Show(row);
    }

    protected override Node Layout() =>
        ScrollList(Grid(out Container, new Vector2(150, 110), Space.Medium).Pad(Space.Small)).Size(840, 480);

    /// <summary>One portrait of the list.</summary>
    public sealed class ClippedTalkPortrait : Component
    {
        public RawImage Portrait = null!;
        public CustomText NameText = null!;

        public void Show(JSONNode row)
        {
            var name = row["TalkPortrait"].Value;
            Portrait.Texture = ResourceManager.Instance.Load<Texture>(
                ResourceManager.GetHeroTalkPortraitPath(name),
                MyEnum.RESOURCE_GROUP.USE_INSTANT
            );
            var clip = row["ClipInfo"];
            Portrait.Uv = new(clip["x"].AsFloat, clip["y"].AsFloat, clip["w"].AsFloat, clip["h"].AsFloat);
            NameText.SetText(name);
        }

        protected override Node Layout() =>
            Column(
                Space.Tiny,
                Make(new RawImage { TakesHits = false }).As(out Portrait).Size(150, 80),
                Caption(out NameText).Centered()
            );
    }
}
