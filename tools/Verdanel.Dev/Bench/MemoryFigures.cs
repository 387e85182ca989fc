using System.Diagnostics;
using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// Battles as a player plays them one after another, drawn in the window: from the lobby to the campaign's first
/// stage, its team, an auto battle at the higher speed, the result, and back to the lobby.
/// </summary>
sealed class CampaignRounds : IDisposable
{
    /// <summary>
    /// The game time that a drawn frame moves on: that of a machine that draws twenty frames a second, on which a
    /// battle plays as it does at sixty, drawn a third as often.
    /// </summary>
    const double FrameSeconds = 1 / 20.0;

    /// <summary>Ten minutes of play.</summary>
    const int MostFrames = (int)(600 / FrameSeconds);

    /// <summary>Half a second, in which a panel that opens settles.</summary>
    const int SettlingFrames = (int)(0.5 / FrameSeconds);

    readonly WindowHost window;

    public CampaignRounds(WindowHost window)
    {
        this.window = window;
        window.Resize(1280, 720);
        // Past the first lessons, so that no guide stands between the lobby and the stage.
        Game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 3));
        Frames(3);
    }

    public TestGame Game { get; }

    /// <summary>Whether the player looks through the hero screens after each battle.</summary>
    public bool VisitsHeroScreens { get; init; }

    public int Played { get; private set; }

    public void PlayUntil(int battles)
    {
        while (Played < battles)
            PlayOne();
    }

    /// <summary>The managed heap once collected, in the lobby.</summary>
    public static long Heap()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public static double ResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024);
    }

    /// <summary>What should come back to the same number each time the player is back in the lobby.</summary>
    public Counts Count()
    {
        Heap();
        // Textures are let go of at the next drawing once their owners are gone.
        Frames(1);
        return new(LiveCounts.Take(), window.TextureCount, [.. window.TextureNames.Order()]);
    }

    void PlayOne()
    {
        var game = Game;
        game.World.With(TestGame.Nickname, player => player.Grant(Goods.Of(Currency.Stamina, 100)));
        MyAccountInfo.Instance.SetTurboGameSpeed(GAME_MODE.Campaign, true);
        if (CampaignPanel.InstanceOrNull is not { Node.IsLive: true })
            Tap("LocationSignCampaign");
        Tap("GameListItem/startButton");
        Until(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true });
        Frames(SettlingFrames);
        Tap("AutoSelectButton");
        Frames(SettlingFrames);
        Tap("StartButton");
        Until(() => Battle_Panel_Play.InstanceOrNull?.SelectedHero is not null || HasEnded());
        if (!HasEnded())
            Tap("AutoButton");
        Until(HasEnded);
        Tap("_exitButton");
        Until(() => !BattleSceneManager.IsCreated());
        game.AwaitLobby();
        // The lobby as the player sees it on the way back.
        Frames(1);
        // A win may finish a special quest, whose notice then waits in the lobby; the player puts it aside.
        Frames(SettlingFrames);
        if (Game.CanTap(SpecialQuestNotice))
            Tap(SpecialQuestNotice);
        if (VisitsHeroScreens)
            VisitHeroScreens();
        Played++;
    }

    /// <summary>The roster, a hero's screen through some of its tabs, and back to the lobby.</summary>
    void VisitHeroScreens()
    {
        // The campaign's panel stays open over the map on the way back from a battle.
        BackUntil(OnTheMap);
        Tap("HeroButton");
        Until(() => AllHeroPanel.InstanceOrNull is { Node.IsLive: true });
        Frames(SettlingFrames);
        var roster = AllHeroPanel.Instance.AllHeroListPanel;
        var card =
            roster.HeroListDisplayedLayout.GetRowOfEntry<AllHeroListItem>(Played % Math.Min(4, roster.Entries.Count))
            ?? throw new InvalidOperationException("The roster shows no hero.");
        Until(() => LoadingScreenHolder.Instance.GetWaitingRefCnt() == 0);
        Game.Tap(card.ThisButton);
        Until(() => HeroManagePanel.InstanceOrNull is { Node.IsLive: true });
        Frames(SettlingFrames);
        foreach (var tab in HeroTabs)
        {
            Tap(tab);
            Frames(SettlingFrames);
        }
        Tap("NextButton");
        Frames(SettlingFrames);
        BackUntil(OnTheMap);
    }

    bool OnTheMap() =>
        TestGame.IsInLobby
        && PanelLayerManager.Instance.GetCurrentPanel() == WorldMapPanel.InstanceOrNull?.Node
        && Game.CanTap("HeroButton");

    /// <summary>Goes back a screen at a time, as the back key does, until the condition holds.</summary>
    void BackUntil(Func<bool> condition)
    {
        const int MostSteps = 6;
        for (var step = 0; !condition(); step++)
        {
            if (step == MostSteps)
                throw new InvalidOperationException(
                    $"The back key did not lead to the lobby's map: {PanelLayerManager.Instance.GetCurrentPanel()?.Path} is on top."
                );
            Game.PressKeys(Key.Escape);
            Frames(SettlingFrames);
        }
    }

    static readonly string[] HeroTabs = ["ReinforceTab", "SkillTab", "TranscendTab"];

    const string SpecialQuestNotice = "PopupWindow(Clone)_SpecialQuestCompletedNoticePopup/CloseButton";

    static bool HasEnded() => BattleProgressManager.InstanceOrNull is { GameEnd: true };

    /// <summary>Once the node is there, uncovered, and no request holds the input.</summary>
    void Tap(string path)
    {
        Until(() => LoadingScreenHolder.Instance.GetWaitingRefCnt() == 0 && Game.CanTap(path));
        Game.Tap(path);
        Frames(1);
    }

    /// <summary>Drawn frames on the game's clock, until the condition holds; ten minutes of it at most.</summary>
    void Until(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > MostFrames)
                throw new TimeoutException("The battle came to no end.");
            Frames(1);
        }
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Game.Wire.AwaitArrivals();
            Game.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Runtime.Step(FrameSeconds);
            window.Draw();
            window.Present();
        }
    }

    public void Dispose() => Game.Dispose();

    public readonly record struct Counts(LiveCounts Live, int Textures, string[] Names)
    {
        public bool Equals(Counts other) => (Live, Textures) == (other.Live, other.Textures);

        public override int GetHashCode() => (Live, Textures).GetHashCode();

        public override string ToString() => $"{Live}, textures {Textures}";

        /// <summary>The textures held now and not then, and those held then and not now.</summary>
        public string TexturesSince(Counts then) =>
            $"came {string.Join(", ", Names.Except(then.Names))}; went {string.Join(", ", then.Names.Except(Names))}";
    }
}

/// <summary>The resident size, in megabytes, of the game and its world after twenty battles in the window.</summary>
sealed class MemoryFigure() : Figure("memory-mb", 600)
{
    public override double Measure(Bench bench)
    {
        using var rounds = new CampaignRounds(bench.Window);
        rounds.PlayUntil(20);
        return CampaignRounds.ResidentMegabytes();
    }
}

/// <summary>
/// The managed heap in the lobby after fifty battles over that after five, each followed by a look through the roster
/// and a hero's screen. Nodes, watches, handlers and textures must come back to the same numbers, or the figure fails
/// whatever its value.
/// </summary>
sealed class MemoryGrowthFigure() : Figure("memory-growth", 1.05)
{
    public override double Measure(Bench bench)
    {
        using var rounds = new CampaignRounds(bench.Window) { VisitsHeroScreens = true };
        rounds.PlayUntil(5);
        var early = rounds.Count();
        var earlyHeap = CampaignRounds.Heap();
        rounds.PlayUntil(50);
        var late = rounds.Count();
        var lateHeap = CampaignRounds.Heap();
        Console.Error.WriteLine($"after 5 battles: heap {earlyHeap / 1024 / 1024.0:0.0} MB, {early}");
        Console.Error.WriteLine($"after 50 battles: heap {lateHeap / 1024 / 1024.0:0.0} MB, {late}");
        if (late != early)
            throw new InvalidOperationException($"Counts grew from {early} to {late}: {late.TexturesSince(early)}.");
        return (double)lateHeap / earlyHeap;
    }
}
