using Verdanel.Client.Arenas;
using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.Platform;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A new player's first hour, played from wherever the game stands: the first patch and sign-in, the tutorial, the
/// next stages of the campaign, every level and star reward as soon as it may be claimed, then the errands of the other
/// modes, and at last a package of the package shop, paid in the store. Each step looks at the screen afresh, so a
/// start after a sudden death carries on from what it finds.
/// </summary>
sealed class FirstHour(TestGame game, IReadOnlySet<string> passed)
{
    readonly Errands errands = new(game);
    int idleSteps;

    /// <summary>The errand that the hour is on, once the campaign's stages are won; null before and after.</summary>
    public Errands.Errand? Errand { get; private set; }

    /// <summary>Whether the hour has looked for its next errand in this life, so that no errand means none is left.</summary>
    public bool ErrandsSeen { get; private set; }

    /// <summary>The stages of the first act that the hour wins, the tutorial's included.</summary>
    public const int StagesToWin = 4;

    /// <summary>The tutorial's last lesson, which the first victory's result gives, and its rewards with it.</summary>
    const string ClosingLesson = "Tutorial_Result";

    static readonly string[] Answers = ["Yes", "OK"];

    /// <summary>The package that the hour buys at its end, and its group in the package shop.</summary>
    public const string Package = "HeroBundle_Small",
        PackageGroup = "HeroBundle";

    const string SpecialQuestNotice = "PopupWindow(Clone)_SpecialQuestCompletedNoticePopup/CloseButton";

    /// <summary>While the hour is on its way from the package shop to the store's answer.</summary>
    public bool IsBuying { get; private set; }

    /// <summary>Whether the player has done all that the hour asks.</summary>
    public bool IsOver() => IsCampaignPlayed() && errands.Next(passed) is null && IsPackageBought();

    /// <summary>Whether the world has redeemed the hour's package, and the store has no order left unfinished.</summary>
    public bool IsPackageBought() => game.PackagesBought(Package) > 0 && StandInKelpa.UnfinishedOrders().Count == 0;

    /// <summary>Whether the campaign's part of the hour is done, so that the errands may begin.</summary>
    public bool IsCampaignPlayed() =>
        InLobby()
        && !LevelRewardWaits()
        && !StarRewardWaits()
        && GuideManager.Instance.GetAllOngoingGuideSub().Count == 0
        && game.World.With(
            TestGame.Nickname,
            player => player.State<CampaignProgress>().Of("Easy").Count >= StagesToWin
        )
        && ClosingLessonDone();

    bool ClosingLessonDone() =>
        game.World.With(TestGame.Nickname, player => player.State<Guides>().GuideCompletes.Contains(ClosingLesson));

    /// <summary>What the hour still waits for, and what stands in its way.</summary>
    public string Waiting()
    {
        List<string> waits = [];
        if (!InLobby())
            waits.Add($"the lobby, in {LoadScene.CurrentActiveSceneType.Value}");
        if (LevelRewardWaits())
            waits.Add($"a level reward, but {Reach.Obstacle(game.Find("LevelRewardButton"))}");
        if (StarRewardWaits())
            waits.Add(
                $"a star reward, but {Reach.Obstacle(CampaignPanel.Instance.CampaignRewardsStatus_.ReceiveRewardsButton.Node)}"
            );
        if (InLobby() && !ClosingLessonDone())
            waits.Add("the tutorial's closing lesson");
        if (IsCampaignPlayed() && StandInKelpa.UnfinishedOrders().Count > 0)
            waits.Add("the redemption of the order that the store has paid");
        if (IsCampaignPlayed() && errands.Next(passed) is { } errand)
            waits.Add($"the errand {errand.Stretch}");
        return waits.Count == 0 ? "more stages" : string.Join("; ", waits);
    }

    static bool StarRewardWaits() =>
        CampaignPanel.InstanceOrNull is { Node.IsLive: true } campaign
        && campaign.CampaignRewardsStatus_.ReceiveRewardsButton.Node.IsActive;

    static bool LevelRewardWaits() =>
        MyAccountInfo.InstanceOrNull is { } account
        && DynamicUserLevelRewardButton.Presented(account.Level.Value, account.UsedLevel.Value) is { IsWaiting: true };

    /// <summary>Does the next thing that a player would do here, if there is one, and lets a moment pass.</summary>
    /// <returns>What was done, or null if the game gave nothing to do.</returns>
    public string? Step()
    {
        var done = Act();
        game.RunSeconds(done is null ? 0.25 : 0.5);
        return done;
    }

    string? Act()
    {
        if (LoadingScreenHolder.InstanceOrNull?.GetWaitingRefCnt() > 0)
            return null;
        if (game.FollowTheGuide())
            return $"follow the guide at {game.GuideShown()}";
        if (Answers.FirstOrDefault(game.CanTap) is { } answer)
            return Tapped(answer, $"answer {string.Join(", ", TestDialogs.Messages)}");
        if (game.CanTap("CreateUserPanel/Nickname"))
        {
            game.GiveNickname(TestGame.Nickname);
            return "give the nickname";
        }
        if (game.CanTap("GlobalWorldButton"))
            return Tapped("GlobalWorldButton", "choose the world");
        if (AutoUpdatePanel.InstanceOrNull is { AwaitsTouch: true } && game.CanTap("TouchArea"))
            return Tapped("TouchArea", "touch the title");
        if (BattleSceneManager.IsCreated())
            return Fight();
        if (!InLobby())
            return null;
        if (!IsCampaignPlayed())
            return Claim() ?? Campaign();
        Errand = errands.Next(passed);
        ErrandsSeen = true;
        if ((Claim() ?? Leftovers()) is { } claimed)
            return claimed;
        // The arena's result tells its story before it lets the player go.
        if (ArenaResultPanel.InstanceOrNull is { Node.IsLive: true })
            return null;
        if (Errand is null)
            return Away() ?? Buy();
        if (Errand.Act() is { } done)
        {
            idleSteps = 0;
            return done;
        }
        // An errand that finds nothing to do on the screen left by another goes back to the map.
        return ++idleSteps < 4 ? null : Away();
    }

    string? Fight()
    {
        if (
            Battle_Panel_Play.InstanceOrNull?.SelectedHero is not null
            && BattleProgressManager.InstanceOrNull is { GameEnd: false }
        )
        {
            game.GiveOrder();
            return "give the world's suggested order";
        }
        foreach (var away in (string[])["CloseOutside", "CloseAnywhere", "_exitButton"])
            if (game.CanTap(away))
                return Tapped(away, "leave the result");
        // A raid won ends in the bidding for its loot, which the world closes when its time is up.
        if (Battle_Panel_Bid.InstanceOrNull is { Node.IsLive: true } bid)
            foreach (var exit in (ExtendButton[])[bid.ExitToWorldMapButton, bid.ExitButton])
                if (CanTap(exit.Node))
                    return Tapped(exit, "leave the raid's bidding");
        return null;
    }

    public bool InLobby() =>
        LoadScene.CurrentActiveSceneType.Value == MyEnum.ActiveSceneType.LobbyScene
        && !LoadScene.IsLoadingScene
        && !BattleSceneManager.IsCreated();

    /// <summary>Leaves a screen that an errand opened, for the map.</summary>
    string? Away()
    {
        idleSteps = 0;
        if (game.CanTap("LocationSignCampaign") || !IsQuiet())
            return null;
        game.PressKeys(Key.Escape);
        return "go back to the map";
    }

    /// <summary>What the arena's result and the summon's cards ask before the player goes on.</summary>
    string? Leftovers()
    {
        if (
            ArenaResultPanel.InstanceOrNull is { Node.IsLive: true, IsDone: true } result
            && CanTap(result.ExitButton.Node)
        )
            return Tapped(result.ExitButton, "leave the arena's result");
        foreach (var close in (string[])["HeroSummonSuccessPanel/ConfirmButton", "OpenAllCardButton", TwinBonusClose])
            if (game.CanTap(close))
                return Tapped(close, "turn the summon's cards");
        return null;
    }

    const string TwinBonusClose = "PopupWindow(Clone)_SummonTempleTwinRewardPopup/CloseButton";

    string? Claim()
    {
        foreach (var away in (string[])["CloseOutside", "CloseAnywhere", "GuildAttendancePopup/CloseButton"])
            if (game.CanTap(away))
                return Tapped(away, "put the rewards away");
        // A special quest done in battle is announced on the way back; the hour leaves its claim for later.
        if (game.CanTap(SpecialQuestNotice))
            return Tapped(SpecialQuestNotice, "put the special quest's notice aside");
        if (Scenes.FindAll<UserLevelRewardListPopup>().FirstOrDefault(popup => popup.Node.IsLive) is { } levels)
        {
            if (levels.Bars.FirstOrDefault(bar => bar.ReceiveRewardButton.Node.IsActive) is { } bar)
                return Tapped(bar.ReceiveRewardButton, $"claim the reward of level {bar.Level}");
            game.PressKeys(Key.Escape);
            return "close the level rewards";
        }
        if (LevelRewardWaits() && game.CanTap("LevelRewardButton"))
            return Tapped("LevelRewardButton", "open the level rewards");
        // Its button is on the world map, under the campaign's screens.
        if (LevelRewardWaits() && !game.CanTap("LocationSignCampaign") && IsQuiet())
        {
            game.PressKeys(Key.Escape);
            return "go back to the map for a level reward";
        }
        if (
            CampaignPanel.InstanceOrNull is { Node.IsLive: true } campaign
            && campaign.CampaignRewardsStatus_.ReceiveRewardsButton is { Node.IsActive: true } stars
            && CanTap(stars.Node)
        )
            return Tapped(stars, "claim the star reward");
        return null;
    }

    string? Campaign()
    {
        if (GameReadyPanel.InstanceOrNull is { Node.IsLive: true })
        {
            if (game.CanTap("AutoSelectButton"))
                game.Tap("AutoSelectButton").RunSeconds(1);
            return game.CanTap("StartButton") ? Tapped("StartButton", "start the battle") : null;
        }
        if (CampaignPanel.InstanceOrNull is { Node.IsLive: true } campaign)
        {
            var next = campaign.CampaignGameListPanel.Rows.FirstOrDefault(row =>
                row.NextMark.IsActive && !row.IsLocked
            );
            return next is not null && CanTap(next.GameStartButton_.Node)
                ? Tapped(next.GameStartButton_, $"open stage {next.Act}-{next.Step}")
                : null;
        }
        return game.CanTap("LocationSignCampaign") ? Tapped("LocationSignCampaign", "open the campaign") : null;
    }

    /// <summary>
    /// Pays for the package in the store, once the hour has nothing else to do. An order that the store has paid but the
    /// world has not redeemed is the lobby's to redeem at its start, and is waited for.
    /// </summary>
    string? Buy()
    {
        if (IsPackageBought() || StandInKelpa.UnfinishedOrders().Count > 0 || !IsQuiet())
            return null;
        IsBuying = true;
        try
        {
            game.OpenPackageShop();
            game.CheckoutPackage(game.OpenPackageGroup(PackageGroup), Package);
            game.Tap("Store_Pay");
        }
        finally
        {
            IsBuying = false;
        }
        return $"buy {Package} in the package shop, paid in the store";
    }

    static bool IsQuiet() =>
        Runtime.Get<Network>().InFlight == 0 && LoadingScreenHolder.Instance.GetWaitingRefCnt() == 0;

    static bool CanTap(Node node) => node.IsLive && Reach.PointOn(node) is not null;

    string Tapped(Target target, string what)
    {
        game.Tap(target);
        return what;
    }
}
