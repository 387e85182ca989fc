namespace Verdanel.Client.Guild;

/// <summary>Announces a spell scroll just won in a war battle. Data: [scroll index].</summary>
public sealed class GuildWarAcquiredSpellScrollPopup : PopupBase
{
    public GuildWarSpellScrollListItem SpellScroll = null!;

    string _guildWarSpellScrollIndex = "";

    protected override void ApplyData()
    {
        base.ApplyData();
        _guildWarSpellScrollIndex = Data<string>(0) ?? "";
        SpellScroll.InitByIndex(_guildWarSpellScrollIndex, null);
    }

    protected override Node Layout() => Column(Space.Medium, Make(out SpellScroll).Width(460)).Width(480);
}
