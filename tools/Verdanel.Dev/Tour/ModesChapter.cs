using Verdanel.Client.Boot;
using Verdanel.Client.Lobby;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// Every kind of place that a seasoned player meets, each reached as a player reaches it: from a place of the world
/// map, the pull-down menu or the lobby's icons, and back to the map with the back key.
/// </summary>
sealed class ModesChapter() : TourChapter(17, "modes")
{
    /// <summary>A stop: the controls tapped from the map in turn, the screens that show it, and the README's picture.</summary>
    /// <param name="Steps">
    /// Node names or paths, or "@Type" for the first button inside a component of that type; "a|b" takes whichever is
    /// within reach first.
    /// </param>
    /// <param name="Aside">
    /// What comes up by itself over the screen, put aside as a player would: a popup closed, or a notice tapped ("a|b"
    /// for either).
    /// </param>
    sealed record Visit(
        string Name,
        string? Picture,
        string[] Steps,
        string Screen,
        double Settle = 1.5,
        string? Aside = null
    );

    static readonly Visit[] Visits =
    [
        new("roster", "roster", ["HeroButton"], "AllHeroPanel"),
        new("hero", "hero-growth", ["HeroButton", "@AllHeroListItem", "SkillTab"], "HeroManagePanel"),
        new("gear", null, ["HeroButton", "@AllHeroListItem", "EquipmentTab"], "HeroManagePanel"),
        new("equipment", "equipment", ["EquipmentButton"], "AllEquipmentListPanel"),
        new("inventory", null, ["InventoryButton"], "InventoryPanel"),
        new("summons", "summons", ["LocationSignSummonTemple"], "SummonTemplePanel"),
        new("shop", "shop", ["NormalShopButton"], "NormalShopPanel", Aside: "GoldDummiesSellPopup"),
        new("arena", "arena", ["LocationSignArena"], "ArenaMainPanel"),
        new("raid", null, ["LocationSignRaid"], "RaidMainPanel", Aside: "RaidPartyInvitesReceivePopup"),
        // A neighbour's invitation may be waiting; else the player opens a room of its own.
        new(
            "raid-room",
            "raid-room",
            ["LocationSignRaid", "AcceptButton|JoinMultiRaidButton"],
            "RaidGameReadyPanel",
            2.5
        ),
        new("guild", "guild", ["LocationSignGuild"], "GuildMainPanel", Aside: "GuildAttendancePopup|OneTimeNotice"),
        new("tower", "tower", ["LocationSignMagicTower"], "MagicTowerPanel", 2.5, Aside: "OneTimeNotice"),
        new("rift", null, ["LocationSignTimeRift"], "TimeRiftPanel"),
        new(
            "jungle",
            "jungle",
            ["LocationSignJungle"],
            "JungleSelectMapPanel|JungleTeamListPanel|JungleTeamStatusPanel"
        ),
        new("dungeon", null, ["LocationSignDungeon"], "DungeonPanel"),
        new("quests", "quests", ["QuestButton"], "QuestPanel"),
        new("events", "events", ["PortraitPanel/JobEventButton"], "JobEventPanel"),
        new("friends", null, ["FriendButton"], "FriendPopupPanel"),
        new("mail", "mail", ["MailBoxIcon"], "MailBoxPanel"),
        // Last, for the guardians that a first visit stands on the grid wait to be saved, and leaving asks about them.
        new("castle", "castle", ["LocationSignCastle"], "CastlePanel", Settle: 2.5),
    ];

    /// <summary>The README's size first, then a square window and a large one, where a layout could break.</summary>
    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (1920, 1080)];

    static readonly Visit War = new(
        "guild-war",
        "guild-war",
        ["LocationSignGuild", "ShowGuildWarButton"],
        "GuildWarMapPanel",
        2.5,
        "GuildAttendancePopup|GuildWarStartPopup|OneTimeNotice"
    );

    public override void Play(Tour tour)
    {
        using var game = TestGame.InLobby(FullAccount.Arrange);
        game.RunSeconds(3);
        foreach (var size in Sizes)
        {
            Resize(game, tour, size);
            foreach (var visit in Visits)
                Take(game, tour, AtSize(visit, size));
        }

        // A whole war is fought on its map; its first half is when both guilds' spots stand on it.
        GuildWarWorldStock.MoveTo(game.World, "FirstHalf");
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().PutAsideNewbieEvent().RunSeconds(3);
        foreach (var size in Sizes)
        {
            Resize(game, tour, size);
            Take(game, tour, AtSize(War, size));
        }
        Resize(game, tour, Sizes[0]);
    }

    static void Resize(TestGame game, Tour tour, (int Width, int Height) size)
    {
        tour.Window.Resize(size.Width, size.Height);
        game.RunSeconds(1);
    }

    /// <summary>The visit as taken at that size: only the README's size gives the README its picture.</summary>
    static Visit AtSize(Visit visit, (int Width, int Height) size) =>
        size == Sizes[0] ? visit : visit with { Name = $"{visit.Name}-{size.Width}x{size.Height}", Picture = null };

    static void Take(TestGame game, Tour tour, Visit visit)
    {
        try
        {
            Go(game, tour, visit);
        }
        catch
        {
            tour.Stop($"{visit.Name}-failed");
            throw;
        }
    }

    static void Go(TestGame game, Tour tour, Visit visit)
    {
        BackToMap(game);
        foreach (var step in visit.Steps)
        {
            TapWhenReady(game, step);
            game.RunSeconds(0.5);
            PutAside(game, visit.Aside);
        }
        game.RunUntil(() => Shows(visit.Screen), 30, visit.Screen);
        game.RunUntil(() => LoadingScreenHolder.Instance.GetWaitingRefCnt() == 0, 30, "the screen's requests");
        game.RunSeconds(visit.Settle);
        // A notice may stand under a popup, and is tapped once the popup has gone.
        PutAside(game, visit.Aside);
        PutAside(game, visit.Aside);
        tour.Stop(visit.Name, visit.Picture);
    }

    static void PutAside(TestGame game, string? aside)
    {
        var shown = LiveNodes()
            .SelectMany(node => node.Components)
            .Where(one => aside is not null && aside.Split('|').Contains(one.GetType().Name))
            .ToList();
        foreach (var one in shown)
            if (one is PopupBase popup)
                popup.ClosePopup();
            else if (Reach.PointOn(one.Node) is { } point)
                game.TapAt(point);
        if (shown.Count > 0)
            game.RunSeconds(1);
    }

    /// <summary>Taps the control once it is within reach, scrolling the map to either end if it is a place off screen.</summary>
    static void TapWhenReady(TestGame game, string step)
    {
        for (var frame = 0; frame < 600; frame++)
        {
            if (LoadingScreenHolder.Instance.GetWaitingRefCnt() == 0 && Point(step) is { } point)
            {
                game.TapAt(point);
                game.RunFrames();
                return;
            }
            if (frame is 120 or 300 && WorldMapPanel.InstanceOrNull is { Node.IsLive: true } map)
                map.ForceScroll(frame == 120 ? 1 : 0);
            game.RunFrames();
        }
        throw new InvalidOperationException($"\"{step}\" never came within reach.");
    }

    static Vector2? Point(string step)
    {
        if (step.Contains('|'))
            return step.Split('|').Select(Point).FirstOrDefault(point => point is not null);
        if (!step.StartsWith('@'))
            return Reach.Matches(step).Select(Reach.PointOn).FirstOrDefault(point => point is not null);
        return LiveNodes()
            .Where(node => node.Components.Any(component => component.GetType().Name == step[1..]))
            .SelectMany(node => node.Subtree(includeInactive: false))
            .Where(node => node.Get<Button>() is { } button && !Reach.IsUnwired(button))
            .Select(Reach.PointOn)
            .FirstOrDefault(point => point is not null);
    }

    static void BackToMap(TestGame game)
    {
        for (var step = 0; !OnTheMap(game); step++)
        {
            if (step == 8)
                throw new InvalidOperationException(
                    $"The back key did not lead to the map: {PanelLayerManager.Instance.GetCurrentPanel()?.Path} is on top."
                );
            game.PressKeys(Key.Escape);
            game.RunSeconds(0.5);
            // A room or a grid left with something on its way asks first; the player means to leave.
            if (Scenes.FindAll<MessageWindow>().Count > 0)
            {
                TestDialogs.PressOk();
                game.RunSeconds(1);
            }
        }
        WorldMapPanel.Instance.ForceScroll(0);
        game.RunSeconds(0.5);
    }

    static bool OnTheMap(TestGame game) =>
        TestGame.IsInLobby
        && PanelLayerManager.Instance.GetCurrentPanel() == WorldMapPanel.InstanceOrNull?.Node
        && game.CanTap("HeroButton");

    /// <summary>Whether one of the screens, named as "a|b", is up.</summary>
    static bool Shows(string screens) =>
        LiveNodes()
            .Any(node => node.Components.Any(component => screens.Split('|').Contains(component.GetType().Name)));

    static IEnumerable<Node> LiveNodes() =>
        Scenes.AllRoots.Where(root => root.IsLive).SelectMany(root => root.Subtree(includeInactive: false));
}
