namespace Verdanel.Client.Lobby;

/// <summary>One bar of the level rewards: the level, its reward, and whether it is received, waiting or ahead.</summary>
public sealed class UserLevelRewardListItem : Component
{
    public PropertyIcon ProductIcon = null!;
    public CustomText RewardsDescText = null!;
    public CustomText LevelText = null!;
    public Node CheckImage = null!;
    public Node LockImage = null!;

    /// <summary>On a level reached whose reward waits for a lower one, which to take first; on one ahead, what opens it.</summary>
    public CustomText WaitingText = null!;
    public Node RewardReceiveEffect = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public Node AlphaCover = null!;

    public int Level { get; private set; }

    const float BarTextWidth = LevelRewardStairs.BarWidth - 16;

    public void Init(JSONNode userLevelInfo)
    {
        Level = userLevelInfo["Level"].AsInt;
        RewardsDescText.Value = Util.GetTs(userLevelInfo["RewardsDesc"].Value);
        LevelText.SetText("{Lv.}", Level);
        if (userLevelInfo["Rewards"].Count > 0)
            ProductIcon.InitByRewardJSON(userLevelInfo["Rewards"][0], MyEnum.RareEffectType.Never);
    }

    protected override Node Layout() =>
        Stack(
                // Behind the card, so that it lights the bar to take without washing over its words.
                Glow(180).At(Anchor.Center).Untouchable().As(out RewardReceiveEffect).Hidden(),
                Column(
                        Space.Tiny,
                        Heading(out LevelText, size: TextSize.Medium).Centered().Colored(Palette.Gold).Outlined(),
                        Make(out ProductIcon),
                        Label(out RewardsDescText, size: TextSize.Small).Centered().Wrapping(),
                        Spacer(),
                        MainButton(out ReceiveRewardButton, "{UserLevelReward_Receive}")
                            // A bar is narrower than a button's usual least width.
                            .MinWidth(0)
                            .Stretch()
                            .Hidden()
                    )
                    .Pad(8, 10)
                    .Skinned(Skin.Card),
                // Dimmed, a bar stays readable: the one to take stands out by its glow and its button.
                Cover().Faded(0.55f).As(out AlphaCover).Hidden(),
                // Where the button of the bar to take stands, below the words: a bar shows one of the three.
                Icon(Symbol.Check, 44).At(Anchor.Bottom, 0, 14).As(out CheckImage).Hidden(),
                // A padlock says why in the caption under it.
                Icon(Symbol.Lock, 32).At(Anchor.Bottom, 0, 46).As(out LockImage).Hidden(),
                Caption(out WaitingText).Centered().Wrapping().Width(BarTextWidth).At(Anchor.Bottom, 0, 18).Hidden()
            )
            .Width(LevelRewardStairs.BarWidth);
}
