/*
 * Shows a run's wins and losses as two rows of marks. On creation it spawns as many win and loss
 * marks as the config's two limits allow and leaves them unlit. From then on UpdateUI changes
 * nothing but the layer named On inside marks that already stand in the rows. Layout has to fill
 * both container fields before OnCreated spawns into them.
 */
namespace Verdanel.Client.Modes;

/// <summary>A mark for each win and each loss that a run may have, lit for those it has.</summary>
public sealed class RandomArenaBattleRecord : Component
{
    public Template WinBattleRecordListItemTemplate = new("WinMark", () => Mark(Palette.Good, Symbol.Trophy));
    public Template LoseBattleRecordListItemTemplate = new("LoseMark", () => Mark(Palette.Bad, Symbol.Skull));
    public Node WinBattleRecordContainer = null!;
    public Node LoseBattleRecordContainer = null!;

    protected override void OnCreated()
    {
        var (wins, losses) = (
            Tables.RandomArenaConfigInfo.GetInt("RandomArenaMaxWinCount"),
            Tables.RandomArenaConfigInfo.GetInt("RandomArenaMaxLoseCount")
        );
        // One index runs over both kinds, wins first: with limits of 5 and 2, indices 0 to 4 spawn
        // win marks and 5 and 6 spawn loss marks.
        for (var i = 0; i < wins + losses; i++)
        {
            if (i < wins)
                WinBattleRecordListItemTemplate.Spawn(WinBattleRecordContainer);
            else
                LoseBattleRecordListItemTemplate.Spawn(LoseBattleRecordContainer);
        }
        ClearUI();
    }

    public void UpdateUI(int winCount, int loseCount)
    {
        SetBattleRecordOnOff(WinBattleRecordContainer, winCount);
        SetBattleRecordOnOff(LoseBattleRecordContainer, loseCount);
    }

    public void ClearUI() => UpdateUI(0, 0);

    /// <summary>How many marks of the container are lit.</summary>
    public static int LitIn(Node container) => container.Children.Count(mark => mark.Find("On")?.IsActive == true);

    /// <summary>
    /// Lights marks from the front of the row: a count of 2 among 5 marks compares k of 0 to 4 with
    /// 2 and lights the first two. A count above the number of marks lights the whole row, and zero
    /// lights none.
    /// </summary>
    static void SetBattleRecordOnOff(Node container, int count)
    {
        var k = 0;
        foreach (var mark in container.Children)
            mark.Find("On")?.SetActive(k++ < count);
    }

    /// <summary>
    /// The faded icon lies under the On layer, so a mark still shows its place when unlit.
    /// SetBattleRecordOnOff and LitIn find that layer by its name.
    /// </summary>
    static Node Mark(Color light, Symbol symbol) =>
        Stack(Icon(symbol, 30).Faded(0.45f), Stack(Glow(52, light), Icon(symbol, 32)).Named("On").Fill()).Size(38);

    protected override Node Layout() =>
        Column(
            Space.Tiny,
            Row(
                Space.Small,
                Label("{RandomArena_Wins}").Width(72),
                Row(Space.Tiny).Named(nameof(WinBattleRecordContainer)).As(out WinBattleRecordContainer)
            ),
            Row(
                Space.Small,
                Label("{RandomArena_Losses}").Width(72),
                Row(Space.Tiny).Named(nameof(LoseBattleRecordContainer)).As(out LoseBattleRecordContainer)
            )
        );
}
