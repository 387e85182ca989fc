using System.Diagnostics;
using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.Raids;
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

    /// <param name="veteran">
    /// An account with every mode open and something in each, as <see cref="VisitsModes"/> needs; else one just past
    /// the first lessons, so that no guide stands between the lobby and the stage.
    /// </param>
    public CampaignRounds(WindowHost window, bool veteran = false)
    {
        this.window = window;
        window.Resize(1280, 720);
        VisitsModes = veteran;
        Game = TestGame.InLobby(
            veteran ? VeteranStock.Arrange : Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 3)
        );
        Frames(3);
    }

    /// <summary>
    /// Whether the player opens modes' screens after each battle: a share of them each time, so that every place of
    /// the world map and every entry of the menus is opened once in each <see cref="BattlesPerRoundOfModes"/>.
    /// </summary>
    public bool VisitsModes { get; }

    public const int BattlesPerRoundOfModes = 5;

    /// <summary>The modes whose screens the player opened, and those that the way to did not lead to.</summary>
    public SortedSet<string> ModesOpened { get; } = [];
    public SortedSet<string> ModesNotReached { get; } = [];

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

    /// <summary>
    /// The resident size by kind, as the system counts it. A busy machine short of memory drops the clean pages of
    /// mapped files first, so that only the anonymous part compares between a quiet run and a busy one.
    /// </summary>
    public static string ResidentParts()
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
            return "";
        var parts = File.ReadLines(Status)
            .Select(line => line.Split(':', 2))
            .Where(pair => pair is ["RssAnon" or "RssFile" or "RssShmem" or "Threads", _])
            .Select(pair => (Name: pair[0], Value: pair[1].Trim()))
            .ToList();
        string Megabytes(string name) =>
            parts.FirstOrDefault(part => part.Name == name).Value is { } kilobytes
                ? $"{long.Parse(kilobytes.Split(' ')[0]) / 1024.0:0.0} MB"
                : "?";
        var threads = parts.FirstOrDefault(part => part.Name == "Threads").Value ?? "?";
        return $"anonymous {Megabytes("RssAnon")}, mapped files {Megabytes("RssFile")}, shared {Megabytes("RssShmem")}, {threads} threads";
    }

    /// <summary>What should come back to the same number each time the player is back in the lobby.</summary>
    public Counts Count()
    {
        Heap();
        // Textures are let go of at the next drawing once their owners are gone.
        Frames(1);
        return new(
            LiveCounts.Take(),
            window.TextureCount,
            [.. window.TextureNames.Order()],
            [.. Engine.Assets.HeldAssets.Select(asset => $"{asset.GetType().Name} {asset.Name}").Order()]
        );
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
        if (VisitsModes)
            VisitModes();
        Played++;
    }

    void VisitModes()
    {
        var share = (Errand.All.Length + BattlesPerRoundOfModes - 1) / BattlesPerRoundOfModes;
        foreach (var errand in Errand.All.Skip(Played % BattlesPerRoundOfModes * share).Take(share))
            Visit(errand);
    }

    /// <summary>From the map along the mode's way until one of its screens is up, and back to the map.</summary>
    void Visit(Errand errand)
    {
        BackUntil(OnTheMap);
        var way = errand.Way;
        // A step may be passed already, as the menu's opening is when the menu stands open.
        for (var next = 0; next < way.Length && !Shows(errand.Screens); next++)
        {
            var taken = -1;
            var from = next;
            if (!Within(StepPatience, () => (taken = TapOneOf(way, from)) >= 0))
                break;
            next = taken;
            Frames(SettlingFrames);
        }
        if (Within(StepPatience, () => Shows(errand.Screens)))
        {
            ModesOpened.Add(errand.Mode);
            Frames(SettlingFrames);
            LookAtRaidInvitations();
        }
        else
        {
            ModesNotReached.Add(errand.Mode);
            Console.Error.WriteLine(
                $"battle {Played + 1}: {errand.Mode} not reached; tapped {string.Join(" > ", tapped)}; "
                    + $"{PanelLayerManager.Instance.GetCurrentPanel()?.Path} is on top"
            );
        }
        tapped.Clear();
        BackUntil(OnTheMap);
    }

    /// <summary>
    /// The raid's screen opens the received invitations by itself once a neighbour's invitation has come, which may be
    /// after any battle; so the player opens them at every visit, and the first count has met that screen however
    /// late the first invitation comes. An invitation already open over the screen is left as it is.
    /// </summary>
    void LookAtRaidInvitations()
    {
        if (RaidMainPanel.InstanceOrNull?.ShowRaidPartyInvitesPopupButton.Node is not { IsLive: true } invitations)
            return;
        if (LoadingScreenHolder.Instance.GetWaitingRefCnt() > 0 || Reach.PointOn(invitations) is null)
            return;
        tapped.Add($"{invitations.Path} \"{Words(invitations)}\"");
        Game.Tap(invitations);
        Frames(SettlingFrames);
    }

    /// <summary>The steps tapped on the way to the mode now visited, with what each read, for a way that fails.</summary>
    readonly List<string> tapped = [];

    /// <summary>Taps the step, or else the one after it; the index of the one tapped, or -1.</summary>
    int TapOneOf(string[] way, int step) =>
        TapStep(way[step]) ? step
        : step + 1 < way.Length && TapStep(way[step + 1]) ? step + 1
        : -1;

    /// <summary>Three seconds of play, for a control to come within reach or a screen to come up.</summary>
    const int StepPatience = (int)(3 / FrameSeconds);

    /// <summary>Taps the step if it is within reach now: a node's name or path, or "@Type" for a button inside a component of that type.</summary>
    bool TapStep(string step)
    {
        if (LoadingScreenHolder.Instance.GetWaitingRefCnt() > 0)
            return false;
        if (!step.StartsWith('@'))
        {
            if (Errand.AtPath(step).FirstOrDefault(match => Reach.PointOn(match) is not null) is not { } node)
                return false;
            tapped.Add($"{step} \"{Words(node)}\"");
            Game.Tap(node);
            Frames(1);
            return true;
        }
        var (control, point) = LiveNodes()
            .Where(node => node.Components.Any(component => component.GetType().Name == step[1..]))
            .SelectMany(node => node.Subtree(includeInactive: false))
            .Where(node => node.Get<Button>() is { } button && !Reach.IsUnwired(button))
            .Select(node => (node, Reach.PointOn(node)))
            .FirstOrDefault(pair => pair.Item2 is not null);
        if (point is not { } at)
            return false;
        tapped.Add($"{control.Path} \"{Words(control)}\"");
        Game.TapAt(at);
        Frames(1);
        return true;
    }

    static string Words(Node node) =>
        string.Join(" ", node.Subtree(includeInactive: false).Select(part => part.Get<Text>()?.Value).OfType<string>());

    static bool Shows(string[] screens) =>
        LiveNodes().Any(node => node.Components.Any(component => screens.Contains(component.GetType().Name)));

    static IEnumerable<Node> LiveNodes() =>
        Scenes.AllRoots.Where(root => root.IsLive).SelectMany(root => root.Subtree(includeInactive: false));

    /// <summary>Drawn frames until the condition holds, at most so many; whether it came to hold.</summary>
    bool Within(int frames, Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == frames)
                return false;
            Frames(1);
        }
        return true;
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
        // The cards go round with the modes, so that the hero screen last left in the lobby is the same one at the end
        // of every round, where the counts are compared.
        var card =
            roster.HeroListDisplayedLayout.GetRowOfEntry<AllHeroListItem>(
                Played % BattlesPerRoundOfModes % Math.Min(4, roster.Entries.Count)
            ) ?? throw new InvalidOperationException("The roster shows no hero.");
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

    public readonly record struct Counts(LiveCounts Live, int Textures, string[] Names, string[] AssetNames)
    {
        public bool Equals(Counts other) => (Live, Textures) == (other.Live, other.Textures);

        public override int GetHashCode() => (Live, Textures).GetHashCode();

        public override string ToString() => $"{Live}, textures {Textures}";

        /// <summary>
        /// The textures and the assets held now and not then, and those held then and not now, each with its size and
        /// what made it; two of one name count as two.
        /// </summary>
        public string TexturesSince(Counts then) =>
            $"textures came {Listed(Extra(Names, then.Names))}; went {Listed(Extra(then.Names, Names))}; "
            + $"assets came {Listed(Extra(AssetNames, then.AssetNames))}; went {Listed(Extra(then.AssetNames, AssetNames))}";

        /// <summary>Those of the first that the second does not match one for one.</summary>
        static IEnumerable<string> Extra(IEnumerable<string> more, IEnumerable<string> fewer)
        {
            var left = fewer.CountBy(name => name).ToDictionary();
            foreach (var name in more)
                if (left.GetValueOrDefault(name) is var count and > 0)
                    left[name] = count - 1;
                else
                    yield return name;
        }

        static string Listed(IEnumerable<string> names) =>
            string.Join(", ", names) is { Length: > 0 } listed ? listed : "none";
    }
}

/// <summary>The resident size, in megabytes, of the game and its world after twenty battles in the window.</summary>
sealed class MemoryFigure() : Figure("memory-mb", 600)
{
    public override double Measure(Bench bench)
    {
        using var rounds = new CampaignRounds(bench.Window);
        rounds.PlayUntil(20);
        var resident = CampaignRounds.ResidentMegabytes();
        Console.Error.WriteLine($"resident: {CampaignRounds.ResidentParts()}");
        return resident;
    }
}

/// <summary>
/// The managed heap in the lobby after fifty battles over that after five, each followed by a look through the roster
/// and a hero's screen and by the opening of some modes' screens, every mode's once in five battles. Nodes, watches,
/// handlers, assets and textures must come back to the same numbers, or the figure fails whatever its value.
/// </summary>
sealed class MemoryGrowthFigure() : Figure("memory-growth", 1.05)
{
    public override double Measure(Bench bench)
    {
        using var rounds = new CampaignRounds(bench.Window, veteran: true) { VisitsHeroScreens = true };
        rounds.PlayUntil(CampaignRounds.BattlesPerRoundOfModes);
        var early = rounds.Count();
        var earlyHeap = CampaignRounds.Heap();
        rounds.PlayUntil(10 * CampaignRounds.BattlesPerRoundOfModes);
        var late = rounds.Count();
        var lateHeap = CampaignRounds.Heap();
        Console.Error.WriteLine($"after 5 battles: heap {earlyHeap / 1024 / 1024.0:0.0} MB, {early}");
        Console.Error.WriteLine($"after 50 battles: heap {lateHeap / 1024 / 1024.0:0.0} MB, {late}");
        Console.Error.WriteLine(
            $"screens opened of {rounds.ModesOpened.Count} modes: {string.Join(", ", rounds.ModesOpened)}"
                + (
                    rounds.ModesNotReached.Count == 0
                        ? ""
                        : $"; not reached: {string.Join(", ", rounds.ModesNotReached)}"
                )
        );
        if (late != early)
            throw new InvalidOperationException($"Counts grew from {early} to {late}: {late.TexturesSince(early)}.");
        return (double)lateHeap / earlyHeap;
    }
}
