namespace Verdanel.Client.Battle;

/// <summary>
/// Over an arena battle against the computer: when a person has been found to fight, it stops the battle, shows the
/// change of trophies, and moves on into the matched game.
/// </summary>
public sealed class Battle_Panel_ArenaMatched : SceneSingleton<Battle_Panel_ArenaMatched>
{
    const float SecondsToTheMatch = 8;

    public Node Containers = null!;
    public CustomText ChangedTrophyCount = null!;

    JSONNode _gameExited = JSONNode.Missing;
    JSONNode _gameMatched = JSONNode.Missing;
    int _changedArenaTrophyCount;

    /// <summary>Comes before the account has merged the change, so that the old count is still there.</summary>
    public void Init_GameExited(JSONNode jData)
    {
        _gameExited = jData;
        var trophies = jData["ChangedData"]["Arena"]["ArenaTrophy"];
        // A game that ends without a count has changed nothing.
        _changedArenaTrophyCount = trophies.Exists
            ? trophies.AsInt - MyAccountInfo.Instance.ArenaData.Value["ArenaTrophy"].AsInt
            : 0;
    }

    public void Init_GameMatched(JSONNode jData)
    {
        _gameMatched = jData;
        PrivateInit();
    }

    /// <summary>The change as the overlay shows it: always with its sign.</summary>
    public static string Signed(int change) => change >= 0 ? $"+{change}" : $"{change}";

    void PrivateInit()
    {
        if (Battle_Panel_Play.InstanceOrNull is { IsPaused: true } screen)
            screen.PausePanel_.ContinueButton.Press();
        BattleProgressManager.Instance.StopGame();
        Containers.IsActive = true;
        ChangedTrophyCount.SetText(Signed(_changedArenaTrophyCount));
        DialogManager.Instance.SetSortingLayerAsTopMost(Node);
        Timers
            .After(SecondsToTheMatch)
            .Watch(() => MyRoomInfo.Instance.OnStartMatchSuccess(_gameMatched))
            .WhileEnabled(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Containers.IsActive = false;
    }

    protected override Node Layout() =>
        Stack(
            Stack(
                    Dimmer(),
                    Column(
                            Space.Large,
                            // The rays spread past their room, under the ribbon, so that the words under it keep
                            // clear of the skills' dock in a low window.
                            Stack(Rays(360), Glow(300), Icon(Symbol.Swords, 120)).Size(240),
                            Ribbon("{ArenaMatched_Title}"),
                            Pill(
                                Icon(Symbol.Trophy, 36),
                                Caption("{ArenaMatched_Trophies}"),
                                Fanfare(out ChangedTrophyCount, "", TextSize.Title)
                            ),
                            Caption("{ArenaMatched_Leaving}").Centered().Outlined()
                        )
                        .At(Anchor.Center)
                )
                .As(out Containers)
        );
}
