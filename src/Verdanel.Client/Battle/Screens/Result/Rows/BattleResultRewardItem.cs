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

    protected override Node Layout() =>
        Stack(
                Stack(
                        Make(out _productIcon),
                        GreenDot(out _greenDot).Hidden(),
                        Icon(Symbol.Mail, 22).As(out CheckMailBox).At(Anchor.BottomLeft, 2).Hidden(),
                        Icon(Symbol.Sparkle, 26).As(out BonusImgae).At(Anchor.TopLeft, -4).Hidden()
                    )
                    .As(out _object)
                    .Hidden()
            )
            .Size(IconSize.Medium);

    protected override void OnCreated()
    {
        base.OnCreated();
        _object.IsActive = _greenDot.IsActive = false;
        BonusImgae.SetActive(false);
    }
}
