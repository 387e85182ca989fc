namespace Verdanel.Client.Battle;

/// <summary>A reward of the result screen, which waits hidden until it drops out of the box.</summary>
public sealed class BattleResultRewardItem : Component
{
    public Node _object = null!;
    public PropertyIcon _productIcon = null!;
    public Node _greenDot = null!;

    /// <summary>Tells the player that the reward waits in the mailbox.</summary>
    public Node CheckMailBox = null!;
    public Image BonusImgae = null!;

    /// <summary>The name of a hero won, which its portrait alone does not give.</summary>
    public CustomText NameText = null!;

    protected override Node Layout() =>
        Stack(
                Column(
                        Space.Tiny,
                        Stack(
                                Make(out _productIcon),
                                GreenDot(out _greenDot).Hidden(),
                                Icon(Symbol.Mail, 22).As(out CheckMailBox).At(Anchor.BottomLeft, 2).Hidden(),
                                Icon(Symbol.Sparkle, 26).As(out BonusImgae).At(Anchor.TopLeft, -4).Hidden()
                            )
                            .Size(IconSize.Medium),
                        Strong(out NameText, size: TextSize.Small)
                            .Colored(Palette.Gold)
                            .Centered()
                            .Outlined()
                            .Shrinking()
                            .Width(IconSize.Medium.X + Space.Medium)
                            .Hidden()
                    )
                    .Align(Anchor.Top)
                    .Fill()
                    .As(out _object)
                    .Hidden()
            )
            .Size(IconSize.Medium.X, IconSize.Medium.Y + NameRoom);

    // Under each icon, so that the row stays level whether or not a hero is among the rewards.
    const float NameRoom = 22;

    /// <summary>Fills the icon, which tells what it is when pressed; a hero also gets its name. False for a kind that the screen shows apart.</summary>
    public bool Fill(JSONNode reward)
    {
        var type = reward["Type"].Value;
        _productIcon.EnableClickTooltip = true;
        if (!PropertyIcon.SetProperty(type, reward, _productIcon, true))
            return false;
        NameText.SetActive(type == "Hero");
        if (type == "Hero")
            NameText.Value = _productIcon.GetProductName();
        return true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _object.IsActive = _greenDot.IsActive = false;
        BonusImgae.SetActive(false);
    }
}
