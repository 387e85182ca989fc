using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

/// <summary>The options that a player switches on (1) and off. A table lists them; their values belong to the device.</summary>
public sealed class GameOptionManager : SceneSingleton<GameOptionManager>
{
    const int NotStored = int.MinValue;

    static GameOptionManager() => StaticState.OnReset(Reset);

    /// <summary>In the table's order. Empty until the first patch has brought the table.</summary>
    public static OrderedDictionary<GameOption, int> GameOptions { get; } = [];

    /// <summary>Notifies after every load and every change.</summary>
    public static ReactiveValue<bool> GameOptionChanged { get; private set; } = new(true);

    /// <summary>-1 for an option that the table does not list.</summary>
    public static int GetValue(GameOption gameOption) => IsListed(gameOption) ? GameOptions[gameOption] : -1;

    public static void SetValue(GameOption gameOption, int value)
    {
        if (!IsListed(gameOption) || GameOptions[gameOption] == value)
            return;
        Store(gameOption, value);
        GameOptionChanged.SetAndNotify(true);
    }

    public static bool IsValueExistInStorage(GameOption gameOption) => GetValueInStorage(gameOption) != NotStored;

    public static int GetValueInStorage(GameOption gameOption) => Preferences.GetInt(gameOption.ToString(), NotStored);

    public void Init()
    {
        var table = Tables.GameOptionInfo;
        if (table.Count == 0)
            return;

        GameOptions.Clear();
        foreach (var row in table.Rows)
        {
            if (EnumTable<GameOption>.ByName.TryGetValue(row["Index"].Value, out var option))
                Store(option, IsValueExistInStorage(option) ? GetValueInStorage(option) : row["DefaultValue"].AsInt);
            else
                Log.Error("정의되지 않은 게임옵션 입니다. : " + row["Index"].Value);
        }
        GameOptionChanged.SetAndNotify(true);
    }

    static void Store(GameOption option, int value) =>
        Preferences.SetInt(option.ToString(), GameOptions[option] = value);

    static bool IsListed(GameOption option)
    {
        if (GameOptions.ContainsKey(option))
            return true;
        Log.Error("GameOption 이 존재하지 않습니다. " + option);
        return false;
    }

    static void Reset()
    {
        GameOptions.Clear();
        GameOptionChanged = new(true);
    }
}
