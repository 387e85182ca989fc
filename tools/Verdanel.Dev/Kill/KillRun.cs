using System.Diagnostics;
using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Model;
using Verdanel.Client.Platform;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// One life of the game between two sudden deaths: the client and the local world in this process, on the data folder
/// that the last life left. It first checks that the world kept what the client was told, plays the first hour on
/// from where it stands, and kills itself at the chosen moment. What it finds is printed, a line each.
/// </summary>
sealed class KillRun(string folder, KillMoment moment, bool traced)
{
    public const int Over = 0,
        Faulty = 2,
        Again = 3;

    /// <summary>The file of the folder that lists the stretches of play that its player has passed for good.</summary>
    public const string PassedFile = "passed.txt";

    // Longer than any battle's playback keeps the player's hands off.
    const double LongestIdle = 180;

    // More than an errand takes, its battles' orders included.
    const int MostStepsOfAnErrand = 600;
    const double LongestRun = 3 * 3600;

    static readonly TimeSpan GapBetweenLives = TimeSpan.FromMinutes(10);

    readonly Ledger ledger = Ledger.Read(Path.Combine(folder, "ledger.txt"));
    TestGame game = null!;
    FirstHour hour = null!;
    int counted,
        repliesDelivered;
    string lastAction = "the launch";
    bool checkedInLobby;
    int loggedSeen;

    public int Run()
    {
        try
        {
            return Play();
        }
        catch (Exception fault)
        {
            return Fault($"an exception escaped: {fault}");
        }
    }

    int Play()
    {
        Log.Threshold = LogLevel.Info;
        game = new TestGame(options => options with { DataFolder = Path.Combine(folder, "client") }).WithTutorial();
        if (ledger.LastTime is { } last)
            game.Clock.SetUtcNow(last + GapBetweenLives);
        var passedFile = Path.Combine(folder, PassedFile);
        if (File.Exists(passedFile))
            passed.UnionWith(File.ReadLines(passedFile));
        hour = new(game, passed);
        if (CheckStore() is { } lost)
            return Fault(lost);
        Prepare();
        Watch();
        game.Launch();
        var idleSince = Time.RealSeconds;
        while (!hour.IsOver())
        {
            Pass();
            // A start that has passed the stretch of its moment gives way to one with a moment still ahead; the
            // errands need a world made ready for them, which a start takes in at its sign-in.
            if (moment.Kind != KillMoment.Kinds.None && passed.Contains(moment.Stretch))
            {
                Say($"again, as the player has passed {moment.Stretch}");
                return Again;
            }
            if (hour.IsCampaignPlayed() && !IsPrepared())
            {
                Say("again, for the errands");
                return Again;
            }
            if (hour.Step() is { } done)
            {
                (lastAction, idleSince) = (done, Time.RealSeconds);
                if (traced)
                    Say($"step {done}");
                if (hour.Errand is { } errand)
                {
                    errandSteps = errand == errandStepped ? errandSteps + 1 : 1;
                    errandStepped = errand;
                    if (errandSteps > MostStepsOfAnErrand)
                        return Fault(
                            $"the errand {errand.Stretch} has made no headway in {errandSteps} steps, the last {done}"
                        );
                }
            }
            if (Trouble() is { } trouble)
                return Fault(trouble);
            if (Time.RealSeconds - idleSince > LongestIdle)
                return Fault(
                    $"nothing has been left to do for {LongestIdle} s, after {lastAction}, while the hour waits for {hour.Waiting()}"
                );
            if (Time.RealSeconds > LongestRun)
                return Fault($"the hour is not over after {LongestRun} s");
        }
        checkedInLobby = false;
        if ((Trouble() ?? CheckLobby() ?? CheckOrders() ?? CheckDownloads()) is { } fault)
            return Fault(fault);
        Say("over");
        return Over;
    }

    bool IsPrepared() => game.World.With(TestGame.Nickname, Errands.IsPrepared);

    /// <summary>
    /// Once the campaign's part is played, the world is given what the errands need, before the client signs in;
    /// the ledger confirms it at once, as no request brought it.
    /// </summary>
    void Prepare()
    {
        bool ready;
        try
        {
            ready = game.World.With(
                TestGame.Nickname,
                player =>
                    player.State<CampaignProgress>().Of("Easy").Count >= FirstHour.StagesToWin
                    && !Errands.IsPrepared(player)
            );
        }
        catch (Refusal)
        {
            // No player yet.
            return;
        }
        if (!ready)
            return;
        game.World.With(TestGame.Nickname, Errands.Prepare);
        ledger.Confirm(game.Clock.GetUtcNow(), HoldingsNow());
        Say("world made ready for the errands");
    }

    readonly HashSet<string> passed = [];
    Errands.Errand? errandStepped;
    int errandSteps;

    /// <summary>Notes the stretches that the player has passed for good, so that no later kill falls in them.</summary>
    void Pass()
    {
        var now = new List<string>();
        if (hour.IsCampaignPlayed())
            now.AddRange(KillMoment.Campaign);
        if (hour.Errand is { } errand)
            now.AddRange(KillMoment.Errands.TakeWhile(each => each != errand.Stretch));
        else if (hour.ErrandsSeen)
            now.AddRange(KillMoment.Errands);
        // The hour's package is bought at its very end, so buying is never passed.
        var fresh = now.Where(each => each != KillMoment.Buying && passed.Add(each)).ToList();
        if (fresh.Count > 0)
            File.AppendAllLines(Path.Combine(folder, PassedFile), fresh);
    }

    /// <summary>Every reward that the client was told of is in the world's store once; one on its way at most once.</summary>
    string? CheckStore()
    {
        var stored = HoldingsNow();
        var faults = stored.Against(ledger.LastConfirmed, ledger.UnconfirmedAtKill);
        if (faults.Count > 0)
            return $"the world's store disagrees with what the client was told: {string.Join("; ", faults)}";
        Say("store agrees");
        return null;
    }

    /// <summary>Once the lobby is quiet, the client owns what the world says that the player owns.</summary>
    string? CheckLobby()
    {
        if (checkedInLobby || !IsQuiet() || MyAccountInfo.InstanceOrNull is not { } account)
            return null;
        var differences = game.World.With(TestGame.Nickname, player => AccountAgreement.Differences(account, player));
        if (differences.Count > 0)
            return $"in the lobby, the client and the world differ: {string.Join("; ", differences)}";
        checkedInLobby = true;
        Say("lobby agrees");
        return null;
    }

    /// <summary>
    /// Each order that the store paid is redeemed once: the world accepted one order for the hour's package and one
    /// for the event shop's legend pack, the one paid as a start died among them, sold each once and sent the
    /// package's goods once, and the store's book has nothing left unfinished.
    /// </summary>
    string? CheckOrders()
    {
        var left = StandInKelpa.UnfinishedOrders().Count;
        var sold = game.PackagesBought(FirstHour.Package);
        var (orders, paidRedeemed, sent, contents, legends) = game.World.With(
            TestGame.Nickname,
            player =>
            {
                var orders = player
                    .Call.Store.All<RedeemedOrder>()
                    .Where(order => order.PlayerId == player.Id)
                    .ToList();
                // Goods that the legend pack sends too are left out of the package's count.
                var contents = PackageContents(player).Except(LegendContents(player)).ToList();
                var sent = player
                    .State<Mailbox>()
                    .Parcels.Where(parcel => contents.Contains(parcel.Property))
                    .GroupBy(parcel => parcel.Property)
                    .Select(parcels => parcels.Count())
                    .ToList();
                var paidRedeemed =
                    ledger.PaidOrder is not { } paid
                    || player.Call.Store.Find<RedeemedOrder>(paid)?.PlayerId == player.Id;
                var legends = player
                    .State<EventShopPurchases>()
                    .EventShops.SelectMany(shop => shop.ProductPurchases)
                    .Where(record => record.Index == Errands.LegendPack)
                    .Sum(record => record.PurchaseCount);
                return (orders, paidRedeemed, sent, contents.Count, legends);
            }
        );
        string[] products = [FirstHour.Package, Errands.LegendPack];
        if (left > 0)
            return $"the store's book still holds {left} unfinished orders";
        if (
            !orders.Select(order => order.Product).Order(StringComparer.Ordinal).SequenceEqual(products)
            || sold != 1
            || legends != 1
        )
            return $"the world redeemed {orders.Count} orders ({string.Join(", ", orders.Select(order => order.Product))}), sold {sold} of {FirstHour.Package} and {legends} of {Errands.LegendPack}, for one of each paid in the store";
        if (ledger.PaidOrder is { } paid && !paidRedeemed)
            return $"the order {paid} that the store paid as the game died was never redeemed";
        if (sent.Count != contents || sent.Any(count => count != 1))
            return $"the package's {contents} kinds of goods are in the mail {string.Join(", ", sent)} times";
        Say("orders agree");
        return null;
    }

    static List<Goods> PackageContents(Player player) =>
        [
            .. player
                .Call.Tables["CashPackageShopProductInfo"][FirstHour.Package]
                .List<Goods>("Products")
                .SelectMany(parcel => player.Call.Tables["ParcelPackageInfo"][parcel.Index].List<Goods>("Rewards")),
        ];

    static List<Goods> LegendContents(Player player) =>
        player
            .Call.Tables["ParcelPackageInfo"][
                player.Call.Tables["EventShopProductInfo"][Errands.LegendPack].Text("ProductIndex")
            ]
            .List<Goods>("Rewards");

    static string? CheckDownloads() =>
        TestContent.WrongDownloads().ToList() is { Count: > 0 } wrong
            ? $"{wrong.Count} downloaded files are missing or wrong, such as {wrong[0]}"
            : null;

    string? Trouble()
    {
        var logged = game.Logged;
        for (; loggedSeen < logged.Count; loggedSeen++)
        {
            if (logged[loggedSeen] is { Level: LogLevel.Error } error)
                return $"an error was logged after {lastAction}: {error}";
        }
        // Each return from a battle is checked as the first arrival is.
        if (BattleSceneManager.IsCreated())
            checkedInLobby = false;
        return hour.InLobby() && !checkedInLobby && IsQuiet() ? CheckLobby() : null;
    }

    static bool IsQuiet() =>
        Runtime.Get<Network>().InFlight == 0 && LoadingScreenHolder.InstanceOrNull?.GetWaitingRefCnt() is null or 0;

    Holdings HoldingsNow()
    {
        try
        {
            return game.World.With(TestGame.Nickname, Holdings.Of);
        }
        catch (Refusal)
        {
            return Holdings.None;
        }
    }

    /// <summary>Counts the dangerous moments, confirms each reply as it reaches the client, and dies at the chosen one.</summary>
    void Watch()
    {
        var network = Runtime.Get<Network>();
        network.Delivery = (from, deliver) =>
        {
            if (from.Scheme is "ws" or "wss")
            {
                deliver();
                return;
            }
            var stretch = StretchOf(from);
            if (traced)
                Say($"reply {from.AbsolutePath} while {stretch}");
            if (moment.Strikes(KillMoment.Kinds.Reply, stretch, ref counted))
                Die(stretch);
            deliver();
            repliesDelivered++;
            ledger.Confirm(game.Clock.GetUtcNow(), HoldingsNow());
            if (moment.Strikes(KillMoment.Kinds.Applied, stretch, ref counted))
                Die(stretch);
        };
        StandInKelpa.Answering = orderId =>
        {
            if (moment.Strikes(KillMoment.Kinds.Paid, KillMoment.Buying, ref counted))
                Die(KillMoment.Buying, orderId);
        };
        AtomicFile.Replacing = _ =>
        {
            lock (ledger)
                if (moment.Strikes(KillMoment.Kinds.Write, Stretch(), ref counted))
                    Die(Stretch());
        };
        Runtime.Every(
            FramePhase.Layout,
            () =>
            {
                if (network.InFlight > 0 && moment.Strikes(KillMoment.Kinds.InFlight, Stretch(), ref counted))
                    Die(Stretch());
            }
        );
    }

    /// <summary>What a reply from there belongs to.</summary>
    string StretchOf(Uri from) =>
        from.AbsolutePath switch
        {
            var path when path.StartsWith("/content/", StringComparison.Ordinal) => KillMoment.Patching,
            "/summon-temple/use" => KillMoment.Summoning,
            "/event-shop/use" or "/cash-package-shop/use" => KillMoment.Buying,
            "/parcel/take" => KillMoment.ClaimingMail,
            "/guild/attend" => KillMoment.ClaimingGuild,
            var path when path.StartsWith("/job-event/", StringComparison.Ordinal) => KillMoment.ClaimingEvent,
            var path
                when path.Contains("quest", StringComparison.Ordinal)
                    && hour.Errand?.Stretch == KillMoment.ClaimingQuest => KillMoment.ClaimingQuest,
            var path
                when path.StartsWith("/game/", StringComparison.Ordinal)
                    && hour.Errand?.Stretch is KillMoment.Arena or KillMoment.Raid => hour.Errand.Stretch,
            "/game/exit" => KillMoment.Ending,
            var path when path.Contains("/receive", StringComparison.Ordinal) || path is "/user/guide/complete" =>
                KillMoment.Claiming,
            var path when path.StartsWith("/game/", StringComparison.Ordinal) => KillMoment.Fighting,
            _ => Stretch(),
        };

    /// <summary>What the game is doing now.</summary>
    string Stretch() =>
        Preferences.GetInt("FirstFullPatchEnded") == 0 ? KillMoment.Patching
        : hour.IsBuying ? KillMoment.Buying
        : hour.Errand is { } errand && hour.InLobby() || hour.Errand?.Stretch is KillMoment.Arena or KillMoment.Raid
            ? hour.Errand!.Stretch
        : lastAction.StartsWith("claim", StringComparison.Ordinal) ? KillMoment.Claiming
        : BattleSceneManager.IsCreated() ? KillMoment.Fighting
        : MyAccountInfo.InstanceOrNull is null || !hour.InLobby() ? KillMoment.Starting
        : KillMoment.InLobby;

    /// <summary>Notes how the life ends, and ends it as a crash or a power cut would: with no chance to clean up.</summary>
    void Die(string stretch, string? paidOrder = null)
    {
        var unconfirmed = Runtime.Get<Network>().RequestsSent - repliesDelivered;
        ledger.Kill(game.Clock.GetUtcNow(), unconfirmed, $"{moment}", paidOrder);
        Say($"killed at {moment} while {stretch}, after {lastAction}, with {unconfirmed} requests unanswered");
        Process.GetCurrentProcess().Kill();
    }

    int Fault(string what)
    {
        Say($"fault {what.ReplaceLineEndings(" ")}");
        if (game is not null)
            foreach (var entry in game.Logged.TakeLast(traced ? int.MaxValue : 15))
                Say($"log {entry.Level}: {entry.Message.ReplaceLineEndings(" ")}");
        return Faulty;
    }

    static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
