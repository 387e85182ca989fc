using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Raids;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The raid room's grid of positions shared by two members, and its hero icons in each of their states.</summary>
sealed class RaidPartyExhibits() : FeatureExhibits("raid-party")
{
    // The party data as the world pushes it: the host's positions and heroes, then the guest's.
    const string Party = """
        {Members:[
          {Nickname:Wren,ValidPositions:[0,1,3,4,7],SelectedHeroes:[
            {Id:w1,Index:cindra,Position:0,Level:22,EvolveGrade:5},
            {Id:w2,Index:borrim,Position:3,Level:18,EvolveGrade:4},
            {Id:w3,Index:lyrrin,Position:7,Level:20,EvolveGrade:4}]},
          {Nickname:Lark,ValidPositions:[2,5,6,8,9],SelectedHeroes:[
            {Id:l1,Index:skadra,Position:2,Level:30,EvolveGrade:6},
            {Id:l2,Index:tazrin,Position:6,Level:25,EvolveGrade:5}]}]}
        """;

    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("RaidSelectedHeroList", _ => Grid(Party, canDrag: true)),
            Show(
                "RaidSelectedHeroList-empty",
                _ => Grid("{Members:[{Nickname:Wren,ValidPositions:[0,1,2,3,4]}]}", true)
            ),
            Show("RaidGameReadyHeroIcon", _ => Icons()),
        ];

    static void Grid(string party, bool canDrag)
    {
        var grid = Place(Make<RaidSelectedHeroList>().At(Anchor.Center)).Require<RaidSelectedHeroList>();
        grid.ClearAllSlot(true);
        grid.Init();
        foreach (var (number, member) in JSON.Parse(party)["Members"].Childs.Index())
        {
            var nickname = member["Nickname"].Value;
            grid.InitSlots(nickname, number, member["ValidPositions"], canDrag && number == 0);
            foreach (var hero in member["SelectedHeroes"].Childs)
                grid.SetHero(new HeroData(hero), hero["Position"].AsInt, HEROSORT_TYPE.CombatPowerDown);
        }
    }

    // One icon for each state, with the label of the member who placed its hero, and one for each value line.
    static void Icons()
    {
        Place(
            Panel(Row(out Node states, Space.Large).Pad(Space.Large), Row(out Node sorts, Space.Large).Pad(Space.Large))
                .At(Anchor.Center)
        );
        var heroes = new[] { "cindra", "borrim", "lyrrin", "skadra", "tazrin", "cindra" };
        foreach (var (i, state) in Enum.GetValues<RaidGameReadyHeroIconStateType>().Index())
        {
            var icon = Add(states);
            icon.SetData(Hero(heroes[i]));
            icon.UpdateDisplayedItem();
            icon.UpdateState(state, state == RaidGameReadyHeroIconStateType.Selectable ? -1 : i % 2);
        }
        foreach (var sort in new[] { HEROSORT_TYPE.SpeedUp, HEROSORT_TYPE.LevelDown, HEROSORT_TYPE.RarityUp })
        {
            var icon = Add(sorts);
            icon.SetData(Hero("borrim"));
            icon.UpdateHeroSortType(sort);
            icon.UpdateState(RaidGameReadyHeroIconStateType.Selectable, -1);
            icon.UpdateDisplayedItem();
        }
    }

    // In the room the hero list takes each icon's tap, to place or take back its hero.
    static RaidGameReadyHeroIcon Add(Node row)
    {
        var icon = row.AddChild(Stack(Make<RaidGameReadyHeroIcon>()).Size(IconSize.Medium.X, IconSize.Medium.Y + 24))
            .Find("RaidGameReadyHeroIcon")!
            .Require<RaidGameReadyHeroIcon>();
        icon.Button.Clicked.Add(() => { }).WhileAlive(icon);
        return icon;
    }

    static HeroData Hero(string index) =>
        new(JSON.Parse($"{{Id:{index},Index:{index},Level:14,Exp:300,EvolveGrade:4,PromotionGrade:2}}"));
}
