namespace Verdanel.Client.Battle;

/// <summary>A short stack of lines that say what a unit has cast. The newest comes in at the top; the oldest falls off.</summary>
public sealed class BattleLog : SceneSingleton<BattleLog>
{
    public const int Lines = 3;

    public LogItem[] _itemArray = [];

    /// <summary>Nothing happens on a field without a log.</summary>
    public static void PushLog(Hero hero, string log) => InstanceOrNull?.Log(hero, log);

    public void Log(Hero hero, string log)
    {
        for (var k = _itemArray.Length - 2; k >= 0; k--)
            if (_itemArray[k].Node.IsActive)
                _itemArray[k + 1].Copy(_itemArray[k]);
        _itemArray[0].Set(hero, log);
    }

    protected override void OnStarted()
    {
        foreach (var item in _itemArray)
            item.Node.IsActive = false;
    }

    protected override Node Layout() =>
        Column(2, Repeat(out _itemArray, Lines, _ => Make<LogItem>())).Align(Anchor.Center).Width(320).Untouchable();
}
