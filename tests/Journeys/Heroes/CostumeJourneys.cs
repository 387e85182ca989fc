/*
 * Plays the wardrobe screen and the costume list popup against a local world that holds the
 * player's heroes, costumes and gems. A purchase or a change of costume starts with a tap, is
 * settled in the world and comes back into the client's account data, so the journeys wait for
 * that data or for the dialog that follows before they judge the screen. Several of them share one
 * opening, which goes through the hero screen; the others open the wardrobe or the list directly
 * for a hero the player lacks.
 */
using Verdanel.Client.Boot;
using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class CostumeJourneys
{
    /// <summary>
    /// Looked up at each use, so that the checks after a relaunch read the instance current then
    /// and not one kept from before.
    /// </summary>
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static CostumePanel Wardrobe => CostumePanel.Instance;

    const string Costume = "corvane_Costume1";

    /// <summary>
    /// Expected texts go through the client's own translation, so a check compares the meaning of a
    /// key and does not break when the wording changes.
    /// </summary>
    static string Words(string key) => CustomText.translateTextWithParams(key);

    /// <summary>A player with one corvane more than the start gives, and gems enough for its costume.</summary>
    static (TestGame Game, string HeroId) OpenFromHeroScreen(bool owned = false)
    {
        // The id is known only once the hero has been granted, so the setup callback hands it out
        // through this variable. The callback has to run before InLobby returns, because the id is
        // used straight afterwards.
        var heroId = "";
        var game = TestGame.InLobby(player =>
        {
            heroId = player.Grant(new Goods("Hero", "corvane_2"))[0].Id!;
            player.Grant(Goods.Of(Currency.AncientGem, 100));
            if (owned)
                player.Grant(new Goods("Costume", Costume));
        });
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(Account.GetHeroData(heroId)!, HeroManageType.Info)
        );
        game.WaitFor<HeroManagePanel>();
        game.Tap("SetCostumeButton");
        game.WaitFor<CostumePanel>();
        // The caller takes over the running game and must dispose of it, which the journeys do
        // with a using on the first part of the pair.
        return (game, heroId);
    }

    [Fact]
    public void A_costume_bought_and_put_on_from_the_hero_screen_changes_the_model_and_outlasts_a_restart()
    {
        var (game, heroId) = OpenFromHeroScreen();
        using var _ = game;
        Assert.Equal(heroId, Wardrobe.SelectedHeroIcon!.HeroId);
        Assert.Equal(Words("{CostumeStatusPut}"), Wardrobe.StatusText.Value);
        // The wardrobe opens on the look the hero wears, the default at order 0, so there is
        // nothing further left. One step right reaches the single costume, where the right arrow
        // goes dead in turn.
        Assert.False(Wardrobe.LeftArrowButton.IsInteractable);

        game.Tap("RightArrowButton");
        Assert.Equal(Costume, Wardrobe.CostumeInfos[Wardrobe.SelectedCostumeOrder]["Index"].Value);
        Assert.Equal(Words("{CostumeBuy}"), Wardrobe.PutOrBuyButton.LabelText.Value);
        Assert.False(Wardrobe.RightArrowButton.IsInteractable);
        game.Tap("PutOrBuyButton");
        var name = Words(DynamicItem.GetName("Costume", Costume, false));
        Assert.Equal($"Buy {Markup.Literal(name)}?", game.Find<CostConfirmPopup>("CostConfirmPopup").MessageText.Value);
        // The message above is built from this same name, so a key left untranslated would match
        // on both sides; a leftover brace gives it away here.
        Assert.DoesNotContain("{", name);
        game.Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => TestDialogs.Messages.Contains("PutCostumeAfterPurchaseConfirm"));
        TestDialogs.PressOk();
        game.RunUntil(() => Account.GetHeroData(heroId)!.CostumeIndex == Costume);

        // The balance is read from the world's player and not from the client's copy: of the 100
        // gems granted at the opening 40 remain.
        Assert.Equal(40, game.World.With(TestGame.Nickname, player => player.Amount(Currency.AncientGem)));
        Assert.Equal(Costume, Wardrobe.HeroRenderTexturePanel_.ShownCostumeIndex);
        Assert.Equal(Words("{CostumeStatusPut}"), Wardrobe.StatusText.Value);
        // Protected need not turn true in the same step as the costume, so it is awaited by itself
        // before the game is relaunched.
        game.RunUntil(() => Account.GetHeroData(heroId)!.Protected.Value);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        Assert.Equal(Costume, Account.GetHeroData(heroId)!.CostumeIndex);
    }

    [Fact]
    public void The_default_look_takes_an_owned_costume_off_again()
    {
        var (game, heroId) = OpenFromHeroScreen(owned: true);
        using var _ = game;
        game.Tap("RightArrowButton");
        Assert.Equal(Words("{CostumePut}"), Wardrobe.PutOrBuyButton.LabelText.Value);
        game.Tap("PutOrBuyButton");
        game.RunUntil(() => Account.GetHeroData(heroId)!.CostumeIndex == Costume);

        game.Tap("LeftArrowButton");
        Assert.Equal(Words("{CostumePut}"), Wardrobe.PutOrBuyButton.LabelText.Value);
        game.Tap("PutOrBuyButton");
        game.RunUntil(() => Account.GetHeroData(heroId)!.CostumeId.Value == "");

        // The wait above watched the client's account. This reads the hero in the world, so that
        // both sides agree the costume is off.
        Assert.Equal("", game.World.With(TestGame.Nickname, player => player.Belongings.Heroes[heroId].CostumeId));
        Assert.Equal(Words("{CostumeStatusPut}"), Wardrobe.StatusText.Value);
    }

    [Fact]
    public void An_id_that_no_copy_has_selects_nothing_and_its_buttons_send_nothing()
    {
        var (game, heroId) = OpenFromHeroScreen(owned: true);
        using var _ = game;
        // The hero's index is real but the id belongs to no copy, so the costumes can still be
        // browsed while no icon is selected. The order is then set directly, 1 being the costume
        // after the default look.
        Wardrobe.Init("nobody", "corvane");
        Wardrobe.SelectedCostumeOrder = 1;

        // Without a copy the costume reads as the player's alone, and there is nothing to press.
        Assert.Null(Wardrobe.SelectedHeroIcon);
        Assert.Equal(Words("{CostumeStatusNoHeroButOwn}"), Wardrobe.StatusText.Value);
        Assert.False(game.Shows("PutOrBuyButton"));
        Assert.Equal("", Account.GetHeroData(heroId)!.CostumeId.Value);
    }

    [Fact]
    public void The_list_shows_each_costume_with_its_status_and_its_cover_selects_it_on_the_screen()
    {
        var (game, _) = OpenFromHeroScreen(owned: true);
        using var __ = game;
        game.Tap("CostumeListButton");
        var popup = game.WaitFor<CostumeListPopup>();
        game.RunUntil(() => popup.Items.Count == 2);

        // The pairs are compared in order: the default look, which the hero wears, comes first and
        // the owned costume second. The tap on item 1 below relies on that order.
        Assert.Equal(
            [("corvane_Costume0", Words("{CostumeStatusPut}")), (Costume, Words("{CostumeStatusCanPut}"))],
            popup.Items.Select(item => (item.CostumeIndex, item.StatusText.Value))
        );
        game.Tap(popup.Items[1].AllCoverButton.Node);

        Assert.Equal(1, Wardrobe.SelectedCostumeOrder);
        // Choosing a costume also closes the list, which may take some frames, so the journey runs
        // until no such popup is found.
        game.RunUntil(() => Scenes.FindAll<CostumeListPopup>().Count == 0);
    }

    [Fact]
    public void A_hero_the_player_lacks_shows_one_dimmed_copy_and_offers_its_costume_while_on_sale()
    {
        using var game = TestGame.InLobby();
        // The journey means something only while the starting player has no such hero, so that is
        // established before the wardrobe opens.
        Assert.Empty(Account.GetAllHeroDataByIndex("tuckle"));
        PanelLayerManager.Instance.ShowPanel(PanelType.Costume, () => Wardrobe.Init("", "tuckle"));
        game.WaitFor<CostumePanel>();
        game.RunFrames(3);

        var copy = Wardrobe.SelectedHeroIcon!;
        Assert.True(copy.AlphaCover);
        Assert.Equal(0, Wardrobe.SelectedCostumeOrder);
        Assert.Equal(Words("{CostumeStatusNoHeroDefault}"), Wardrobe.StatusText.Value);
        // A list one copy long stays at its top.
        Assert.Equal(1, Wardrobe.HeroIconScrollView.VerticalPosition);

        game.Tap("RightArrowButton");
        Assert.Equal(Words("{CostumeBuy}"), Wardrobe.PutOrBuyButton.LabelText.Value);
        Assert.True(Wardrobe.PutOrBuyButton.IsInteractable);
        Assert.False(Wardrobe.StatusText.Node.IsActive);
    }

    /// <summary>
    /// Each case gives the product's row and the currencies expected from it, in the order of
    /// display. The first names a magic gem cost and 30 ancient gems and expects two icons; the
    /// second has an ancient gem cost of 0 and expects none, though the buy button must show in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(
        "{\"tuckle_Costume1\":{\"MagicGemCostIndex\":\"CostumeCommon\",\"AncientGemCost\":30}}",
        new[] { "MagicGem", "AncientGem" }
    )]
    [InlineData("{\"tuckle_Costume1\":{\"MagicGemCostIndex\":\"\",\"AncientGemCost\":0}}", new string[0])]
    public void A_costume_for_sale_in_the_list_shows_each_of_its_prices_magic_gems_first(
        string row,
        string[] currencies
    )
    {
        using var game = TestGame.InLobby();
        // The row is put in place before the popup is created, so that the items are built from
        // it.
        game.WithRows("CostumeShopProductInfo", row);
        DialogManager.Instance.CreatePopup(
            "CostumeListPopup",
            "{CostumeListPopupTitle}",
            ["", "tuckle", CostumeRules.CostumesOf("tuckle")]
        );
        var popup = game.WaitFor<CostumeListPopup>();
        game.RunUntil(() => popup.Items.Count == 2);

        var sale = popup.Items[1];
        Assert.Equal(Words("{CostumeStatusNoHeroDefault}"), popup.Items[0].StatusText.Value);
        Assert.True(sale.BuyButton.Node.IsActive);
        // Sprites are compared in the order of the container's children, so a missing icon, an
        // extra one or a swapped pair fails.
        Assert.Equal(
            currencies.Select(currency => DynamicItem.GetCostSprite(currency)),
            sale.CostContainer.Children.Select(icon => icon.Require<CurrencyIcon>().CurrencyImage.Sprite)
        );
    }

    [Fact]
    public void A_sale_that_has_not_begun_counts_down_and_opens_the_purchase_by_itself_when_it_begins()
    {
        using var game = TestGame.InLobby();
        // The sale's times are counted from the game's clock, the same one that is advanced below,
        // and not from the machine's.
        var now = game.Clock.GetUtcNow().UtcDateTime;
        Account.TimeEventDatas.SetAndNotify(
            JSONNode
                .Parse(
                    $$$"""
                    [{"Id":"later","What":"CostumeShopProduct","State":"TimeLimitedActive",
                      "CustomParams":{"CostumeShopProductIndex":"tuckle_Costume1","UsingQuickMenu":false},
                      "TimeLimitParams":{"StartAt":"{{{now.AddMinutes(2):O}}}","EndAt":"{{{now.AddDays(1):O}}}"}}]
                    """
                )
                .AsArray
        );
        PanelLayerManager.Instance.ShowPanel(PanelType.Costume, () => Wardrobe.Init("", "tuckle"));
        game.WaitFor<CostumePanel>();
        game.Tap("RightArrowButton");

        var comingSoon = Wardrobe.TimeEventStateText.Value;
        Assert.False(Wardrobe.PutOrBuyButton.IsInteractable);
        // Only the first six characters are compared, because the key is translated here without
        // the parameters the screen may fill in. A translation shorter than six characters would
        // make the slice throw.
        Assert.StartsWith(Words("{ComingSoonAfter}")[..6], comingSoon);

        // The sale begins after two minutes and ends after a day, so three minutes land one minute
        // inside it. Nothing is tapped afterwards: the two seconds of running must be enough for
        // the screen to notice.
        game.Clock.Advance(TimeSpan.FromMinutes(3));
        game.RunSeconds(2);

        Assert.True(Wardrobe.PutOrBuyButton.IsInteractable);
        Assert.StartsWith(Words("{TimeLimitedSelling}")[..6], Wardrobe.TimeEventStateText.Value);
    }

    [Fact]
    public void A_costume_bought_from_the_list_and_left_in_the_wardrobe_reads_as_ready_to_wear_there()
    {
        var (game, heroId) = OpenFromHeroScreen();
        using var _ = game;
        game.Tap("CostumeListButton");
        var popup = game.WaitFor<CostumeListPopup>();
        game.RunUntil(() => popup.Items.Count == 2);

        game.Tap(popup.Items[1].BuyButton.Node).Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => TestDialogs.Messages.Contains("PutCostumeAfterPurchaseConfirm"));
        // Declining refuses only the wearing. The purchase stands, as the costume among the
        // world's belongings shows at the end.
        TestDialogs.PressCancel();
        // The count is tested first, so that item 1 is not read while the list holds fewer than
        // two items.
        game.RunUntil(() => popup.Items.Count == 2 && popup.Items[1].StatusText.Node.IsActive);

        Assert.Equal(Words("{CostumeStatusCanPut}"), popup.Items[1].StatusText.Value);
        Assert.False(popup.Items[1].BuyButton.Node.IsActive);
        Assert.Equal("", Account.GetHeroData(heroId)!.CostumeId.Value);
        Assert.True(
            game.World.With(TestGame.Nickname, player => player.Belongings.Costumes.Any(c => c.Index == Costume))
        );
    }

    [Fact]
    public void A_costume_that_arrives_beneath_another_screen_reads_as_ready_to_wear_when_the_wardrobe_is_back()
    {
        var (game, _) = OpenFromHeroScreen();
        using var __ = game;
        game.Tap("RightArrowButton");
        Assert.Equal(Words("{CostumeBuy}"), Wardrobe.PutOrBuyButton.LabelText.Value);
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroViewer,
            () => HeroViewerPanel.Instance.Init("tuckle", false)
        );
        game.WaitFor<HeroViewerPanel>();
        game.RunFrames(3);

        // The costume is granted in the world while the viewer covers the wardrobe, so it arrives
        // without any action there. The wait leaves out default costumes, which could otherwise
        // satisfy it too early.
        game.World.With(TestGame.Nickname, player => player.Grant(new Goods("Costume", Costume)));
        game.RunUntil(() => Account.HasCostume_ByCostumeIndex(Costume, includeDefaultCostume: false));
        game.PressKeys(Key.Escape).RunFrames(3);

        Assert.Same(Wardrobe.Node, PanelLayerManager.Instance.GetCurrentPanel());
        Assert.Equal(Words("{CostumePut}"), Wardrobe.PutOrBuyButton.LabelText.Value);
        // The viewer shared the studio's camera, and the wardrobe's model is filmed again once it is gone.
        game.RunFrames(5);
        var model = Wardrobe.HeroRenderTexturePanel_;
        // Single throws unless exactly one camera bears this name, so a second hero camera left
        // behind would fail here.
        var camera = RenderTextureManager.Instance.RenderTextureCamera.Single(camera =>
            camera.IsNamed(RenderTextureManager.HeroCamera)
        );
        Assert.True(camera.Instance.Node.IsActive);
        // An active camera is not enough: it must film into the texture the wardrobe's model
        // shows. The pattern in the last check also rejects a null model.
        Assert.Same(model.TargetTexture.Texture, camera.TargetTexture);
        Assert.True(model.GetCurrentModel() is { IsLive: true });
    }
}
