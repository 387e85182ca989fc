using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// The guild's members, one row each, in the order that the drop-down and the direction switch choose, with the
/// player's own row first if asked. The three choices are kept per account. The list follows every change of the guild.
/// </summary>
public sealed partial class GuildMemberListPanel : Component
{
    public const string MyInfoToTopKey = "option_MyInfoToTopToggle";
    public const string SortDropdownKey = "option_GuildMemberSortDropdown";
    public const string SortToggleKey = "option_GuildMemberSortToggleButton";

    GuildMemberSortDropdownDataProvider[] guildMemberSortDropdownDataProviders = [];
    readonly List<GuildMemberListItem> rows = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The rows of the last redraw, in the order shown.</summary>
    public IReadOnlyList<GuildMemberListItem> Rows => rows;

    public GuildMemberSortType SortType =>
        guildMemberSortDropdownDataProviders.ElementAtOrDefault(GuildMemberSortDropdown.Value) is { } chosen
            ? chosen.GuildMemberSortType
            : GuildMemberSort.TypeAt(-1);

    protected override void OnCreated()
    {
        guildMemberSortDropdownDataProviders = GuildMemberSort.DataProviders();
        GuildMemberSortDropdown.Options = [.. guildMemberSortDropdownDataProviders.Select(option => option.Label)];
        MyInfoToTopToggle.SetSilently(Account.GetBool(MyInfoToTopKey, true));
        MyInfoToTopToggle.Changed.Add(_ => UpdateUI());
        GuildMemberSortDropdown.SetSilently(-1);
        GuildMemberSortDropdown.SetSilently(Account.GetInt(SortDropdownKey, -1));
        GuildMemberSortDropdown.Changed.Add(_ => UpdateUI());
        GuildMemberSortToggleButton.IsOn = Account.GetBool(SortToggleKey, true);
        GuildMemberSortToggleButton.OnChanged.Add(UpdateUI);
    }

    // Roles change by the members' pushes, which may come after the reply that redrew the list, as after a handover.
    protected override void OnEnabled()
    {
        Account.GuildInfo.Changes.Watch(_ => Redraw(scrollToStart: false)).WhileEnabled(this);
        UpdateUI();
    }

    public void UpdateUI() => Redraw(scrollToStart: true);

    /// <summary>A change that the guild's pushes bring leaves the list where the player scrolled it.</summary>
    void Redraw(bool scrollToStart)
    {
        var guild = Account.GuildInfo.Value;
        var me = guild.GetGuildMemberInfo(Account.Nickname.Value);
        var myRole = me?.RoleType ?? GuildMemberRoleType.Member;
        GuildMemberTileList.Clear();
        rows.Clear();
        var members = GuildMemberSort.Rows(
            guild,
            Account.Nickname.Value,
            MyInfoToTopToggle.IsOn,
            SortType,
            GuildMemberSortToggleButton.IsOn
        );
        foreach (var (index, member) in members.Index())
        {
            var row = GuildMemberTileList.GetItem<GuildMemberListItem>(index, true);
            row.SetData(me is not null && me.Nickname == member.Nickname, myRole, member, UpdateUI);
            rows.Add(row);
        }
        SortOrderText.Value = GuildMemberSort.OrderWords(SortType, GuildMemberSortToggleButton.IsOn);
        GuildMemberTileList.UpdateLayout();
        if (scrollToStart)
        {
            GuildMemberTileList.ResetScrollPosition();
            GuildMemberScrollView.NormalizedPosition = new(0, 1);
        }
        SaveChoices();
    }

    void SaveChoices()
    {
        Account.SetBool(MyInfoToTopKey, MyInfoToTopToggle.IsOn);
        Account.SetInt(SortDropdownKey, GuildMemberSortDropdown.Value);
        Account.SetBool(SortToggleKey, GuildMemberSortToggleButton.IsOn);
    }
}
