/*
 * Checks how rows of the menu table open, lock or highlight a menu for a given account. Each test
 * writes one row, then asks the menu manager about it, which compares the row's conditions with
 * the account set in the constructor.
 */
namespace Verdanel.Client.Tests.Frame;

public class MenuRuleTests : FrameRig
{
    /// <summary>
    /// The conditions below are measured against this account: act 2, step 5 of the easy campaign,
    /// and one raid token.
    /// </summary>
    public MenuRuleTests()
    {
        Account.CampaignProgress.Value = JSON.Parse("{ EasyCampaign: { Act: 2, Step: 5 } }");
        Account.RaidToken.Value = 1;
    }

    static MenuConfigManager Menus => MenuConfigManager.Instance;

    /// <summary>
    /// The second row opens on its campaign key although GuideProgress, which fails alone in the
    /// fourth, comes after it. An empty condition opens the menu; a misspelt key neither opens nor
    /// locks it.
    /// </summary>
    [Theory]
    [InlineData("UnlockCondition: {}", true, false)]
    [InlineData("UnlockCondition: { EasyCampaign: { Act: 2, Step: 5 }, GuideProgress: never }", true, false)]
    [InlineData("UnlockCondition: { EasyCampaign: { Act: 2, Step: 6 } }", false, false)]
    [InlineData("UnlockCondition: { GuideProgress: never }", false, false)]
    [InlineData("UnlockCondition: { Misspelt: 1 }", false, false)]
    [InlineData("LockCondition: { PveGameIndex: [first] }", false, true)]
    [InlineData("LockCondition: { Misspelt: 1 }", false, false)]
    public void A_menu_is_open_or_locked_by_the_first_key_of_its_conditions(string cells, bool isOpen, bool isLocked)
    {
        Game.WithRows("MenuConfigInfo", $"{{ Forge: {{ UnlockMessageKey: Shut, {cells} }} }}");

        Assert.Equal(
            (isOpen, isLocked),
            (Menus.CheckUnlockCondition("Forge", false), Menus.CheckLockCondition("Forge", false))
        );
        // With false the checks stay silent; with true a closed menu shows the row's message key.
        Assert.Empty(TestDialogs.Messages);
        Menus.CheckUnlockCondition("Forge", true);
        Assert.Equal(isOpen ? null : "Shut", TestDialogs.Messages.SingleOrDefault());
    }

    /// <summary>
    /// Here each condition in the list must hold, not just the first. At step 2-5, act 3 step 1 is
    /// not cleared but act 1 step 9 is, so only the former glows. An empty list gives no effect.
    /// </summary>
    [Theory]
    [InlineData("[]", "")]
    [InlineData("[{ RaidTokenUpOrEqual: 1 }, { EasyCampaignNotCleared: { Act: 3, Step: 1 } }]", "Glow")]
    [InlineData("[{ RaidBossNotCreated: true }, { GuideNotProgress: never }]", "Glow")]
    [InlineData("[{ RaidTokenUpOrEqual: 1 }, { EasyCampaignNotCleared: { Act: 1, Step: 9 } }]", "")]
    [InlineData("[{ RaidTokenUpOrEqual: 2 }]", "")]
    public void A_sign_draws_the_eye_when_all_its_conditions_hold(string conditions, string effect)
    {
        Game.WithRows(
            "MenuConfigInfo",
            $"{{ Raid: {{ LocationSignFocusPrefabName: Glow, LocationSignFocusCondition: {conditions} }} }}"
        );

        Assert.Equal(effect, Menus.CheckLocationSignFocusCondition(MyEnum.LocationSignType.Raid));
    }
}
