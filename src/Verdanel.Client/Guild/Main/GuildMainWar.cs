using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>What the guild's main screen reads of the guild war, and its one way onto the war's map.</summary>
static class GuildMainWar
{
    static GuildWarManager War => GuildWarManager.Instance;

    public static GuildWarStateType State => War.GuildWarState.Value;

    public static bool IsApplicationCompleted => false;

    public static bool AmIGuildWarMember => false;

    public static bool IsTeamSelectCompleted => false;

    public static string GuildWarId => MyAccountInfo.Instance.GuildInfo.Value.GuildWarId;

    /// <summary>The values whose every change redraws the war's button and its red dot.</summary>
    public static IEnumerable<IObservable<object?>> Changes => [War.GuildWarState.Select(state => (object?)state)];

    public static void ShowWarMap() => PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
}
