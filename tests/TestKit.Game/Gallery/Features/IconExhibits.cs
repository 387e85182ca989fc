/*
 * Shows item icons, hero icons and value widgets in bulk, and the popups that ask the player to
 * confirm something. Items, Heroes and Values each place an empty frame of rows first and then
 * fill the rows through Add, or through Socket where DynamicItem makes the icon. Sample items come
 * from SampleRewards, and sample heroes are built from JSON by Hero without joining the account.
 * Popup wraps the confirmations that are created by name, with an optional step that changes
 * account state first. Heroes also shares one team selection between its overlays, which makes the
 * order of calls matter there.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The icons of items and heroes, the small widgets around them, and the confirmations of a price.</summary>
sealed class IconExhibits() : FeatureExhibits("icons")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("ItemIcons", _ => Items()),
            Show("HeroIcons", _ => Heroes()),
            Show("ValueWidgets", _ => Values()),
            Show(
                "CostConfirmPopup",
                _ =>
                    Dialogs.CreateCostConfirmPopup(
                        "{EquipmentInventoryExpand}",
                        "Make room for 10 more pieces of equipment?",
                        1200,
                        CostType.MagicGem,
                        null
                    )
            ),
            Popup(
                "RandomLevelUpConfirmPopup",
                "Lucky Training",
                ["Let fortune decide how far Corvane rises?", 50, CostType.MagicGem, null, null, 12, 14, 20]
            ),
            Popup(
                "CostProductConfirmPopup",
                "Scouting",
                [
                    "Send the scouts out to look for enemies?",
                    20,
                    CostType.Stamina,
                    ProductType.RampartTicket,
                    "RampartTicket",
                ],
                () =>
                    Account.SetMyAccount(
                        JSON.Parse("{Products:[{Type:RampartTicket,Id:t,Index:RampartTicket,Count:3}]}"),
                        false
                    )
            ),
            Popup(
                "PropertyIconConfirmPopup",
                "{Confirm}",
                ["Equipment", "DawnBlade", "Forge this blade?", CostType.Gold, 10000]
            ),
            Popup(
                "CoolingOffRulePopup",
                "{CoolingOffRuleTitle}",
                [],
                () => MyAuthInfo.AccountType = AccountType.KelpaGuest
            ),
        ];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// The name serves both as the exhibit's and as the popup's, so it must be one that Dialogs can
    /// create.
    /// </summary>
    static Exhibit Popup(string name, string title, object?[] data, Action? prepare = null) =>
        Show(
            name,
            _ =>
            {
                // Runs before the popup is created, so that the popup already finds the products
                // or the account type set here; afterwards could be too late for what it reads
                // while opening.
                prepare?.Invoke();
                Dialogs.CreatePopup(name, title, data);
            }
        );

    static void Items()
    {
        // Caps the icons of each item type, so that a type with many entries does not crowd out
        // the rest.
        const int MostOfAKind = 9;
        // The grid stands in the middle of the list, its cells far enough apart for a glowing icon's halo, and with as
        // much room round it, so that no halo is cut by the list's edge. The list shows as many whole rows as the window
        // holds, and the frame ends under the last of them.
        const float Cell = 78,
            Gap = Space.Huge,
            Halo = Gap / 2;
        // A number of rows n takes n * (Cell + Gap) - Gap, as no gap follows the last, so one Gap
        // is added before dividing. Were Gap 32 and the canvas 1080 high, (1080 - 80 - 32 + 32) /
        // 110 would be 9.09, thus 9 whole rows, and the list below would be at most 9 * 110 - 32 +
        // 32 = 990 high. The 80 is kept free of the list.
        var rows = MathF.Floor((Screen.CanvasSize.Y - 80 - 2 * Halo + Gap) / (Cell + Gap));
        var cells = Grid(out Node grid, new(Cell), Gap).Align(Anchor.Top).Pad(Halo);
        Place(
            Panel(ScrollList(cells, new ScrollView { RowFoot = Halo }).MaxHeight(rows * (Cell + Gap) - Gap + 2 * Halo))
                .Dock(Anchor.Top, Space.Large)
        );
        foreach (var currency in SampleRewards.Currencies)
            Add<PropertyIcon>(grid).Init(currency, "", 1200);
        // Heroes are left out here, as they have an exhibit of their own.
        foreach (var type in SampleRewards.ItemTypes.Except(["Hero"]))
        {
            // TakeLast gives the last nine indices, or two for costumes, and simply all of them
            // where a type has fewer. The position counts from 0, so the amounts shown run from 1
            // upwards.
            foreach (
                var (i, index) in SampleRewards.IndicesOf(type).TakeLast(type == "Costume" ? 2 : MostOfAKind).Index()
            )
                Add<PropertyIcon>(grid).Init(type, index, i + 1);
        }
    }

    // A fallen hero of the rampart stands again within the day, as a player meets one.
    static string InHours(double hours) =>
        QBDateTime
            .ServerNow.ToServerTime()
            .AddHours(hours)
            .ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture);

    static void Heroes()
    {
        // Made before the rows because it is attached to the overlay row; the local function
        // Overlay changes its mode later.
        var selection = new StandInTeamSelection();
        Place(
            Panel(
                    Row(out Node grades, Space.Large),
                    Row(out Node sizes, Space.Large),
                    Row(out Node overlays, Space.Huge).With(selection).Pad(bottom: Space.Large),
                    Row(out Node others, Space.Large)
                )
                .Dock(Anchor.Top, Space.Large)
        );
        // The remainders keep the values in range while i runs from 0 to 6: i % 6 + 1 stays within
        // 1 to 6 and i % 6 within 0 to 5, so sporeling, the seventh, wraps round to 1 and 0. The
        // value 9 * i + 1 climbs from 1 to 55, and only fenlis, at i = 2, gets the flag.
        foreach (var (i, hero) in "pipkin nivi fenlis corvane ysmerel vaelra sporeling".Split(' ').Index())
            Add<HeroIcon>(grades)
                .Init(hero, "", "", i % 6 + 1, i % 6, i, i, 9 * i + 1, i == 2, heroIconType: HEROICON_TYPE.ALL);
        Add<HeroIcon>(grades).InitUnknown(3, 0, 0, 0, 20);
        // Kept in a variable because it is marked as selected and alarmed below and is handed to
        // the Jungle overlay later on.
        var marked = Add(grades, new HeroIcon { EnableAlarm = true, BonusLevel = 5 });
        marked.Init("odalie", level: 60);
        (marked.Selected, marked.Alarm) = (true, true);
        Add<HeroIconInGameListItem>(grades)
            .Init("cairnhorn", "", 4, 0, 0, 0, 30, false, null, null, null, null, true, false, true);
        Add<GodIcon>(grades).Init("", "", true);

        // One hero in four sizes; the socket sets the size, and the icon is made inside it.
        foreach (var size in new[] { IconSize.Tiny, IconSize.Small, IconSize.Large, IconSize.Huge })
            DynamicItem.GetHeroIcon(Hero("sorrel"), Socket(sizes, size), true);
        DynamicItem.CreateIcon(
            "CostumeLarge",
            Socket(sizes, IconSize.Huge),
            true,
            RareEffectType.Never,
            "corvane_Costume1"
        );
        DynamicItem.GetSkillIcon(
            "cindra_Skill1",
            "cindra_Skill1_Direction0",
            1,
            3,
            Socket(sizes, IconSize.Medium),
            true
        );
        DynamicItem.GetMasterSkillIcon(
            SampleRewards.IndicesOf("MasterSkill").First(),
            Socket(sizes, IconSize.Medium),
            true
        );
        foreach (
            var role in new[] { HeroRoleType.Attack, HeroRoleType.Defence, HeroRoleType.Shield, HeroRoleType.Spell }
        )
            DynamicItem.GetHeroRoleTypeIcon(role, Socket(sizes, IconSize.Small));

        // Each call adds a fresh icon with its overlay and then applies the setup of that one
        // mode.
        Overlay(GAME_MODE.MagicTower).InitForMagicTower(HeroRoleType.Spell);
        Overlay(GAME_MODE.Jungle).InitForJungle(1.5, false, marked);
        // The time is reckoned from the server's present time, so it lies 5.3 hours ahead whenever
        // the exhibit is run.
        Overlay(GAME_MODE.Rampart).InitForRampart(new() { ["cindra"] = new JSONClass { ["ReviveAt"] = InHours(5.3) } });
        Overlay(GAME_MODE.Episode).InitForEpisode();
        Overlay(GAME_MODE.RandomArena).InitForRandomArena(3);
        // Comes after the five overlays, since it reaches only those already in the row.
        overlays.GetAllBelow<HeroSortOverlay>().ForEach(overlay => overlay.InitForGameReady());
        // Goes over the enum itself, so a rarity added there turns up here without a change.
        foreach (var rarity in Enum.GetValues<HeroRarityType>())
            Add<HeroRarityIcon>(overlays).Init(rarity);

        Add<HeroIconAndCombatPower>(others).Init(Hero("skadra"), false, false);
        Add<HeroIconInBackgroundPlayResult>(others).Init(Hero("borrim"), 14, 120);
        Add<HeroIconInBackgroundPlayResult>(others).Init(Hero("lyrrin"), 13, 900);
        Add<HeroIconForBackgrondPlayState>(others).InitEnemyHero(JSON.Parse("{Index:snagtooth}"), 2, 0, 0, 12, 0);
        Add<PickHeroInfo>(others).SetHeroInfo("1", "tazrin", 4);

        HeroIconAddOnForGameReady Overlay(GAME_MODE mode)
        {
            // All the overlays share this selection, so the mode is set before the overlay is
            // added and initialised, and the next call overwrites it.
            selection.GameMode = mode;
            var overlay = Add<HeroIconAddOnForGameReady>(
                DynamicItem.GetHeroIcon(Hero("cindra"), Socket(overlays, IconSize.Medium), false)!
            );
            overlay.Node.Fill();
            // Set before Init, and equal in its values to the hero behind the icon, though it is a
            // separate object.
            overlay.HeroData = Hero("cindra");
            overlay.Init();
            return overlay;
        }
    }

    static void Values()
    {
        Place(
            Panel(
                    Row(out Node costs, Space.Medium),
                    Row(out Node values, Space.Medium),
                    Row(out Node reveals, Space.Huge).Pad(Space.Large),
                    Row(out Node products, Space.Large),
                    Make<CoolingOffRuleButton>()
                )
                .Width(1200)
                .At(Anchor.Center)
        );
        // One button for each kind of cost, all at the same price, so a new kind joins the row by
        // itself.
        foreach (var type in Enum.GetValues<CostType>())
            Add<CostButton>(costs).SetCost(1200, type);
        // The plates share the row, so that it ends level with the panel's edge.
        costs.GetAllBelow<CostButton>().ForEach(button => button.Node.OnClick(() => { }).Grow());

        Add<CurrencyIcon>(values).Init("Gold", "1,000", "800");
        Add<CurrencyIcon>(values).Init("ArenaToken", "45");
        Add<TimeEventRateUpIcon>(values).SetRate(BonusRateUpType.HeroExp, 1.5f);
        Add<KeyInfo>(values).Refresh(3, 5);
        Add<PowerContainer>(values).Init(18450);
        Add<VipLv>(values).SetLv(12);
        Add<PostIcon>(values).Node.OnClick(() => { });
        // The parcel flag is account state and not an argument of the post icon, so it is set on
        // the account.
        Account.IsParcelExist.Value = true;

        // Bag, book and box each appear once in every state, nine in all, grouped by state.
        foreach (var state in new[] { REWARDICON_STATE.Closed, REWARDICON_STATE.OpenMe, REWARDICON_STATE.Opened })
        {
            Add<RewardBag>(reveals).Init(state, "ArenaToken", "", 40, null);
            Add<RewardBook>(reveals).Init(state, "ExpBook", "Manual", 2, null);
            Add<RewardBox>(reveals).ResetState(state);
        }
        Add<RewardCurrency>(reveals).Init(REWARDICON_STATE.OpenMe, 30, null);

        Add<PropertyIconChangeCount>(products).Init("Gold", "", 100, 250);
        var five = Add<Product5Container>(products);
        // Fills places 0 to 4 with the first five runes; with fewer runes the later places are not
        // initialised.
        foreach (var (i, rune) in SampleRewards.IndicesOf("Rune").Take(5).Index())
            five.Init(i, "Rune", rune);
    }

    /// <summary>
    /// Builds a hero outside the account, with the index as its id too, so two calls with one index
    /// give separate heroes of the same id. The index goes into the JSON unquoted and must
    /// therefore be a plain word.
    /// </summary>
    static HeroData Hero(string index) =>
        new(JSON.Parse($"{{Id:{index},Index:{index},Level:14,Exp:300,EvolveGrade:4,PromotionGrade:2}}"));

    /// <summary>
    /// Adds an empty box of fixed size to the row and returns it, as the parent in which
    /// DynamicItem puts its icon.
    /// </summary>
    static Node Socket(Node row, Vector2 size) => row.AddChild(Stack().Size(size));

    /// <summary>
    /// Wraps the given widget, or a new one if none is given, in a node under the parent and
    /// returns the component, so that the caller can go straight on to Init. A widget is passed in
    /// when properties have to be set before it joins the tree.
    /// </summary>
    static T Add<T>(Node parent, T? widget = null)
        where T : Component, new() => parent.AddChild(Make(widget ?? new T())).Require<T>();
}
