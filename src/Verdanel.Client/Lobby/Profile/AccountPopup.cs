/*
 * Hosts the profile's four tab bodies in one stack and shows the one chosen in the tab list.
 * ApplyData reads the wanted tab from the popup's data, OnEnabled selects it once that data is in,
 * and later tab changes come back through ChangedFunction to UpdateUI, which sets all four bodies
 * from the selected index.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>The player's own profile, in four tabs: account, master skills, ranks and time rewards. Data: [tab].</summary>
public sealed class AccountPopup : PopupBase
{
    public TabList TabList = null!;
    public AccountSetting AccountSetting = null!;
    public UserMasterSkillPanel AccountMasterSkill = null!;
    public AccountMasterRankInfo AccountMasterRankInfo = null!;
    public TimeRewardPanel TimeReward = null!;

    AccountPopupTabType tab = AccountPopupTabType.AccountSetting;

    public void OnClickTabList(string eventValue) => UpdateUI();

    /// <summary>The height of every tab's room, so that the popup keeps its size from tab to tab.</summary>
    public const float BodyHeight = 360;

    /// <summary>
    /// The tab buttons' order must match the numeric values of AccountPopupTabType, since indexes
    /// and enum values are cast into each other.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Make(
                        new TabList
                        {
                            VerticalTabButton = false,
                            TabButtonDistance = Space.Small,
                            TabButtonDatas =
                            [
                                new("{HeroManageTab_Info}", ""),
                                new("{HeroManageTab_Skill}", ""),
                                new("{Rank}", ""),
                                new("{TimeReward}", ""),
                            ],
                        }
                    )
                    .As(out TabList),
                Stack(
                        Make(out AccountSetting).Hidden(),
                        Make(out AccountMasterSkill).Hidden(),
                        Make(out AccountMasterRankInfo).Hidden(),
                        Make(out TimeReward).Hidden()
                    )
                    .MinHeight(BodyHeight)
            )
            .Pad(Space.Large)
            .Width(900)
            .Painted(Painting.ProfileHills);

    protected override void OnCreated()
    {
        base.OnCreated();
        TabList.ChangedFunction = OnClickTabList;
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        // Missing data, or a first value of another type, falls back to the account tab.
        tab = Values is [AccountPopupTabType given, ..] ? given : AccountPopupTabType.AccountSetting;
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        // A time reward on the account takes precedence over the tab asked for.
        var shown = MyAccountInfo.Instance.GetTimeReward() is not null ? AccountPopupTabType.TimeReward : tab;
        // This selection raises no click event, so UpdateUI has to be called by hand afterwards.
        TabList.SelectTabButtonWithoutClickEvent((int)shown);
        UpdateUI();
    }

    void UpdateUI()
    {
        var selected = (AccountPopupTabType)TabList.SelectedButtonIndex;
        AccountSetting.SetActive(selected == AccountPopupTabType.AccountSetting);
        // The skill panel is opened and closed by its own Show and Close, not by SetActive as the
        // others are.
        if (selected == AccountPopupTabType.AccountMasterSkill)
            AccountMasterSkill.Show(GAME_MODE.NONE, "");
        else
            AccountMasterSkill.Close();
        AccountMasterRankInfo.SetActive(selected == AccountPopupTabType.AccountMasterRankInfo);
        TimeReward.SetActive(selected == AccountPopupTabType.TimeReward);
    }
}
