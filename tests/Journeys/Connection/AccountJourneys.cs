/*
 * Follows an account through its life against a running world: first sign-in, play, restart,
 * logout, withdrawal, and the passing of time. No screens are tapped; the base class posts the
 * sign-in requests and runs frames, and the tests change the player in the world, then read what
 * reached the client's account model. The constructor writes the few hero, equipment and book rows
 * that the granted goods refer to, and they must be written again when the client and world are
 * restarted.
 */
using Verdanel.LocalWorld;
using static Verdanel.Client.Net.HTTPNetworkManager;

namespace Verdanel.Journeys.Connection;

public sealed class AccountJourneys : JourneyWithoutScenes
{
    static readonly Goods Twig = new("Equipment", "twig");
    static readonly Goods Primers = new("ExpBook", "primer", 3);

    public AccountJourneys() => GiveRows();

    [Fact]
    public void A_new_player_registers_chooses_a_nickname_and_finds_the_starting_goods()
    {
        // Registering makes an account but no player, so a login right after it is refused with
        // NeedCreateUser until Join creates one.
        var account = new JSONClass
        {
            ["Provider"] = "Dravik",
            ["Account"] = "wren",
            ["Password"] = TestGame.TemporaryAccountPassword,
        };
        Post("/account/register", account);
        Authenticate();
        Assert.Equal("NeedCreateUser", Assert.Throws<RequestException>(() => Await(Login())).err);

        Join();

        // Expected amounts are read from the world's own table, so they follow it when the
        // starting goods change. Single demands exactly one entry of gold, while heroes are
        // counted by entries.
        var goods = Game.World.Tables["NewAccountInfo"].Value<Goods[]>("Rewards");
        Assert.Equal(("Wren", 1), (Account.Nickname.Value, Account.Level.Value));
        Assert.Equal(goods.Single(gift => gift.Type == "Gold").Count, Account.Gold.Value);
        Assert.Equal(goods.Count(gift => gift.Type == "Hero"), Account.HeroCount.Value);
        Assert.Equal(Tables.UserLevelInfo.Get(1)["StaminaRefillLimit"].AsInt, Account.Stamina.Value);
        Assert.Equal("Ready", Account.CastleInfo.Value["Lifecycle"]["State"].Value);
        Assert.Empty(TestDialogs.Messages);
        Assert.False(IsInputBlocked);
    }

    [Fact]
    public void What_the_world_changes_reaches_the_model_and_outlasts_a_restart_of_both()
    {
        Join();
        var heroId = GrantArmedHero();
        Grant(Primers);
        // Three primers were granted and one is taken, so 2 must remain both now and after the
        // restart.
        Game.World.With("Wren", player => player.Take(Primers with { Count = 1 }));
        Settle();
        AssertOwnsAll();

        Game.Relaunch();
        Game.RestartWorld();
        // The relaunched client needs its managers and rows back before it signs in. LogIn is used
        // without Join, because the player already exists in the world.
        SpawnManagers();
        GiveRows();
        Authenticate();
        LogIn();
        AssertOwnsAll();

        void AssertOwnsAll()
        {
            // The hero's 100 and the twig's 25 make 125, so this also proves that the twig is
            // still worn.
            Assert.Equal(125, Account.GetHeroData(heroId)!.Stat.Value.Hp);
            Assert.Equal(2, Account.GetExpBookCount("primer"));
        }
    }

    [Fact]
    public void The_next_player_inherits_nothing()
    {
        // The level-up popup draws the level's reward.
        Game.WithAtlases();
        Join();
        var heroId = GrantArmedHero();
        Grant(Primers, Goods.Of(Currency.AncientGem, 9), new("SelectBox", "any"));
        Game.World.With("Wren", player => player.Profile.Level = 7);
        Settle();
        Assert.True(Account.IsParcelExist.Value);
        Assert.True(Shows("LevelupPopup"));
        ClosePopups();

        // The model is a singleton that outlives the logout, so whatever it does not clear would
        // show up under the next player.
        Account.Logout(deleteAuthInfo: true);
        Settle();
        Assert.Equal((false, 0), (Account.LoggedIn, Game.World.Pushes.OpenSockets));
        Join("Lark");
        // The first player gains goods while the second is signed in; the zero books below show
        // that the push did not reach the wrong one.
        Game.World.With("Wren", player => player.Grant(Primers));
        Settle();

        Assert.Null(Account.GetHeroData(heroId));
        Assert.Empty(Account.Equipments.Value);
        Assert.Empty(Account.EquippedEquipmentIdsWithHeroId.Value);
        Assert.Equal((1, 0, 0), (Account.Level.Value, Account.AncientGem.Value, Account.GetExpBookCount("primer")));
        Assert.False(Account.IsParcelExist.Value);
        Assert.False(Shows("LevelupPopup"));
    }

    [Fact]
    public void A_withdrawn_player_is_offered_the_account_back()
    {
        Join();
        Await(Http.Unregister_AsObservable());
        Settle();
        Assert.False(Account.LoggedIn);

        Authenticate();
        // Errors go to the client's own handler here, not to Await, which would throw; the
        // handler's dialogs then carry the restoring on.
        Login().Watch(onError: Http.ProcessRequestError);
        // Each message must stand alone, in this order, and OK leads from the first to the second
        // and then to the login.
        foreach (var message in (string[])["ConfirmRestoreUser", "RestoreUserSuccess"])
        {
            Settle();
            Assert.Equal([message], TestDialogs.Messages);
            TestDialogs.PressOk();
        }
        Game.RunUntil(() => Account.LoggedIn && IsConnected);
    }

    [Fact]
    public void Stamina_comes_back_at_the_moment_that_the_client_counts_down_to()
    {
        Join();
        var full = Account.Stamina.Value;
        Game.World.With("Wren", player => player.Take(Goods.Of(Currency.Stamina, 5)));
        Settle();
        var due = Account.StaminaRefillTime.Value;

        // One second before the refill is due, asking the world must change neither the amount nor
        // the time.
        Game.Clock.Advance(due - Time.LocalNow - TimeSpan.FromSeconds(1));
        Await(Http.CheckRefill_AsObservable(MyEnum.CurrencyType.Stamina));
        Assert.Equal((full - 5, due), (Account.Stamina.Value, Account.StaminaRefillTime.Value));

        // The last second makes it due: five were taken and one is back, so full - 4, and a later
        // refill time is set.
        Game.RunSeconds(1);
        Await(Http.CheckRefill_AsObservable(MyEnum.CurrencyType.Stamina));
        Assert.Equal(full - 4, Account.Stamina.Value);
        Assert.True(Account.StaminaRefillTime.Value > Time.LocalNow);
    }

    [Fact]
    public void After_midnight_the_client_attends_once_and_reads_the_days_state_again()
    {
        Given("AttendanceInfo", "{'New_1':{'Rewards':[]},'New_2':{'Rewards':[{'Type':'AncientGem','Count':7}]}}");
        Join();
        // Cleared by hand, so that only a new attendance can set it again.
        Account.JustAttended = false;
        var reads = 0;
        // Changes of the temple's state serve as the sign that the day's state was read again.
        Account.SummonTemple.Changes.Watch(() => reads++);

        // The clock is set 90 seconds before midnight UTC. After 85 seconds nothing may have
        // happened; 10 more pass midnight and bring the 7 gems and one read.
        Game.Clock.Advance(Time.UtcNow.Date.AddDays(1) - Time.UtcNow - TimeSpan.FromSeconds(90));
        Game.RunSeconds(85);
        Assert.Equal((false, 0), (Account.JustAttended, reads));

        Game.RunSeconds(10);
        Assert.Equal((true, 7, 1), (Account.JustAttended, Account.AncientGem.Value, reads));
        // Two more minutes show that the new day is handled once and not again at a later check.
        Game.RunSeconds(120);
        Assert.Equal(1, reads);
    }

    void GiveRows()
    {
        Given(
            "HeroInfo",
            "{'wren':{'Index':'wren','UnitType':'Hero','Rarity':'Common','RoleType':'Attack','MaterialType':''}}"
        );
        Given("HeroEvolveInfo", "{'wren_2':{'HeroIndex':'wren','EvolveGrade':2,'Hp':100}}");
        Given("EquipmentStatInfo", "{'twig':{'Index':'twig','EquipmentSlot':0,'Hp':25}}");
        Given("EquipmentInfo", "{'twig':{'Index':'twig','EquipmentStatIndex':'twig'}}");
        Given("ExpBookInfo", "{'primer':{'Index':'primer'}}");
    }

    /// <summary>
    /// Grants come back in the order they were asked for, hero first and twig second. The twig's id
    /// goes into slot 0, the slot its stat row names.
    /// </summary>
    string GrantArmedHero()
    {
        var heroId = Game.World.With(
            "Wren",
            player =>
            {
                var granted = player.Grant(new("Hero", "wren_2"), Twig);
                player.Belongings.Heroes[granted[0].Id!].EquipmentIds[0] = granted[1].Id!;
                return granted[0].Id!;
            }
        );
        Settle();
        return heroId;
    }
}
