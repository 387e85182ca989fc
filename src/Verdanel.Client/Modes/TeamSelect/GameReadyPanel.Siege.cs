using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// A step of the siege, held by an enemy player's team.
partial class GameReadyPanel
{
    /// <summary>The siege's step to fight: its line and its step on that line.</summary>
    public int SiegeLine { get; private set; }

    public int SiegeStep { get; private set; }

    /// <summary>Takes the step's line, its step and its spot, whose enemy player's team waits there.</summary>
    void InitSiege()
    {
        (SiegeLine, SiegeStep) = ((int)initParams[0]!, (int)initParams[1]!);
        var enemy = ((JSONNode)initParams[2]!)["EnemyPlayer"];
        var heroes = enemy["SelectedHeroes"].Childs.ToList();
        Title.SetText("{GameReadyTitleSiege}", enemy["Nickname"].Value);
        GameStartButton_.Init(0, false, "{GameStartButtonText_Normal}", "{GameStartButtonText_Free}");
        var first = heroes[0];
        EnemyHeroIcon.Init(
            first["Index"].Value,
            evolveGrade: Math.Max(1, first["EvolveGrade"].AsInt),
            level: first["Level"].AsInt
        );
        SetEnemyCombatPower(heroes.Sum(Power));

        PrivateCommonInit(Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.Siege));

        // The enemy player's name and the rest of the team, in the order that they take the field.
        var info = ShowModeContainer("SiegeInfoContainer");
        info.AddChild(
            Caption("")
                .Centered()
                .Tweak<CustomText>(text =>
                    text.SetText("{GameReady_SiegeEnemy}", enemy["Nickname"].Value, enemy["Level"].AsInt)
                )
        );
        var team = info.AddChild(Row(Space.Tiny).AlignSelf(Anchor.Center).Named("SiegeEnemyTeam"));
        foreach (var hero in heroes.Skip(1))
        {
            var icon = team.AddChild(Make<HeroIcon>().Size(IconSize.Small)).Require<HeroIcon>();
            icon.Init(
                hero["Index"].Value,
                evolveGrade: Math.Max(1, hero["EvolveGrade"].AsInt),
                level: hero["Level"].AsInt
            );
        }
    }

    static int Power(JSONNode hero) =>
        Common.CalcEnemyCombatPower(
            hero["Level"].AsInt,
            1,
            0,
            0,
            Math.Max(1, hero["EvolveGrade"].AsInt),
            0,
            [hero["Index"].Value],
            null
        );
}
