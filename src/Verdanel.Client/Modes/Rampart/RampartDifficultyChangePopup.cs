namespace Verdanel.Client.Modes;

/// <summary>
/// A rampart level described: its step, its box, the chances of the steps that its enemies come from and the revival
/// minutes, with the switch to it. A locked level tells only what unlocks it; the current one cannot be chosen again.
/// Data: [the level's row, whether it is locked, whether it is the current level].
/// </summary>
public sealed class RampartDifficultyChangePopup : PopupBase
{
    public CustomText MessageText = null!;
    public ExtendButton YesButton = null!;
    public ExtendButton NoButton = null!;
    public Node ButtonContainer = null!;
    public CustomText RampartDifficultyChangePossibleConditionText = null!;

    int difficultyLevel;

    /// <summary>The padlock and the condition of a locked level.</summary>
    Node _lockedLine = null!;

    /// <summary>Under the greyed switch of the current level: why it cannot switch.</summary>
    Node _currentLine = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        YesButton.Clicked.Watch(OnYes).WhileAlive(this);
        NoButton.Clicked.Watch(ClosePopup).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        var row = Data<JSONNode>(0);
        var (locked, current) = (Data<bool>(1), Data<bool>(2));
        difficultyLevel = row["DifficultyLevel"].AsInt;
        ButtonContainer.IsActive = !locked;
        YesButton.IsInteractable = !locked && !current;
        RampartDifficultyChangePossibleConditionText.SetActive(locked);
        _lockedLine.IsActive = locked;
        _currentLine.IsActive = !locked && current;
        if (locked)
            RampartDifficultyChangePossibleConditionText.SetText(
                "{RampartDifficultyChangePossibleConditionText}",
                difficultyLevel
            );
        MessageText.SetText(
            "{RampartDifficultyLevelChangePopupDesc}",
            Util.FormatTranslationString(row["StepName"].Value),
            Tables.RandomBoxInfo.Get(row["RandomBoxIndex"].Value)["Description"].Value,
            Chances(row),
            row["RevivalMinutes"].Value
        );
    }

    /// <summary>A line for each step that the level's enemies may come from, in the order below, own, above.</summary>
    public static string Chances(JSONNode row)
    {
        var level = row["DifficultyLevel"].AsInt;
        var (p, c, n) = (
            row["PreviousDifficultyLevelWeight"].AsInt,
            row["CurrentDifficultyLevelWeight"].AsInt,
            row["NextDifficultyLevelWeight"].AsInt
        );
        var total = p + c + n;
        var lines = new List<string>();
        if (p > 0)
            lines.Add(GetRateWeightToDesc(level - 1, p, total));
        if (c > 0)
            lines.Add(GetRateWeightToDesc(level, c, total));
        if (n > 0)
            lines.Add(GetRateWeightToDesc(level + 1, n, total));
        return string.Join("\n", lines);
    }

    public static string GetRateWeightToDesc(int step, int stepWeight, int totalWeight) =>
        Util.FormatTranslationString(
            "EnemyShowRateOfRampartStep",
            Util.FormatTranslationString(
                JSONManager.GetSJObject("RampartDifficultyInfo", true).Peek(step.ToString())["StepName"].Value
            ),
            Percentage(stepWeight, totalWeight)
        );

    /// <summary>The weight's share, cut to a whole percentage; 0 when either is 0.</summary>
    public static int Percentage(int stepWeight, int totalWeight) =>
        stepWeight == 0 || totalWeight == 0 ? 0 : (int)Math.Floor((double)stepWeight / totalWeight * 100);

    void OnYes() =>
        HTTPNetworkManager
            .Instance.Post("/rampart/difficulty-level/set", new() { ["DifficultyLevel"] = difficultyLevel })
            .WithCommonErrors()
            .Watch(
                reply =>
                {
                    DialogManager.Instance.CreateMessage(
                        "RampartDifficultyLevelChangedMessage",
                        reply["ChangedData"]["Rampart"]["DifficultyLevel"].AsInt
                    );
                    RampartPanel.InstanceOrNull?.UpdateData(-1);
                    ClosePopup();
                },
                _ => { }
            )
            .WhileAlive(this);

    protected override Node Layout() =>
        Column(
                Space.Large,
                Well(Label(out MessageText, size: 18).Wrapping().Stretch()).Stretch(),
                Row(
                        Space.Small,
                        Icon(Symbol.Lock, 26),
                        Label(out RampartDifficultyChangePossibleConditionText).Colored(Palette.Bad).Wrapping()
                    )
                    .As(out _lockedLine)
                    .AlignSelf(Anchor.Center),
                Column(
                        Space.Small,
                        ButtonRow(
                            PlainButton(out NoButton, "{Cancel}"),
                            MainButton(out YesButton, "{Rampart_ChangeDifficulty}")
                        ),
                        Caption("{Rampart_CurrentDifficulty}").Colored(Palette.Muted).Centered().As(out _currentLine)
                    )
                    .As(out ButtonContainer)
                    .Stretch()
            )
            .Width(560);
}
