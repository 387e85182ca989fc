using static Verdanel.Client.Platform.KelpaSDK;

namespace Verdanel.Client.Tests.Platform;

public sealed class PublisherCallTests : PublisherRig
{
    static IObservable<JSONNode> Purchase(string item = "pack_small") =>
        Kelpa.Purchase_AsObservable(item, MyEnum.ShopTypeForKelpaPurchase.CashPackage, "p1", "g2");

    [Fact]
    public void Calls_speak_the_publishers_format()
    {
        Account.KelpaNicknameNo = 9_000_000_000;
        Kelpa.SetCharacter_AsObservable("02", "Wren", 9_000_000_000).Watch();
        Kelpa.SetMemberNightPushInfo_AsObservable(false).Watch();
        Kelpa.ShowPopupNoticeAuto_AsObservable().Watch();
        Kelpa.GetMarketItemList_AsObservable(false).Watch();
        Kelpa.Login_AsObservable(true).Watch();
        Purchase().Watch();

        Assert.Equal(
            [
                "SETCHARACTER {'character_no':9000000000,'api_call_yn':'Y','world_id':'02','character_name':'Wren'}",
                "SET_MEMBER_PUSHINFO {'type':2,'value':'N'}",
                "LAUNCHUI {'ui_num':8,'ads':'true'}",
                "GETMARKETITEMLIST {'syncIAB':true}",
                @"PURCHASE {'item_id':'pack_small','nickname_no':9000000000,'payload':'{\'ShopType\':\'CashPackage\',\'Param1\':\'p1\',\'Param2\':\'g2\'}'}",
            ],
            Calls
        );
    }

    [Fact]
    public void The_stand_in_answers_the_calls_of_a_frame_in_the_next_one_and_in_their_order()
    {
        List<string> heard = [];
        Kelpa.Login_AsObservable(false).Watch(_ => heard.Add("login"));
        Kelpa.GetGameAccessToken_AsObservable().Watch(_ => heard.Add("token"));
        Assert.Empty(heard);
        Assert.True(MainThread.Inbox.WaitForAwaited(TimeSpan.Zero));
        Engine.RunFrames();
        Assert.Equal(["login", "token"], heard);
    }

    [Fact]
    public void One_purchase_runs_at_a_time_and_frees_the_input_before_its_reply()
    {
        int? holdsAtReply = null;
        Purchase().Watch(() => holdsAtReply = OverlayHolds);
        Assert.Equal(1, OverlayHolds);

        Assert.Equal("BlockInput", Outcome(Purchase()));
        Assert.Equal(["Store_NothingCharged"], Messages);
        Checkout(StoreChoice.Pay);
        Assert.Equal((0, 0), (holdsAtReply, OverlayHolds));
        Assert.Empty(Server.RequestsTo("/cash-package-shop/use"));
        Assert.Equal("39003", Outcome(Purchase("not for sale")));
        Assert.Equal(("ok", 0), (Paid(StoreChoice.Pay), OverlayHolds));
    }

    [Theory]
    [InlineData(StoreChoice.Pay, "ok")]
    [InlineData(StoreChoice.Cancel, "39002")]
    [InlineData(StoreChoice.Fail, "39001")]
    public void The_checkout_answers_once_as_the_player_chooses_and_only_a_payment_has_an_order(
        StoreChoice choice,
        string outcome
    )
    {
        Assert.Equal(outcome, Paid(choice, out var orderId));

        Assert.Equal(choice == StoreChoice.Pay, orderId?.StartsWith("free-", StringComparison.Ordinal) == true);
        Assert.Empty(Scenes.FindAll<StandInStoreWindow>());
        Assert.Equal(0, OverlayHolds);
        Assert.DoesNotContain(Server.Requests, seen => seen.Body.Contains("OrderId"));
    }

    [Fact]
    public void A_payment_takes_its_order_from_the_worlds_ledger_and_one_the_ledger_cannot_note_fails()
    {
        Account.KelpaNicknameNo = 42;
        List<string> noted = [];
        StandInKelpa.Ledger = (buyer, item, product) =>
        {
            noted.Add($"{buyer} {item} {product}");
            return noted.Count == 1 ? "order-from-the-world" : throw new IOException("The disk is full.");
        };

        Assert.Equal("ok", Paid(StoreChoice.Pay, out var orderId));
        Assert.Equal("order-from-the-world", orderId);
        Assert.Equal("39001", Paid(StoreChoice.Pay));

        Assert.Equal(["42 pack_small p1", "42 pack_small p1"], noted);
        Assert.Equal(["order-from-the-world"], StandInKelpa.UnfinishedOrders().Select(order => order.Key));
        Engine.ExpectError("The disk is full.");
    }

    [Fact]
    public void A_checkout_closed_without_a_choice_cancels()
    {
        var outcome = "pending";
        Purchase().Watch(_ => outcome = "ok", error => outcome = ((KelpaFailure)error).ReturnCode.ToString());
        Settle();
        Scenes.FindAll<StandInStoreWindow>()[0].Node.Destroy();
        Settle();
        Assert.Equal(("39002", 0), (outcome, OverlayHolds));
    }

    /// <summary>The outcome of a purchase that the player ends at the checkout so.</summary>
    string Paid(StoreChoice choice) => Paid(choice, out _);

    string Paid(StoreChoice choice, out string? orderId)
    {
        var (outcome, order) = ("pending", (string?)null);
        Purchase()
            .Watch(
                reply => (outcome, order) = ("ok", reply["order_id"].Value),
                error => outcome = error is KelpaFailure sdk ? $"{sdk.ReturnCode}" : error.Message
            );
        Checkout(choice);
        orderId = order;
        return outcome;
    }

    [Fact]
    public void A_paid_order_that_nobody_waits_for_is_recovered()
    {
        Purchase().Watch().Dispose();
        Assert.Equal(0, OverlayHolds);
        Server.DefaultAnswer = """{"data":{"Rewards":[]}}""";
        Checkout(StoreChoice.Pay);

        var redemption = Assert.Single(Server.Requests, seen => seen.Body.Contains("OrderId")).Body;
        Assert.Matches("""p1.*g2.*"OrderId":"free-\w+", "FromKelpaItemRecoverProcess":true""", redemption);
    }

    [Theory]
    [InlineData(
        "Event",
        "LegendPack",
        "/event-shop/use",
        "\"EventShopIndex\":\"EventShop_GetHeroLegend4\", \"EventShopProductIndex\":\"LegendPack\""
    )]
    [InlineData("PuzzleEvent", "Default", "/puzzle-event/advanced-rewards/unlock", "")]
    public void A_paid_order_of_the_event_shop_or_the_puzzle_is_recovered_too(
        string shop,
        string product,
        string path,
        string body
    )
    {
        Server.DefaultAnswer = """{"data":{"Rewards":[]}}""";
        Receive($$"""{api_id:5,order_id:o,payload:"{ShopType:{{shop}},Param1:{{product}}}"}""");
        Settle();

        var redemption = Assert.Single(Server.RequestsTo(path)).Body;
        Assert.Contains(body, redemption);
        Assert.Contains("\"OrderId\":\"o\", \"FromKelpaItemRecoverProcess\":true", redemption);
    }

    [Fact]
    public void A_recovered_order_of_an_unknown_shop_is_logged_and_the_next_message_is_handled()
    {
        Receive("""{api_id:5,order_id:o,payload:"{ShopType:Bazaar}"}""");
        Receive("""{api_id:5,payload:"{ShopType:Normal}",return_code:39101}""");
        Settle();

        Engine.ExpectError("Bazaar");
        Assert.DoesNotContain(Server.Requests, seen => seen.Body.Contains("OrderId"));
        Assert.Equal(["Kelpa_ServerHasNoPushToken"], Messages);
    }

    [Fact]
    public void A_sign_in_answered_under_another_id_still_reaches_its_caller()
    {
        JSONNode? heldAtReply = null;
        Kelpa.Login_AsObservable(false).Watch(() => heldAtReply = KelpaHandler.LastLoginInfo);

        Receive("{request_id:other,api_id:1,return_code:0,login_info:{member_no:7}}");

        Assert.Equal(7, heldAtReply!["login_info"]["member_no"].AsInt);
    }

    [Theory]
    [InlineData("garbled", "PublisherSecretDamaged")]
    [InlineData("emptied", "PublisherSecretDamaged")]
    [InlineData("unreadable", "PublisherSecretUnreadable")]
    public void A_member_that_cannot_be_read_signs_nobody_in_and_makes_no_new_one(string damage, string message)
    {
        var secret = Path.Combine(DataFolder.Root, "credentials", "publisher-member.secret");
        Preferences.SetString("Kelpa^Account", "old-player");
        if (damage == "unreadable")
            Directory.CreateDirectory(secret);
        else
            AtomicFile.Write(secret, damage == "garbled" ? "torn!" : "");
        var before = Directory.EnumerateFileSystemEntries(DataFolder.Root, "*.secret*", SearchOption.AllDirectories);
        string? refusal = null;

        Kelpa.Login_AsObservable(false).Watch(onError: error => refusal = error.Message);
        Engine.RunFrames(2);

        Assert.NotNull(refusal);
        Assert.Equal([message], Messages);
        var kept = damage == "unreadable" ? secret : secret + ".damaged";
        Assert.Contains(Scenes.FindAll<CustomText>(), text => Markup.Plain(text.Value).Contains(kept));
        Assert.Equal(
            damage == "unreadable" ? before : [kept],
            Directory.EnumerateFileSystemEntries(DataFolder.Root, "*.secret*", SearchOption.AllDirectories)
        );
        Assert.Equal("old-player", Preferences.GetString("Kelpa^Account"));
        PressOk();
        Assert.True(Runtime.IsQuitting);
    }

    [Theory]
    [InlineData("{api_id:2}", "/user-logout")]
    [InlineData("{api_id:17}", "/user-logout")]
    [InlineData("{api_id:19,return_code:11244}", "/user-logout")]
    [InlineData("{api_id:3,return_code:0}", "/user-logout /user/unregister")]
    [InlineData("{api_id:3,return_code:500}", "")]
    public void Events_sign_out_but_a_failed_withdrawal_deletes_nothing(string message, string requests)
    {
        Engine.Wire.Hold("/user-logout");
        Engine.Wire.Hold("/user/unregister");

        Receive(message);
        Settle();

        var sent = Server.Requests.Select(seen => seen.Target).Where(path => path != "/");
        Assert.Equal(requests, string.Join(' ', sent.Order(StringComparer.Ordinal)));
    }

    [Theory]
    [InlineData(DevicePlatform.Windows, 39009, true, 0)]
    [InlineData(DevicePlatform.Android, 39004, true, 0)]
    [InlineData(DevicePlatform.iOS, 39004, false, 1)]
    [InlineData(DevicePlatform.Windows, 39004, false, 0)]
    public void Return_codes_act_before_the_caller_hears(DevicePlatform platform, int code, bool quits, int logins)
    {
        DeviceProfile.Current = DeviceProfile.Current with { Platform = platform };
        Sdk.Refuse(KelpaAPI.CONFIGINFO, code);
        (bool, int)? seen = null;

        Kelpa
            .GetConfig_AsObservable()
            .Watch(onError: _ => seen = (Runtime.IsQuitting, Calls.Count(call => call == "LOGIN")));
        Engine.RunFrames(2);

        Assert.Equal((quits, logins), seen);
    }

    [Fact]
    public void Market_items_are_fetched_until_they_are_known_and_a_failure_is_shown()
    {
        Sdk.Refuse(KelpaAPI.GETMARKETITEMLIST, 77);
        Assert.Equal("77", Outcome(Kelpa.GetMarketItemList_AsObservable(true)));
        Assert.Equal(["GetKelpaMarketItemListFailed"], Messages);

        Sdk.Allow(KelpaAPI.GETMARKETITEMLIST);
        Outcome(Kelpa.GetMarketItemList_AsObservable(true));
        Assert.Equal(("ok", 2), (Outcome(Kelpa.GetMarketItemList_AsObservable(true)), Calls.Count));
        Assert.Matches(@"^\$\d\.\d\d\(S\)$", Kelpa.GetMarketItemCostString("pack_small"));
        Assert.Equal("0", Kelpa.GetMarketItemCostString("moon"));
        Engine.ExpectError("Failed to find Kelpa MarketItem : moon");
    }

    [Fact]
    public void A_consent_is_stored_only_once_the_publisher_has_it()
    {
        Outcome(Kelpa.SetMemberNightPushInfo_AsObservable(true));
        Sdk.Refuse(KelpaAPI.SET_MEMBER_PUSHINFO, 1);
        Outcome(Kelpa.SetMemberNightPushInfo_AsObservable(false));
        Assert.Equal((false, true), (Account.GetKelpaMemberPushInfo(), Account.GetKelpaMemberPushNightInfo()));

        Outcome(Kelpa.GetMemberPushInfo_AsObservable());
        Assert.Equal((true, true), (Account.GetKelpaMemberPushInfo(), Account.GetKelpaMemberPushNightInfo()));
    }

    [Theory]
    [InlineData(MyEnum.WorldType.Global, SystemLanguage.ChineseSimplified, "tw")]
    [InlineData(MyEnum.WorldType.Global, SystemLanguage.Korean, "en")]
    [InlineData(MyEnum.WorldType.Global, SystemLanguage.Japanese, "")]
    [InlineData(
        MyEnum.WorldType.Korean,
        SystemLanguage.English,
        "https://kelpa.example/Quarnelbrook/kr/list/Notice?listType=2&direction=latest&page=1"
    )]
    public void The_news_follow_the_world_and_the_language(MyEnum.WorldType world, SystemLanguage language, string page)
    {
        Sdk.Configuration = new() { ["COMMUNITY_NEWS_URL_TW"] = "tw", ["COMMUNITY_NEWS_URL_EN"] = "en" };
        Outcome(Kelpa.GetConfig_AsObservable());
        (HTTPNetworkManager.WorldType, SystemSetting.SystemLanguage) = (world, language);

        Kelpa.ShowGameNews_AsObservable().Watch();

        Assert.Equal($"LAUNCHUI {{'ui_num':200,'community_load_url':'{page}'}}", Calls[^1]);
    }

    [Fact]
    public void The_exit_page_succeeds_only_on_OK()
    {
        List<string> answers = [];
        foreach (var press in (Action[])[TestDialogs.PressCancel, TestDialogs.PressOk])
        {
            Kelpa.ShowExitPopup_AsObservable().Watch(_ => answers.Add("leave"), _ => answers.Add("stay"));
            Settle();
            press();
        }

        Assert.Equal(["stay", "leave"], answers);
    }
}
