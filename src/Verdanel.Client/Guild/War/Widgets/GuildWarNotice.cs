using Verdanel.Client.Model;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// A strip that asks, while the guild prepares for war, the master or a vice master to choose the members who fight,
/// and a chosen member to save their companies. Screens place it; it keeps itself up to date while shown.
/// </summary>
public sealed class GuildWarNotice : Component
{
    public Node BackImage = null!;
    public CustomText NoticeText = null!;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static GuildWarManager War => GuildWarManager.Instance;

    protected override void OnEnabled()
    {
        Account.GuildInfo.Watch(_ => UpdateUI()).WhileEnabled(this);
        War.GuildWarData.Watch(_ => UpdateUI()).WhileEnabled(this);
        War.GuildWarState.Watch(_ => UpdateUI()).WhileEnabled(this);
    }

    public void UpdateUI()
    {
        var text = NoticeKey();
        BackImage.IsActive = text.Length > 0;
        if (text.Length > 0)
            NoticeText.SetText(text);
    }

    /// <summary>The notice's text key, or empty when there is nothing to ask.</summary>
    public static string NoticeKey()
    {
        if (
            !MenuConfigManager.Instance.CheckUnlockCondition("GuildWar", false)
            || !Account.IsJoinedGuild()
            || War.GuildWarState.Value.GuildWarStateType != GuildWarStateType.Prepare
        )
            return "";
        if (!War.IsApplicationCompleted)
        {
            var own = Account.GuildInfo.Value.GetGuildMemberInfo(Account.Nickname.Value);
            return own?.RoleType is GuildMemberRoleType.Master or GuildMemberRoleType.ViceMaster
                ? "{GuildWar_Notice_SelectMembers}"
                : "";
        }
        return War.AmIGuildWarMember && !War.IsTeamSelectCompleted ? "{GuildWar_Notice_SelectTeams}" : "";
    }

    protected override Node Layout() =>
        // The strip is as wide as its words, which break into even lines only when they run long.
        Stack(
            Band(Icon(Symbol.Swords, 24), Label(out NoticeText).Centered().Balanced().MaxWidth(620))
                .Pad(Space.Huge, Space.Medium)
                .As(out BackImage)
                .Hidden()
        );
}
