using Verdanel.Client.Model;
using Verdanel.Client.Net;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// All the client knows of the guild war, for the whole run: the week's phases, the battlefield merged from the war
/// reply and its pushed changes, the guild's application and the last result. Screens watch its reactive values and
/// read its indexes; only the server moves the war on.
/// </summary>
public sealed partial class GuildWarManager
{
    static GuildWarManager? instance;

    static GuildWarManager() => StaticState.OnReset(() => instance = null);

    GuildWarManager() => CreateIndexes();

    public static GuildWarManager Instance => instance ??= new();

    /// <summary>The current phase step; told on every lifecycle update and clear, even when it is the same.</summary>
    public ReactiveValue<GuildWarState> GuildWarState { get; } = new(DefaultGuildWarState);

    /// <summary>The merged war object; told after every merge once the full object has come.</summary>
    public ReactiveValue<JSONNode> GuildWarData { get; } = new(new JSONClass());

    /// <summary>Whether the war is decided; told only when it changes.</summary>
    public ReactiveValue<bool> GuildWarEnd { get; } = new();

    /// <summary>The last application object, as it came.</summary>
    public ReactiveValue<JSONNode> GuildWarApplicationData { get; } = new(new JSONClass());

    /// <summary>The one result of the run, refilled in place and told on every update and reset.</summary>
    public ReactiveValue<GuildWarResult> GuildWarResultData { get; } = new(new GuildWarResult());

    /// <summary>The war that the player's guild is in; empty when none.</summary>
    public string GuildWarId { get; set; } = "";

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    static string MyGuildId => Account.GuildInfo.Value.GuildId;
    static string MyNickname => Account.Nickname.Value;
}
