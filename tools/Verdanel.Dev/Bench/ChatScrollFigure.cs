using Verdanel.Client;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Social;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>A frame while scrolling the chat window with 1,000 lines in it, over the same window with 50.</summary>
sealed class ChatScrollFigure() : Figure("chat-scroll", 1.1)
{
    const int ShortChat = 50;
    const int LongChat = 1_000;

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        using var engine = new TestEngine().WithContent().WithAtlases();
        UICanvas.Spawn();
        Scenes.Kept.Add(new Node(nameof(MyAccountInfo))).Add<MyAccountInfo>();
        Scenes.Kept.Add(new Node(nameof(ChatManager))).Add<ChatManager>();
        Scenes.Kept.Add(new Node(nameof(GameOptionManager))).Add<GameOptionManager>().Init();
        ScreenManagers.Spawn();
        DialogManager.Instance.CreatePopup("ChatPopup", "{Chat_Title}");
        // The window is enabled again once it stands in its frame, and then lists the model's lines anew.
        for (var frame = 0; frame < 10; frame++)
            window.RunFrame();
        var chat = Scenes.FindAll<ChatPopup>().Single();
        var (shortChat, longChat) = (Talk(ShortChat), Talk(LongChat));

        // The two take turns, a round of frames each, so that a change of the machine's load slows both alike.
        Bench.WarmUp(() =>
        {
            FrameSeconds(longChat);
            FrameSeconds(shortChat);
        });
        return Bench.Median(21, () => FrameSeconds(longChat) / FrameSeconds(shortChat));

        // The window lists the channel's stored lines anew, settles on the newest, and is then scrolled and timed.
        double FrameSeconds(JSONArray lines)
        {
            ChatManager.Instance.ChatHistories[(int)ChatTabType.Public] = lines;
            chat.Init();
            chat.Node.Box.LayOutNow();
            for (var frame = 0; frame < SettlingFrames; frame++)
                Scroll();
            return Bench.Median(15, () => Bench.Seconds(Scroll));
        }

        void Scroll()
        {
            chat.ScrollView.Velocity = new(0, Time.Frame % 40 < 20 ? 500 : -500);
            window.RunFrame();
        }
    }

    /// <summary>The frames in which a window that has listed its lines anew binds its rows and draws them whole.</summary>
    const int SettlingFrames = 3;

    // Lines of talk, of announcements and of the world, as a busy channel has them.
    static JSONArray Talk(int lines)
    {
        var channel = new JSONArray();
        for (var line = 0; line < lines; line++)
            channel.Add(
                line % 7 == 3
                    ? SampleChat.Announcement("GetHeroBySomeWhere", "Owlbright", "HeroIndex", "corvane", 5)
                    : SampleChat.Talk($"Player{line % 13}", $"Line {line}: the river road is quiet today.")
            );
        return channel;
    }
}
