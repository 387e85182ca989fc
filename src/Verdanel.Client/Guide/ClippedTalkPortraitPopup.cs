namespace Verdanel.Client.Guide;

/// <summary>For developers: every talking portrait, cut as battle shows it, with whose it is.</summary>
public sealed class ClippedTalkPortraitPopup : PopupBase
{
    public Template<ClippedTalkPortrait> ItemTemplate = TemplateOf<ClippedTalkPortrait>();
    public Node Container = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        var owners = OwnersOfPortraits();
        foreach (var row in Tables.TalkPortraitInfo.Rows)
            ItemTemplate.Spawn(Container).Show(row, owners.GetValueOrDefault(row["TalkPortrait"].Value, ""));
    }

    /// <summary>Each portrait's hero, or the outfit's name where the portrait is an outfit's.</summary>
    static Dictionary<string, string> OwnersOfPortraits()
    {
        var owners = new Dictionary<string, string>();
        foreach (var costume in Tables.CostumeInfo.Rows)
        {
            if (costume["DirectionNo"].AsInt == 0)
                continue;
            var portrait = Tables.HeroDirectionInfo.Get(costume["HeroDirectionIndex"].Value, "TalkPortrait").Value;
            owners.TryAdd(portrait, costume["Name"].Value);
        }
        foreach (var direction in Tables.HeroDirectionInfo.Rows)
            owners.TryAdd(
                direction["TalkPortrait"].Value,
                Tables.HeroInfo.Get(direction["HeroIndex"].Value, "Name").Value
            );
        return owners;
    }

    static readonly Vector2 Cell = new(150, 128);

    // Named within, as the frame has no title; three whole rows in view, the rest scroll.
    protected override Node Layout() =>
        Column(
            Space.Small,
            Divider("{Title_Dev_Portraits}"),
            ScrollList(Grid(out Container, Cell, Space.Medium).Pad(Space.Small))
                .Size(840, 3 * Cell.Y + 2 * Space.Medium + 2 * Space.Small)
        );

    /// <summary>One portrait of the list.</summary>
    public sealed class ClippedTalkPortrait : Component
    {
        public RawImage Portrait = null!;
        public CustomText OwnerText = null!;

        public void Show(JSONNode row, string owner)
        {
            var name = row["TalkPortrait"].Value;
            Portrait.Texture = ResourceManager.Instance.Load<Texture>(
                ResourceManager.GetHeroTalkPortraitPath(name),
                MyEnum.RESOURCE_GROUP.USE_INSTANT
            );
            var clip = row["ClipInfo"];
            Portrait.Uv = new(clip["x"].AsFloat, clip["y"].AsFloat, clip["w"].AsFloat, clip["h"].AsFloat);
            // The portrait is named by whose it is; its file's name stays with the node, for a developer's search.
            Node.Name = name;
            OwnerText.Value = owner;
            OwnerText.SetActive(owner.Length > 0);
        }

        static Sprite SoftEdge => ThemeSprites.Named("Parts/SoftEdge");

        protected override Node Layout() =>
            Column(
                Space.Tiny,
                // The frame is battle's, 120 by 64, a little larger; the face melts into its card at the edges as it
                // does into battle's strip.
                Stack(
                        Make(
                                new RawImage
                                {
                                    TakesHits = false,
                                    Mask = SoftEdge.Texture,
                                    MaskUv = SoftEdge.Uv,
                                }
                            )
                            .As(out Portrait)
                            .Size(142, 76)
                    )
                    .Pad(4)
                    .Skinned(Skin.Card)
                    .Align(Anchor.Center),
                Label(out OwnerText, size: TextSize.Small).Centered().Wrapping()
            );
    }
}
