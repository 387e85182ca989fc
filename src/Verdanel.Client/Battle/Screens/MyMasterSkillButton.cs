namespace Verdanel.Client.Battle;

/// <summary>The badge on one of the player's own master skills that says where it stands among those reserved for auto play.</summary>
public sealed class MyMasterSkillButton : Component
{
    public CustomText OrderText = null!;

    /// <summary>0 when it is not reserved.</summary>
    public int ReservedOrder
    {
        get;
        set
        {
            field = value;
            Node.IsActive = value > 0;
            OrderText.SetText(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    // A gold tag with a small hourglass beside the number, so that neither stands on the other.
    protected override Node Layout() =>
        Stack(
                Row(2, Icon(Symbol.Hourglass, 14), Strong(out OrderText, size: TextSize.Small).Colored(Palette.Ink))
                    .Align(Anchor.Center)
            )
            .Pad(6, 0)
            .Skinned(Skin.Tag)
            .Colored(Palette.Amber)
            .Height(22)
            .Hug()
            .Untouchable();

    protected override void OnCreated() => Node.IsActive = ReservedOrder > 0;
}
