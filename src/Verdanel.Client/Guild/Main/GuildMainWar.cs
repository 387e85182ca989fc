using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>What the guild's main screen reads of the guild war, and its one way onto the war's map.</summary>
static class GuildMainWar
{
    static GuildWarManager War => GuildWarManager.Instance;

    public static GuildWarStateType State => War.GuildWarState.Value.GuildWarStateType;

    public static bool IsApplicationCompleted => War.IsApplicationCompleted;

    public static bool AmIGuildWarMember => War.AmIGuildWarMember;

    public static bool IsTeamSelectCompleted => War.IsTeamSelectCompleted;

    public static string GuildWarId => War.GuildWarId;

    /// <summary>The values whose every change, and the current one, redraws the war's button and its red dot.</summary>
    public static IEnumerable<IObservable<object?>> Changes =>
        [War.GuildWarState.Select(state => (object?)state), War.GuildWarData.Select(data => (object?)data)];

    public static void ShowWarMap() => PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
}
