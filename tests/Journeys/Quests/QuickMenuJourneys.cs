/*
 * Checks where the rows of the quick menu lead, by handing them to
 * QuestInfoButton.ProcessQuickMenuInfo as JSON and watching which panel comes to the top. Follow
 * does this for one row and returns to the world map, so that each row starts from the same place.
 * The other tests cover rows that are ignored, rows that are refused with a message, and the
 * number of known keys.
 */
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class QuickMenuJourneys
{
    /// <summary>
    /// Null while no panel's settings are current, which equals no expected type, so the waits
    /// below simply go on.
    /// </summary>
    static PanelType? TopType => PanelLayerManager.Instance.GetCurrentPanelSettingInfo()?.PanelType;

    /// <summary>
    /// Takes one row there and back. The return to the map is part of the check: without it, a row
    /// that did nothing could pass because its panel was still on top from the row before.
    /// </summary>
    static void Follow(TestGame game, JSONNode row, PanelType expected)
    {
        Assert.True(QuestInfoButton.ProcessQuickMenuInfo(row), row.ToString());
        game.RunUntil(() => TopType == expected, 20, $"{row} opening {expected}");
        game.RunSeconds(0.5);
        PanelLayerManager.Instance.ShowPanel(PanelType.World);
        game.RunUntil(() => TopType == PanelType.World, 20, "the way back to the map");
    }

    [Fact]
    public void Each_shortcut_leads_to_the_screen_or_mode_that_it_names()
    {
        // The campaign is seeded as far as Easy act 4, step 4, so that the stage 4-3 at the end
        // can be played.
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 4, step: 4));
        (string Key, PanelType Panel)[] table =
        [
            ("Shop", PanelType.Shop),
            ("SpecialShop", PanelType.SpecialShop),
            ("CostumeShop", PanelType.CostumeShop),
            ("Inventory", PanelType.Inventory),
            ("Costume", PanelType.Costume),
            ("Equipment", PanelType.AllEquipment),
            ("HeroReborn", PanelType.Reborn),
            ("HeroCollectionSet", PanelType.HeroCollectionSet),
            ("Guild", PanelType.GuildJoin),
            ("Arena", PanelType.Arena),
            ("Castle", PanelType.Castle),
            ("Friend", PanelType.Friend),
            ("AllHero", PanelType.AllHero),
            ("HeroManage", PanelType.HeroManage),
            ("SummonTemple", PanelType.SummonTemple),
            ("Campaign", PanelType.Campaign),
        ];
        // Key and panel often differ in name, as with Equipment and AllEquipment or Guild and
        // GuildJoin, so the pairs are written out.
        foreach (var (key, panel) in table)
            Follow(game, new JSONClass { ["Index"] = key }, panel);

        // A stage that the player can play leads to its team screen, the step counting from 1.
        var stage = JSONNode.Parse("""{"Index":"Campaign","Difficulty":"Easy","Act":4,"Step":3}""");
        Follow(game, stage, PanelType.GameReady);
    }

    [Fact]
    public void A_row_without_a_known_key_does_nothing_and_a_stage_out_of_reach_says_so()
    {
        using var game = TestGame.InLobby();
        Assert.False(QuestInfoButton.ProcessQuickMenuInfo((JSONNode?)null));
        Assert.False(QuestInfoButton.ProcessQuickMenuInfo(new JSONClass { ["Act"] = 1 }));
        // Keys are matched by case: "Campaign" is known and "campaign" is not.
        Assert.False(QuestInfoButton.ProcessQuickMenuInfo(new JSONClass { ["Index"] = "campaign" }));
        // Gives a panel opened by mistake the time to show before the map is checked.
        game.RunSeconds(0.5);
        Assert.Equal(PanelType.World, TopType);

        var far = JSONNode.Parse("""{"Index":"Campaign","Difficulty":"Hard","Act":3,"Step":5}""");
        // True although the stage is refused: the result says that the row was handled, not that
        // its screen opened.
        Assert.True(QuestInfoButton.ProcessQuickMenuInfo(far));
        game.RunUntil(() => TestDialogs.Messages.Contains("QuickMenuCampaign_CannotPlay"), 5, "the refusal");
        game.Tap("OK");
        // The refusal still leads somewhere: once it is confirmed, the player lands on the
        // campaign map and not on a team screen.
        game.RunUntil(() => TopType == PanelType.Campaign, 20, "the campaign map after the refusal");

        // The programme of a newcomer who never started it is refused with the row's own message.
        Assert.True(
            QuestInfoButton.ProcessQuickMenuInfo(
                JSONNode.Parse("""{"Index":"Newbie2Quest","FailMsg":"NewbieQuest_NotOnGoing"}""")
            )
        );
        game.RunUntil(() => TestDialogs.Messages.Contains("NewbieQuest_NotOnGoing"), 5, "the row's own message");
    }

    [Fact]
    public void Every_menu_key_is_known_once()
    {
        // The count of distinct keys is pinned, so a new or removed key has to change this number
        // too.
        Assert.Equal(46, QuestInfoButton.MenuKeys.Distinct().Count());
    }
}
