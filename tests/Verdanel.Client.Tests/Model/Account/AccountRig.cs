using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Model;

/// <summary>An account against a scripted server, with the managers that a login calls and one kind of hero.</summary>
public abstract class AccountRig : NetRig
{
    protected AccountRig()
    {
        Node.Spawn(KelpaSDK.ListenerObjectName).Add<KelpaSDKListener>();
        Create<KelpaHandler>();
        Create<MenuConfigManager>();
        Engine.WithContent();
        Given(
            "HeroInfo",
            """
            {wren:{Index:wren,UnitType:Hero,Rarity:Rare,RoleType:Attack,MinEvolveGradeForClient:2,MaxEvolveGrade:5},
             warden:{Index:warden,UnitType:Guardian,Rarity:Rare,RoleType:Attack}}
            """
        );
    }

    /// <summary>The parser needs no quotes around plain words.</summary>
    protected static void Given(string table, string rows) =>
        JSONManager.SJObject[$"{table}_{HTTPNetworkManager.WorldType}"] = JSON.Parse(rows);

    protected static void Apply(string changes, bool refresh = false) =>
        Account.SetMyAccount(JSON.Parse(changes), refresh);

    /// <summary>A quoted UTC time, some seconds from now.</summary>
    protected static string In(double seconds) => $"\"{Time.UtcNow.AddSeconds(seconds):O}\"";

    /// <summary>Collects what a member announces from now on.</summary>
    protected static List<T> Heard<T>(ReactiveValue<T> member)
    {
        List<T> heard = [];
        member.Changes.Watch(heard.Add);
        return heard;
    }
}
