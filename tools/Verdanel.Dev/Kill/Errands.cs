using Verdanel.Client.Arenas;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.Net;
using Verdanel.Client.Platform;
using Verdanel.Client.Raids;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// What the player does once the campaign's first stages are won, one errand after another: buys the legend pack of
/// the event shop in the store, summons a hero, claims a quest, a parcel of the mail, a job of the week's event and
/// the guild's attendance, and fights a match of the arena and a raid. The world's store says what is done, so a
/// start after a sudden death takes up the first errand left. The world is made ready for them once, before a start.
/// </summary>
sealed class Errands
{
    readonly TestGame game;

    public const string GuildId = "guild-ember-watch";
    const string ParcelTitle = "A gift from the watch";
    const string JobEvent = "HeroesRise",
        Job = "HeroesRise_Level";
    const string ArenaNotice = "ArenaGuide_NewProductNotice";
    public const string LegendPack = "LegendPack";

    public sealed record Errand(string Stretch, Func<Player, bool> IsDone, Func<string?> Act);

    public IReadOnlyList<Errand> All { get; }

    public Errands(TestGame game)
    {
        this.game = game;
        All =
        [
            new(KillMoment.Buying, Bought, BuyLegendPack),
            new(
                KillMoment.Summoning,
                player => player.State<SummonTempleRecord>().Usages.Sum(usage => usage.UseCount) > 0,
                Summon
            ),
            new(
                KillMoment.ClaimingQuest,
                player => player.State<QuestBook>().Quests.Any(quest => quest.Rewarded),
                ClaimQuest
            ),
            new(
                KillMoment.ClaimingMail,
                player => !player.State<Mailbox>().Parcels.Any(parcel => parcel.Title == ParcelTitle),
                ClaimMail
            ),
            new(KillMoment.ClaimingEvent, JobClaimed, ClaimJob),
            new(KillMoment.ClaimingGuild, player => player.State<GuildAttendanceDay>().Last is not null, Attend),
            new(
                KillMoment.Arena,
                player => ArenaRanks.RecordOf(player).ArenaMatchCount > 0 && !InBattle(player),
                FightArena
            ),
            new(
                KillMoment.Raid,
                player => player.State<RaidAccount>().Raid.ActClears.Count > 0 || RaidFought(player),
                FightRaid
            ),
        ];
    }

    /// <summary>
    /// The first errand that is left, or null once all are done: one that the player has passed stays done, though a
    /// new day gives its quest or job afresh.
    /// </summary>
    public Errand? Next(IReadOnlySet<string> passed) =>
        game.World.With(
            TestGame.Nickname,
            player => All.FirstOrDefault(errand => !passed.Contains(errand.Stretch) && !errand.IsDone(player))
        );

    /// <summary>Whether the world was made ready for the errands.</summary>
    public static bool IsPrepared(Player player) => player.State<GuildMembership>().GuildId == GuildId;

    /// <summary>
    /// Gives what the errands need, as a longer-playing player would have it: gems and gold, a level for the week's
    /// event, the first act won, a place in the arena, a guild of the player's own, a quest done, a parcel, and the
    /// legend pack's week.
    /// </summary>
    public static void Prepare(Player player)
    {
        var call = player.Call;
        player.Grant(Goods.Of(Currency.MagicGem, 3000), Goods.Of(Currency.Gold, 100_000));
        player.Profile.Level = Math.Max(player.Profile.Level, 5);
        // The arena's sign opens with the first act.
        player.State<CampaignProgress>().OpenUpTo("Easy", act: 1, step: 8, stars: 3);
        ArenaRanks.Enter(call, player);
        player.State<Guides>().GuideCompletes.Add(ArenaNotice);
        QuestEvents.Happened(player, QuestEvents.ShopUsed);
        ParcelPost.Send(player, ParcelTitle, new("MagicGem", "", 50));
        TimeEvents.Schedule(
            call,
            TimeEvents.Between(
                "LegendWeek",
                "EventShop",
                call.Now.AddDays(-1),
                call.Now.AddDays(60),
                new { EventShopIndex = "EventShop_GetHeroLegend4" }
            )
        );
        var guild = new Guild
        {
            Id = GuildId,
            Name = "Ember Watch",
            CreatedAt = call.Now,
        };
        guild.Members.Add(
            new()
            {
                PlayerId = player.Id,
                Nickname = player.Profile.Nickname,
                Role = GuildRole.Master,
                CreatedAt = call.Now,
            }
        );
        call.Store.Put(guild.Id, guild);
        player.State<GuildMembership>().GuildId = GuildId;
    }

    static bool Bought(Player player) =>
        player.Call.Store.All<RedeemedOrder>().Any(order => order.PlayerId == player.Id && order.Product == LegendPack)
        && StandInKelpa.UnfinishedOrders().Count == 0;

    static bool JobClaimed(Player player) =>
        player.State<JobEventRecords>().Events.TryGetValue(JobEvent, out var record)
        && record.Jobs.TryGetValue(Job, out var job)
        && job.UsedCount > 0;

    static bool InBattle(Player player) => Games.Find(player) is { Battle.Winner: null };

    static bool RaidFought(Player player) => Games.Find(player) is { Battle: { Mode: "Raid", Winner: not null } };

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    // An order paid but not yet redeemed is the lobby's to redeem at its start; the errand waits for it.
    string? BuyLegendPack()
    {
        if (StandInKelpa.UnfinishedOrders().Count > 0)
            return null;
        if (game.CanTap("EventShopGetHeroLegend4Popup/BuyButton"))
        {
            game.Tap("EventShopGetHeroLegend4Popup/BuyButton");
            game.WaitFor("Store_Pay");
            game.Tap("Store_Pay");
            return "buy the legend pack, paid in the store";
        }
        if (Scenes.FindAll<PortraitPanel>().FirstOrDefault(panel => panel.Node.IsLive) is not { } portraits)
            return null;
        var button = portraits.EventShopButtons.FirstOrDefault(shop =>
            shop.EventShopIndex == "EventShop_GetHeroLegend4"
        );
        if (button is null || !game.CanTap(button.Button.Node.Path))
            return null;
        game.Tap(button.Button);
        return "open the legend pack's offer";
    }

    string? Summon()
    {
        if (SummonTemplePanel.InstanceOrNull is not { Node.IsLive: true })
            return game.CanTap("SummonTempleButton") ? Tapped("SummonTempleButton", "open the summon temple") : null;
        if (SummonTemplePanel.Instance.SelectedType != "HeroTemple" && game.CanTap("HeroTempleTab"))
            return Tapped("HeroTempleTab", "choose the heroes' temple");
        if (!game.CanTap("Pair0/SummonButtons0/Button"))
            return null;
        game.Tap("Pair0/SummonButtons0/Button");
        game.RunSeconds(0.5);
        if (game.CanTap("BuyShopProductConfirmPopup/ConfirmButton"))
            game.Tap("BuyShopProductConfirmPopup/ConfirmButton");
        return "summon a hero";
    }

    string? ClaimQuest()
    {
        var quest = game.World.With(
            TestGame.Nickname,
            player =>
                player.State<QuestBook>().Quests.FirstOrDefault(held => held.Index == "Daily_Shop" && !held.Rewarded)
        );
        if (quest is null)
            return null;
        return Send(Http.ReceiveQuestRewards_AsObservable(QuestType.Daily, quest.Id), $"claim the quest {quest.Index}");
    }

    string? ClaimMail()
    {
        var parcel = game.World.With(
            TestGame.Nickname,
            player => player.State<Mailbox>().Parcels.FirstOrDefault(each => each.Title == ParcelTitle)
        );
        if (parcel is null)
            return null;
        return Send(
            Http.Request("/parcel/take", HttpVerb.Post, new JSONClass { ["ParcelId"] = parcel.Id })
                .DoOnWatch(() => DialogManager.Instance.CreateCommonRewardComplexPopupFrame("{Mailbox_ReceiveTitle}"))
                .DoOnError(_ => DialogManager.Instance.CloseCommonRewardComplexPopup())
                .WithCommonErrors(),
            "claim the parcel of the mail"
        );
    }

    // The event's record is read first, as its screen reads it, so that the world counts the job's progress.
    string? ClaimJob()
    {
        if (!jobRead)
        {
            jobRead = true;
            return Send(Http.JobEvent_Get_AsObservable(JobEvent), $"read the week's event {JobEvent}");
        }
        return Send(
            Http.JobEvent_ReceiveReward_AsObservable(JobEvent, Job, false),
            $"claim the job {Job} of the week's event"
        );
    }

    bool jobRead;

    string? Attend() => Send(Http.Post("/guild/attend").WithCommonErrors(), "attend the guild");

    string? FightArena()
    {
        if (GameReadyPanel.InstanceOrNull is { Node.IsLive: true })
            return StartTheBattle();
        if (ArenaMainPanel.InstanceOrNull is { Node.IsLive: true })
            return game.CanTap("StartArenaButton") ? Tapped("StartArenaButton", "start an arena match") : null;
        return game.CanTap("LocationSignArena") ? Tapped("LocationSignArena", "open the arena") : null;
    }

    string? FightRaid()
    {
        if (RaidGameReadyPanel.InstanceOrNull is { Node.IsLive: true } room)
        {
            if (Answered())
                return "confirm the raid's start";
            // A question of the room stands over it until the hour answers it.
            var button =
                RaidManager.Instance.RaidPartyData.Value["Members"][0]["SelectedHeroes"].Count == 0
                    ? room.AutoSelectHeroButton
                    : room.ReadyCompleteButton;
            if (!button.Node.IsLive || Reach.PointOn(button.Node) is null)
                return null;
            game.Tap(button);
            return button == room.AutoSelectHeroButton ? "choose the raid's heroes" : "ready for the raid";
        }
        if (!IsQuiet())
            return null;
        var raid = game.World.With(TestGame.Nickname, player => player.State<RaidAccount>().Raid);
        if (raid.IsSummoned)
        {
            Send(Http.RaidJoin_AsObservable(TestGame.Nickname), "join the raid");
            game.RunSeconds(1);
            Send(Http.RaidModeSet_AsObservable(RaidModeType.Single), "fight the raid alone");
            game.RunSeconds(1);
            PanelLayerManager.Instance.ShowPanel(PanelType.RaidGameReady);
            return "open the raid's room";
        }
        return Send(Http.Post("/raid/create", new() { ["Act"] = 1, ["Step"] = 1 }), "summon the raid's first boss");
    }

    bool Answered()
    {
        if (!TestDialogs.Messages.Contains("RaidStartConfirmMessage") || !game.CanTap("OK"))
            return false;
        game.Tap("OK");
        return true;
    }

    string? StartTheBattle()
    {
        if (game.CanTap("AutoSelectButton"))
            game.Tap("AutoSelectButton").RunSeconds(1);
        return game.CanTap("StartButton") ? Tapped("StartButton", "start the battle") : null;
    }

    static string? Send(IObservable<JSONNode> request, string what)
    {
        if (!IsQuiet())
            return null;
        request.Watch(_ => { }, _ => { });
        return what;
    }

    static bool IsQuiet() =>
        Runtime.Get<Network>().InFlight == 0 && LoadingScreenHolder.InstanceOrNull?.GetWaitingRefCnt() is null or 0;

    string Tapped(string target, string what)
    {
        game.Tap(target);
        return what;
    }
}
