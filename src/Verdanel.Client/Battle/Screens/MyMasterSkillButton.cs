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

    protected override Node Layout() =>
        Stack(Icon(Symbol.Hourglass, 26), Strong(out OrderText, size: TextSize.Small).Outlined().Centered().Fill())
            .Size(30)
            .Untouchable();

    protected override void OnCreated() => Node.IsActive = ReservedOrder > 0;
}
