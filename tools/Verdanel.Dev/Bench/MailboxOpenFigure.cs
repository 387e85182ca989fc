using System.Text;
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Net;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Dev;

/// <summary>
/// The slowest frame while the mailbox opens for a player with 1,000 parcels, over a frame of the bare scene: from the
/// frame that shows it and asks for the list, through the reply sorted into the tabs and the first tab's rows, to a
/// few frames after.
/// </summary>
sealed class MailboxOpenFigure() : Figure("mailbox-open", 2)
{
    const int Parcels = 1_000;
    const int FramesAfterTheList = 8;
    const double Patience = 10;

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        using var engine = new TestEngine().WithContent().WithAtlases();
        using var server = new ScriptedServer(engine);
        server.Answer("/parcel/list", ManyParcels());
        HTTPNetworkManager.AuthHost = [server.Address, server.Address];
        Node.Spawn("Requests").Add<HTTPNetworkManager>();
        var canvas = UICanvas.Spawn();
        ScreenManagers.Spawn();
        Scenes.Kept.Add(new Node(nameof(MyAccountInfo))).Add<MyAccountInfo>().SetMyAccount(new JSONClass(), false);
        var screen = canvas.AddChild(Make<MailBoxPanel>().Fill().Hidden()).Require<MailBoxPanel>();
        using var reference = new BareScene();

        Bench.WarmUp(() => SlowestOpeningFrame(screen));
        return Bench.Median(
            9,
            () => SlowestOpeningFrame(screen) / Bench.Median(15, () => Bench.Seconds(reference.Frame))
        );

        // As the top bar opens it: shown, which asks for the list; the tabs appear with the reply.
        double SlowestOpeningFrame(MailBoxPanel panel)
        {
            var slowest = Bench.Seconds(() =>
            {
                panel.Node.IsActive = true;
                window.RunFrame();
            });
            var limit = Time.RealSeconds + Patience;
            while (!panel._tabList.Node.IsActive)
            {
                if (Time.RealSeconds > limit)
                    throw new InvalidOperationException("The mailbox's list never came.");
                slowest = Math.Max(slowest, Bench.Seconds(window.RunFrame));
            }
            for (var frame = 0; frame < FramesAfterTheList; frame++)
                slowest = Math.Max(slowest, Bench.Seconds(window.RunFrame));
            panel.Node.IsActive = false;
            window.RunFrame();
            return slowest;
        }
    }

    /// <summary>Half of them stamina, the first tab's, and the rest spread over the other four tabs.</summary>
    static string ManyParcels()
    {
        (string Type, string Index)[] others =
        [
            ("Gold", ""),
            ("MagicGem", ""),
            ("SummonTicket", "HeroTicket"),
            ("SelectBox", FirstKey("SelectBoxInfo")),
            ("PropertyPackage", FirstKey("PropertyPackageInfo")),
        ];
        var list = new StringBuilder("""{"data":[""");
        for (var i = 0; i < Parcels; i++)
        {
            var (type, index) = i % 2 == 0 ? ("Stamina", "") : others[i / 2 % others.Length];
            if (i > 0)
                list.Append(',');
            list.Append(
                $$"""{"Id":"p{{i}}","Title":"Parcel {{i}}","Sender":{"Nickname":"{Parcel_FromTheRealm}"},"Property":{"Type":"{{type}}","Index":"{{index}}","Count":{{i % 50 + 1}}},"ExpireAt":"2099-01-0{{i % 9 + 1}}T00:00:00Z"}"""
            );
        }
        return list.Append("]}").ToString();
    }

    static string FirstKey(string table) => JSONManager.GetSJObject(table, true).Keys.First();
}
