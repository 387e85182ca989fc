using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The guild war's map in each phase, the panel of a spot, the taking of a spot and the war's history.</summary>
sealed class GuildWarMapExhibits() : FeatureExhibits("guild-war-map")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnMap("GuildWarMapPanel", GuildWarStateType.FirstHalf, _ => { }),
            OnMap("GuildWarMapPanel-break", GuildWarStateType.Break, _ => { }),
            OnMap("GuildWarMapPanel-side-b", GuildWarStateType.SecondHalf, _ => { }, sideB: true),
            OnMap("GuildWarMapPanel-ready", GuildWarStateType.Ready, _ => { }),
            OnMap("GuildWarMapPanel-match", GuildWarStateType.Match, _ => { }),
            // A muster needs the player's guild as the world keeps it: the client reads the guild again as it begins.
            Show(
                "GuildWarMapPanel-prepare",
                () => GuildWarExhibits.AtWar("Prepare"),
                game =>
                {
                    PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
                    game.WaitFor<GuildWarMapPanel>();
                }
            ) with
            {
                Seconds = 1.2,
            },
            OnMap("GuildWarMapPanel-reward", GuildWarStateType.Reward, _ => { }),
            OnMap(
                "GuildWarMapPanel-occupied",
                GuildWarStateType.FirstHalf,
                _ =>
                {
                    var map = GuildWarMapPanel.Instance;
                    map.ShowOccupiedSpot(map.GuildWarSpots["5"], null, 30);
                },
                // The map is held still under its cover while the defenders gather; the picture shows them standing
                // in their row over the spot, just before they set off into it.
                front: "GuildWarSpotOccupyInfo",
                seconds: 0.98
            ),
            OnMap("GuildWarSpotInfoPanel", GuildWarStateType.FirstHalf, game => game.Tap("GuildWarSpots/12")),
            OnMap("GuildWarSpotInfoPanel-own", GuildWarStateType.Break, game => game.Tap("GuildWarSpots/5")),
            OnMap(
                "GuildWarSpotInfoPanel-free-hold",
                GuildWarStateType.SecondHalf,
                game => game.Tap("GuildWarSpots/21")
            ),
            OnMap(
                "GuildWarSpotInfoPanel-before-the-fight",
                GuildWarStateType.Match,
                game => game.Tap("GuildWarSpots/3")
            ),
            OnMap(
                "GuildWarHistoryPopup",
                GuildWarStateType.FirstHalf,
                game => game.Tap("ShowGuildWarHistoryPopupButton")
            ),
            OnMap(
                "GuildWarHistoryPopup-defences",
                GuildWarStateType.FirstHalf,
                game => game.Tap("ShowGuildWarHistoryPopupButton").Tap("DefenseTab")
            ),
        ];

    static Exhibit OnMap(
        string name,
        GuildWarStateType state,
        Action<TestGame> open,
        bool sideB = false,
        string? front = null,
        double seconds = 1.2
    ) =>
        Show(
            name,
            () => TestGame.InLobby(GuildHallStock.InGuild),
            game =>
            {
                GuildWarMapFixture.Apply(state, sideB);
                PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
                game.WaitFor<GuildWarMapPanel>();
                game.RunSeconds(0.5);
                open(game);
            }
        ) with
        {
            Seconds = seconds,
            Front = front,
        };
}

/// <summary>A war in its first days between the player's guild and a rival, as the client's manager holds it.</summary>
public static class GuildWarMapFixture
{
    // Guilds that the world keeps, so that the map's scores and panels find their names and marks.
    public const string MyGuild = GuildHallStock.OwnGuildId;
    public const string Rival = "guild-thornwatch";

    /// <summary>Puts the player in a guild and the manager in a war at that phase; side B turns the map round.</summary>
    public static void Apply(GuildWarStateType state, bool sideB = false)
    {
        var account = MyAccountInfo.Instance;
        account.GuildInfo.Value.GuildId = MyGuild;
        account.GuildInfo.Value.GuildName = "Hollowbrook";
        var war = GuildWarManager.Instance;
        war.GuildWarId = "war-1";
        // The greetings of the halves and the break have their own exhibits.
        foreach (var greeted in new[] { "FirstHalf", "SecondHalf", "BreakTime" })
            account.SetString(
                $"LastShow{(greeted == "BreakTime" ? "GuildWarBreakTimePopup" : $"GuildWarStart{greeted}Popup")}_GuildWarId",
                "war-1"
            );
        var me = account.Nickname.Value;
        war.SetGuildWarApplicationData(
            JSON.Parse($$"""{Applied: true, Members: [{Nickname: "{{me}}", TeamCount: 3, Teams: []}]}"""),
            true
        );
        if (state is not (GuildWarStateType.Ready or GuildWarStateType.Prepare or GuildWarStateType.Match))
            war.InitGuildWarData(War(me, sideB));
        war.SetGuildWarLifecycleData(Lifecycle(state));
    }

    /// <summary>A lifecycle whose given phase began an hour ago.</summary>
    public static JSONNode Lifecycle(GuildWarStateType state)
    {
        var now = TimeManager.GetServerNow();
        string At(double hours) =>
            (now + TimeSpan.FromHours(hours)).ToString("ddd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        var (starts, index) = (new[] { -30.0, -20, -8, -1, 2, 9, 14 }, (int)state - 1);
        // The phase given runs now: its start lies an hour behind and its end some hours ahead.
        double Shift(int step) => index < 0 ? starts[step] + 48 : starts[step] - starts[index] - 1;
        return JSON.Parse(
            $$"""
            {State: {{state}}, Times: [{PrepareStartTime: "{{At(Shift(0))}}", MatchStartTime: "{{At(Shift(1))}}",
              FirstHalfStartTime: "{{At(Shift(2))}}", BreakStartTime: "{{At(Shift(3))}}",
              SecondHalfStartTime: "{{At(Shift(4))}}", RewardStartTime: "{{At(Shift(5))}}", EndTime: "{{At(
                Shift(6)
            )}}"}]}
            """
        );
    }

    /// <summary>The costume that stands for each player of the war: the player's own is the one the world gave.</summary>
    public static string Avatar(string nickname) =>
        nickname switch
        {
            "" => "",
            "Bramble" => "bramwell_Costume0",
            "Thistle" => "hesper_Costume0",
            "Nettle" => "cindra_Costume0",
            "Ember" => "fenlis_Costume0",
            "Briar" => "lyrrin_Costume0",
            "Warden" or "Warden's guard" => "borrim_Costume0",
            _ => MyAccountInfo.Instance.IconIndex.Value,
        };

    static string Ago(int minutes) =>
        (TimeManager.GetServerNow() - TimeSpan.FromMinutes(minutes))
            .ToUniversalTime()
            .ToString("o", System.Globalization.CultureInfo.InvariantCulture);

    static JSONNode War(string me, bool sideB)
    {
        var (a, b) = sideB ? (Rival, MyGuild) : (MyGuild, Rival);
        var taken = (TimeManager.GetServerNow() - TimeSpan.FromMinutes(2))
            .ToUniversalTime()
            .ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        var spots = new JSONArray();
        for (var spot = 1; spot <= 28; spot++)
        {
            var owner = spot switch
            {
                <= 10 => a,
                <= 20 => b,
                21 or 22 => a,
                25 => b,
                _ => "",
            };
            // The player's side has lost a front tower and its middle barracks, which cuts its top lane off.
            if (spot is 2 or 9)
                owner = b;
            spots.Add(
                JSON.Parse(
                    $$"""{SpotNumber: "{{spot}}", OwnerGuildId: "{{owner}}", OccupiedAt: "{{(spot is 2 or 22 or 25 ? taken : "")}}"}"""
                )
            );
        }
        var teams = new JSONArray();
        var number = 0;
        void Defend(string spot, string nickname, string guild, int count, string attacker = "", bool boss = false) =>
            teams.Add(
                JSON.Parse(
                    $$"""
                    {Nickname: "{{nickname}}", TeamNumber: {{++number}}, SpotNumber: "{{spot}}", GuildId: "{{guild}}",
                     DefenderType: "{{(boss ? "Boss" : "User")}}", Level: 42, Icon: "{{Avatar(nickname)}}", CombatPower: {{48000
                        + 1300 * number}},
                     DefenceCount: {{count}}, Attacker: {Nickname: "{{attacker}}", Level: 40, Icon: "{{Avatar(attacker)}}"},
                     SelectedHeroes: [{Index: pipkin, CombatPower: 16200, Level: 40}, {Index: sorrel, CombatPower: 15100, Level: 40},
                                      {Index: corvane, CombatPower: 17300, Level: 40}]}
                    """
                )
            );
        Defend("12", "Bramble", Rival, 0, attacker: me);
        Defend("12", "Thistle", Rival, 2);
        Defend("12", "Nettle", Rival, 0);
        Defend("5", me, MyGuild, 1);
        Defend("5", "Ember", MyGuild, 0, attacker: "Thistle");
        Defend("21", "Warden", "", 0, boss: true);
        Defend("21", "Warden's guard", "", 0);
        Defend("3", me, MyGuild, 0);
        Defend("11", "Briar", Rival, 3);
        // Two of the player's three companies have still to attack.
        var attackers = JSON.Parse(
            $$"""
            [{Nickname: "{{me}}", GuildId: "{{MyGuild}}", TeamNumber: 2,
              SelectedHeroes: [{Index: fenlis, CombatPower: 2682, Level: 29}, {Index: grumbo, CombatPower: 2181, Level: 18},
                               {Index: odalie, CombatPower: 1620, Level: 16}]},
             {Nickname: "{{me}}", GuildId: "{{MyGuild}}", TeamNumber: 3,
              SelectedHeroes: [{Index: sylwen, CombatPower: 1574, Level: 22}, {Index: tazrin, CombatPower: 1520, Level: 6}]}]
            """
        );
        return JSON.Parse(
            $$"""
            {Id: "war-1", CreatedAt: "2026-12-27T00:00:00Z", GuildWarEnd: false,
             Guilds: [{GuildId: "{{a}}", VictoryPoint: {{(sideB ? 980 : 1240)}}}, {GuildId: "{{b}}", VictoryPoint: {{(
                sideB ? 1240 : 980
            )}}}],
             Members: [{Nickname: "{{me}}", GuildId: "{{MyGuild}}", AttackContributePoint: 40, DefenceContributePoint: 12, StartTeamCount: 3,
                        SpellScrolls: [{Index: pyrrhax, Count: 2}, {Index: bogmarrow, Count: 1}]},
                       {Nickname: "Ember", GuildId: "{{MyGuild}}", AttackContributePoint: 22, DefenceContributePoint: 30, StartTeamCount: 3},
                       {Nickname: "Bramble", GuildId: "{{Rival}}", AttackContributePoint: 18, DefenceContributePoint: 4, StartTeamCount: 3},
                       {Nickname: "Thistle", GuildId: "{{Rival}}", AttackContributePoint: 31, DefenceContributePoint: 9, StartTeamCount: 3}],
             Spots: {{spots}}, AttackTeams: {{attackers}}, DefenceTeams: {{teams}},
             GameResults: [
               {ReplayId: "war-1", WinnerTeam: "A", CreatedAt: "{{Ago(50)}}",
                Attacker: {Nickname: "{{me}}", Level: 42, Icon: "{{Avatar(me)}}", GuildId: "{{MyGuild}}", AcquiredAttackContributePoint: 12},
                Defender: {Nickname: "Warden", DefenderType: "Boss", OwnerGuildId: "", SpotNumber: "22", AcquiredDefenceContributePoint: 0} },
               {ReplayId: "war-2", WinnerTeam: "B", CreatedAt: "{{Ago(22)}}",
                Attacker: {Nickname: "{{me}}", Level: 42, Icon: "{{Avatar(me)}}", GuildId: "{{MyGuild}}", AcquiredAttackContributePoint: -3},
                Defender: {Nickname: "Thistle", Level: 41, Icon: "{{Avatar("Thistle")}}", DefenderType: "User", OwnerGuildId: "{{Rival}}", SpotNumber: "12", AcquiredDefenceContributePoint: 6} },
               {ReplayId: "war-3", WinnerTeam: "A", CreatedAt: "{{Ago(12)}}",
                Attacker: {Nickname: "Thistle", Level: 41, Icon: "{{Avatar("Thistle")}}", GuildId: "{{Rival}}", AcquiredAttackContributePoint: 15},
                Defender: {Nickname: "Ember", Level: 39, Icon: "{{Avatar("Ember")}}", DefenderType: "User", OwnerGuildId: "{{MyGuild}}", SpotNumber: "2", AcquiredDefenceContributePoint: 2} }
             ]
            }
            """
        );
    }
}
