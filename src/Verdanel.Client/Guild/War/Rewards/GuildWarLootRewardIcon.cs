using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>A guild member's chest of the war's loot: shut, or opened with its owner's name and what it held.</summary>
public sealed class GuildWarLootRewardIcon : TileListItemBase
{
    public Node ClosedRareEffect = null!;
    public AtlasRawImage ClosedBoxAtlasImage = null!;
    public BoxContainer OpenedNormal = null!;
    public BoxContainer OpenedLucky = null!;

    JSONNode _jData = JSONNode.Missing;

    public void Init(JSONNode jData)
    {
        _jData = jData;
        var picture = Tables.RandomBoxInfo.Get(jData["LootRewardRandomBoxIndex"].Value)["ImageName"].Value;
        var lucky = jData["_IsLuckyBox"].AsBool;
        if (jData["LootReward"].Value == "Enabled")
        {
            ClosedRareEffect.IsActive = lucky;
            ClosedBoxAtlasImage.Node.IsActive = true;
            ClosedBoxAtlasImage.Show(TextureAtlasManager.KIND.RANDOMBOX, picture);
            OpenedNormal.Node.IsActive = OpenedLucky.Node.IsActive = false;
            return;
        }
        ClosedRareEffect.IsActive = false;
        ClosedBoxAtlasImage.Node.IsActive = false;
        var (shown, hidden) = lucky ? (OpenedLucky, OpenedNormal) : (OpenedNormal, OpenedLucky);
        hidden.Node.IsActive = false;
        shown.Node.IsActive = true;
        shown.Show(jData["Nickname"].Value, picture + "_opened", jData["LootRewards"][0]);
    }

    public override void Clear() => _jData = JSONNode.Missing;

    protected override Node Layout() =>
        // A shut chest stands in the middle of its cell, at its top over the room for its owner's name, as an opened
        // one stands with its reward beside it, so that every cell's picture stands in its middle and the gaps
        // between the chests of a row are even.
        Stack(
                Glow(GlowSize)
                    .At(Anchor.Top, 0, (GlowSize - ChestSize) / 2)
                    .As(out ClosedRareEffect)
                    .Untouchable()
                    .Hidden(),
                AtlasIcon(ChestSize).At(Anchor.Top).As(out ClosedBoxAtlasImage).Hidden(),
                Make(out OpenedNormal).Fill().Hidden(),
                Make(out OpenedLucky).Fill().Hidden()
            )
            .Size(Size.X, Size.Y)
            .Named("GuildWarLootRewardIcon");

    const float ChestSize = 72;
    const float GlowSize = 104;

    /// <summary>A chest with its reward beside it, over its owner's name.</summary>
    public static readonly Vector2 Size = new(ChestSize + Space.Tiny + IconSize.Tiny.X + Space.Tiny, 100);

    /// <summary>An opened chest: its picture, its owner, and the reward it held, if any.</summary>
    public sealed class BoxContainer : Component
    {
        public AtlasRawImage BoxAtlasImage = null!;
        public CustomText Nickname = null!;
        public PropertyIcon PropertyIcon = null!;

        public void Show(string nickname, string picture, JSONNode reward)
        {
            BoxAtlasImage.Show(TextureAtlasManager.KIND.RANDOMBOX, picture);
            Nickname.Value = Markup.Literal(nickname);
            PropertyIcon.SetActive(reward.Exists);
            if (reward.Exists)
                PropertyIcon.InitByRewardJSON(reward);
        }

        protected override Node Layout() =>
            Column(
                Space.Tiny,
                // The reward stands beside the opened chest, at its foot, so that neither covers the other.
                Row(
                        Space.Tiny,
                        AtlasIcon(ChestSize).As(out BoxAtlasImage),
                        Make(out PropertyIcon).Size(IconSize.Tiny).AlignSelf(Anchor.Bottom)
                    )
                    .AlignSelf(Anchor.Center),
                Caption(out Nickname, size: TextSize.Small).Centered().Shrinking()
            );
    }
}
