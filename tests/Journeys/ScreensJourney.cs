using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class ScreensJourney : IDisposable
{
    readonly TestGame game = TestGame.Patched();

    public ScreensJourney()
    {
        game.WithAtlases().WithSampleRewards();
        DeviceProfile.Current = new() { Platform = DevicePlatform.Windows };
        UICanvas.Spawn();
        Node.Spawn("Account").Add<MyAccountInfo>();
        ScreenManagers.Spawn();
        StandInScreens.Register();
        PanelLayerManager.Instance.ShowPanel(PanelType.World);
    }

    static DialogManager Dialogs => DialogManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Escape_unwinds_messages_popups_and_panels_down_to_the_quit_prompt()
    {
        PanelLayerManager.Instance.ShowPanel(PanelType.AllHero);
        game.Tap("HeroesPanel/Action");
        PanelLayerManager.Instance.ShowPanel(PanelType.Quest);
        game.Tap("QuestsPanel/Action");
        Dialogs.CreateNotEnoughStaminaPopup(null, null, null);
        Dialogs.CreatePopup("SelectBoxPopup", "Box", [SelectBoxPopupType.Mail, "1", "box"]);
        Dialogs.CreateMessage("NotEnoughGold");

        // What must be in front before each press of Escape, newest first. OK comes twice: first
        // for the message, last for the quit prompt that Escape raises on the map.
        string[] fronts =
        [
            "OK",
            "SelectItemButton",
            "ConfirmButton",
            "QuestsPanel/Action",
            "HeroesPanel/Action",
            "MapPanel/Action",
            "OK",
        ];
        foreach (var front in fronts)
        {
            game.Wait(0.3);
            // Exactly one of the fronts may be tappable, so whatever lies beneath must be blocked.
            // Distinct keeps the repeated OK from being counted twice.
            Assert.Equal([front], fronts.Distinct().Where(game.CanTap));
            game.PressKeys(Key.Escape);
        }

        // The last Escape has put the quit prompt away, so the map must answer again, with neither
        // quitting nor blur left behind.
        game.Tap("MapPanel/Action");
        Assert.False(Runtime.IsQuitting || UICamera.IsBlur.Value);
    }

    [Fact]
    public void A_reward_of_every_type_is_revealed_with_its_own_icon_and_put_away()
    {
        // Currencies have an empty index and a count of 20; items have the first index known for
        // their type and no count.
        string[] rewards =
        [
            .. SampleRewards.Currencies.Except(["RouletteEventMileage"]).Select(currency => $"{currency}::20"),
            .. SampleRewards.ItemTypes.Select(type => $"{type}:{SampleRewards.IndicesOf(type).First()}"),
        ];

        foreach (var reward in rewards)
        {
            var card = Reveal(reward);
            // The description must start with a word character and hold no opening brace, so a key
            // left untranslated, such as "{Name}", fails.
            Assert.Matches(@"^\w[^{]+$", card.Description.Value);
            Assert.True(SampleRewards.ShowsRealPicture(card.IconSlot), reward);
            PutAway(reward);
        }
    }

    [Fact]
    public void A_reward_that_the_tables_do_not_know_blocks_nothing()
    {
        // Known types get an index missing from the tables, and one type is itself unknown; the
        // card must still show something in its slot.
        foreach (
            var reward in SampleRewards
                .ItemTypes.Except(["ParcelPackage"])
                .Append("Unheard")
                .Select(type => $"{type}:lost")
        )
        {
            Assert.NotEmpty(Reveal(reward).IconSlot.Children);
            PutAway(reward);
        }
    }

    CommonReward Reveal(string reward)
    {
        Dialogs.CreateCommonRewardComplexPopup("Rewards", "", SampleRewards.Reply(reward), false, "MailBox");
        game.Wait(0.1);
        // A hero is revealed first, and the card follows once the reveal is closed.
        game.RunUntil(() => Revealing() is not null || Scenes.FindAll<CommonReward>().Any());
        if (Revealing() is { } reveal)
            game.Tap(reveal.ConfirmButton).Wait(0.1);
        return game.WaitFor<CommonReward>();
    }

    /// <summary>
    /// Gives null both when the panel does not exist and when it exists but is inactive.
    /// </summary>
    static HeroSummonSuccessPanel? Revealing() =>
        HeroSummonSuccessPanel.InstanceOrNull is { Node.IsActive: true } reveal ? reveal : null;

    void PutAway(string reward)
    {
        // Taps a point of the screen instead of a button, then checks that no popup is left to
        // cover the next reward.
        game.Wait(0.3).TapAt(new(-600, 300)).RunFrames();
        Assert.False(Dialogs.IsAnyPopupOpened(), reward);
    }
}
