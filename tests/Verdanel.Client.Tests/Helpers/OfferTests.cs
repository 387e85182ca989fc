/*
 * Follows an offer from its popup through a button press to the request and the account change.
 * The constructor loads content and atlases and spawns the canvas, screen managers and video
 * manager that the popups and videos run on. Each test prepares the server's answer or the account
 * first, opens the offer through Util, and uses Press to choose.
 */
using Verdanel.Client.Tests.Net;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Helpers;

/// <summary>Refills and rewarded videos, from the offer to the server's answer.</summary>
public sealed class OfferTests : NetRig
{
    const string VideoClaim = "/user/iron-source/rewards/receive";

    public OfferTests()
    {
        Engine.WithContent().WithAtlases();
        UICanvas.Spawn();
        ScreenManagers.Spawn();
        Create<MyIronSourceManager>();
    }

    [Theory]
    [InlineData("Arena", "/arena/arena-stamina/charge")]
    [InlineData("Castle", "/castle/castle-stamina/charge")]
    [InlineData("Raid", "/raid/raid-stamina/charge")]
    public void A_refill_asks_the_next_price_and_takes_the_servers_count(string mode, string path)
    {
        (Action<int> offer, var counter) = mode switch
        {
            "Arena" => ((Action<int>)Util.ShowArenaStaminaRefillPopup, Account.DailyChargedArenaStaminaCount),
            "Castle" => (Util.ShowCastleStaminaRefillPopup, Account.DailyChargedCastleStaminaCount),
            _ => (Util.ShowRaidStaminaRefillPopup, Account.DailyChargedRaidStaminaCount),
        };
        // One mode name builds the answer's keys here and the price column below, so the three
        // modes must keep the same naming pattern.
        Server.Answer(path, $"{{data:{{ChangedData:{{{mode}:{{DailyCharged{mode}StaminaCount:3}}}}}}}}");

        offer(2);
        // Two refills are already used, so the price asked is that of the third.
        var price = Tables.DailyResetInfo.GetCostByMagicGem(3, $"MagicGemCostWhen{mode}StaminaCharge");
        var popup = Assert.Single(Scenes.FindAll<CostConfirmPopup>());
        Assert.Equal(price, popup.GetData(1));
        Assert.Contains($"{price}", popup.MessageText.Value);
        // Opening the popup must send nothing; the request may leave only after the button is
        // pressed.
        Assert.Empty(Server.RequestsTo(path));
        Press("CostButton");

        Assert.Single(Server.RequestsTo(path));
        Assert.Equal(3, counter.Value);
    }

    [Fact]
    public void A_full_sized_inventory_is_not_offered_more_room()
    {
        // The limit is read from the table, so the test stays valid when the content changes. At
        // the limit the player gets a message, with no popup and no callback.
        Account.EquipmentInventorySlotCount.Value = Tables.UserConfigInfo.GetInt("MaxEquipmentInventorySlotCount");

        Util.ExpandEquipmentInventorySlotCount(() => Assert.Fail("expanded"));

        Assert.Equal(["NotAbleToExpandEquipmentInventorySlot"], Messages);
        Assert.False(DialogManager.Instance.IsAnyPopupOpened());
    }

    [Theory]
    [InlineData("RewardButton", 1)]
    [InlineData("RepeatConfirmButton", 2)]
    public void Repeated_videos_are_asked_about_once_and_end_with_the_days_last(string choice, int claims)
    {
        Account.TimeEventDatas.Value.Add(
            JSON.Parse("{What:IronSource,State:AlwaysActive,CustomParams:{DailyLimitCount:2}}")
        );
        // This same answer serves each claim, so DailyCount never reports the limit of 2. The
        // repeated run must still stop after two claims.
        Server.Answer(VideoClaim, "{data:{Rewards:[],ChangedData:{IronSource:{DailyCount:1}}}}");
        var rewarded = 0;

        Util.ShowIronSourceRewardedVideo(IronSourceType.Common, IronSourceCommonFromType.TimeReward, () => rewarded++);
        Assert.Empty(Server.RequestsTo(VideoClaim));
        Press(choice);

        // The callback runs once for the whole run, also when two videos were claimed.
        Assert.Equal((claims, 1), (Server.RequestsTo(VideoClaim).Count, rewarded));
        Assert.Equal("TimeReward", LastBodyTo(VideoClaim)["From"].Value);
        Assert.False(DialogManager.Instance.IsAnyPopupOpened());
        Assert.Empty(Messages);
    }

    void Press(string button)
    {
        // A second passes before the tap so the popup can open, and another after it so that what
        // the tap starts can finish before the test looks.
        Engine.RunSeconds(1);
        Engine.Tap(button);
        Engine.RunSeconds(1);
    }
}
