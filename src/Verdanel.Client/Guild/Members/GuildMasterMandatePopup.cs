using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>The master hands the mastership to one of the guild's officers; nobody else is offered.</summary>
public sealed class GuildMasterMandatePopup : PopupBase
{
    public CustomLayoutManager CustomLayoutManager = null!;
    public Node NoViceMasterDescContainer = null!;

    readonly List<GuildMasterMandateListItem> rows = [];
    Action? _onMandated;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The rows of the last drawing, in the member list's order.</summary>
    public IReadOnlyList<GuildMasterMandateListItem> Rows => rows;

    protected override void ApplyData()
    {
        var then = Data<Action?>(0);
        _onMandated = () =>
        {
            then?.Invoke();
            ClosePopup();
        };
        base.ApplyData();
    }

    protected override void OnEnabled()
    {
        if (IsApplyDataComplete)
            UpdateUI();
    }

    protected override void OnDisabled() => ReleaseRows();

    public void UpdateUI()
    {
        if (!IsApplyDataComplete || !Account.IsJoinedGuild() || _onMandated is not { } onMandated)
            return;
        ReleaseRows();
        var viceMasters = Account.GuildInfo.Value.GetAllMemberInfoByRole(GuildMemberRoleType.ViceMaster);
        NoViceMasterDescContainer.IsActive = viceMasters.Count == 0;
        // The list ends under its officers; only the words of an empty one need room of their own.
        OfficersView.Box.MinSize = OfficersView.Box.MinSize with
        {
            Y = viceMasters.Count == 0 ? EmptyHeight : 0,
        };
        foreach (var member in viceMasters)
        {
            var row = CustomLayoutManager.Get<GuildMasterMandateListItem>();
            row.SetDate(member, onMandated);
            rows.Add(row);
        }
    }

    void ReleaseRows()
    {
        rows.ForEach(row => row.StopReading());
        rows.Clear();
        CustomLayoutManager.ReleaseAll();
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Caption("{GuildMasterMandate_Desc}").Wrapping().Centered(),
                ScrollList(
                        Column(Space.Small)
                            .Pad(Space.Small)
                            .Pooled(out CustomLayoutManager, TemplateOf<GuildMasterMandateListItem>())
                    )
                    .Overlay(
                        EmptyNotice("{GuildMasterMandate_NoViceMaster}", Symbol.Crown)
                            .As(out NoViceMasterDescContainer)
                            .Hidden()
                    )
                    // As tall as its officers, up to three rows and a half; an empty list has room for why.
                    .MaxHeight(260)
                    .Wire(out OfficersView)
            )
            .Width(600);

    const float EmptyHeight = 140;

    Node OfficersView = null!;
}
