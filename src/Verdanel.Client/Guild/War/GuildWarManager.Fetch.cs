using System.Reactive.Linq;

namespace Verdanel.Client.Guild;

// The war reply and the pushed changes, each checked against the war the guild is in.
public sealed partial class GuildWarManager
{
    /// <summary>The war whose reply is awaited; empty when none is.</summary>
    string fetching = "";

    /// <summary>The war whose reply replaces the held war whole, rather than being merged into it.</summary>
    string replacing = "";

    public bool IsFetchingGuildWarData => fetching.Length > 0;

    /// <summary>
    /// After the push channel was down: the changes pushed meanwhile are lost, so the whole war is read again and
    /// replaces what is held, removals included. Nothing is asked without a war.
    /// </summary>
    public IObservable<JSONNode> ReadAgain_AsObservable()
    {
        if (GuildWarId.Length == 0)
            return Observable.Empty<JSONNode>();
        (replacing, fetching) = (GuildWarId, GuildWarId);
        return Http.GuildWar_AsObservable(GuildWarId).Finally(() => replacing = fetching = "");
    }

    /// <summary>Asks for the whole war once; a second ask while the first is under way sends nothing.</summary>
    public void FetchGuildWarData(string guildWarId)
    {
        if (fetching == guildWarId)
            return;
        fetching = guildWarId;
        Http.GuildWar_AsObservable(guildWarId).Watch(onError: _ => Done(), onDone: Done);
        void Done()
        {
            if (fetching == guildWarId)
                fetching = "";
        }
    }

    /// <summary>The whole war, kept only when it is still the guild's war.</summary>
    public void OnGuildWarReply(string guildWarId, JSONNode reply)
    {
        var replaces = replacing == guildWarId;
        if (fetching == guildWarId)
            fetching = "";
        replacing = "";
        if (guildWarId != GuildWarId)
        {
            Log.Info($"The reply for the war {guildWarId} came after the guild left it, and was dropped.");
            return;
        }
        if (replaces)
            ResetGuildWarData();
        InitGuildWarData(reply);
    }

    /// <summary>A pushed change, kept only when it belongs to the guild's war.</summary>
    public void OnRefreshGuildWar(JSONNode data)
    {
        var id = data["Id"].Value;
        if (GuildWarId.Length == 0 || (id.Length > 0 && id != GuildWarId))
        {
            Log.Info($"A change of the war {id} was dropped: the guild is in the war '{GuildWarId}'.");
            return;
        }
        RefreshGuildWarData(data);
    }
}
