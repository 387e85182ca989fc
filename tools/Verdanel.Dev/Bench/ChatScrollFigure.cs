using Verdanel.Client;
using Verdanel.Client.Boot;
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

        Talk(chat, 0, ShortChat);
        Bench.WarmUp(() => FrameSeconds(chat));
        var shortFrame = Bench.Median(21, () => FrameSeconds(chat));
        Talk(chat, ShortChat, LongChat);
        Bench.WarmUp(() => FrameSeconds(chat));
        return Bench.Median(21, () => FrameSeconds(chat)) / shortFrame;

        double FrameSeconds(ChatPopup popup) => Bench.Median(15, () => Bench.Seconds(() => Scroll(popup)));

        void Scroll(ChatPopup popup)
        {
            popup.ScrollView.Velocity = new(0, Time.Frame % 40 < 20 ? 500 : -500);
            window.RunFrame();
        }
    }

    // Lines of talk, of announcements and of the world, as a busy channel has them.
    static void Talk(ChatPopup chat, int from, int to)
    {
        for (var line = from; line < to; line++)
            chat.AddNewChat(
                ChatTabType.Public,
                line % 7 == 3
                    ? SampleChat.Announcement("GetHeroBySomeWhere", "Owlbright", "HeroIndex", "corvane", 5)
                    : SampleChat.Talk($"Player{line % 13}", $"Line {line}: the river road is quiet today.")
            );
        chat.Node.Box.LayOutNow();
    }
}
