using Verdanel.Client.Guild;
using Verdanel.Client.Lobby;
using Verdanel.Client.Tests.Icons;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Guild;

/// <summary>A row of the war so far, reused for another member, against a scripted server.</summary>
public sealed class GuildWarCurrentStateRowTests : IconRig
{
    [Fact]
    public void A_reused_row_forgets_the_last_members_portrait_until_the_new_members_details_arrive()
    {
        MyAuthInfo.Provider = ProviderType.Dravik;
        Server.Answer("/friend/user/Ash", """{"data":{"Level":31,"Icon":"corvane_Costume1"}}""");
        Server.Answer("/friend/user/Elm", """{"data":{}}""", status: 500);
        var row = Add<GuildWarCurrentStateListItem>();
        var icon = row.MasterIconAttacher.Get<MasterIcon>();

        row.SetData(1, JSON.Parse("""{"Nickname":"Ash","StartTeamCount":2}"""));
        Settle();
        Assert.Equal((MasterIcon.PortraitOf("corvane_Costume1"), "31"), (icon.AssetName, icon.MasterLevel.Value));

        // Elm's details never come: the row must not go on showing Ash.
        row.SetData(2, JSON.Parse("""{"Nickname":"Elm","StartTeamCount":2}"""));
        Settle();
        Assert.Equal((MasterIcon.PortraitOf(""), "?"), (icon.AssetName, icon.MasterLevel.Value));
    }
}
