using Verdanel.Client.Battle;

namespace Verdanel.Client.DevTools;

/// <summary>Plays a skill's direction chosen by name from the table, on the units that its target code names.</summary>
public sealed class UseSkillScene : DirectionTestScreen
{
    /// <summary>The use button's words until a skill is chosen, and once one is (its row's index in the blank).</summary>
    public const string ChooseFirst = "{TestScene_ChooseSkillFirst}",
        UseChosen = "{TestScene_UseChosenSkill}";
    const int Buttons = 8;

    // Rows of a list, short enough that the list and the use button end above the battle screen's skills.
    const float RowHeight = 36;

    public Slider _textScrollbar = null!;
    public ExtendButton[] _skillButtonList = [];
    public ExtendButton _useButton = null!;
    public CustomInputField _findSkillInputField = null!;

    readonly string[] labels = new string[Buttons];

    public string _useSkillDirectionIndex { get; private set; } = "";
    public string _findSkillDirectionIndex { get; private set; } = "";

    protected override void OnEnabled()
    {
        _useSkillDirectionIndex = "";
        _useButton.IsInteractable = false;
        _useButton.LabelText?.SetText(ChooseFirst);
        _textScrollbar.Value = 0;
        OnScrollValueChange();
    }

    /// <summary>Fills the list from the scroll bar's place on with the rows whose names hold the search text.</summary>
    public void OnScrollValueChange()
    {
        if (!Node.IsLive)
            return;
        var rows = Tables.SkillDirectionInfo.Rows.ToList();
        var found = rows.Skip((int)(rows.Count * _textScrollbar.Value))
            .Where(row => row["Name"].Value.Contains(_findSkillDirectionIndex, StringComparison.Ordinal))
            .Take(_skillButtonList.Length)
            .ToList();
        for (var button = 0; button < _skillButtonList.Length; button++)
        {
            _skillButtonList[button].Node.IsActive = button < found.Count;
            if (button < found.Count)
            {
                var (index, name) = (found[button]["Index"].Value, found[button]["Name"].Value);
                labels[button] = $"{index}({name})";
                // The list shows the name in words; the label that a press hands on keeps the row's own text.
                _skillButtonList[button].LabelText?.SetText($"{Markup.Literal(index)}({name})");
            }
        }
    }

    public void OnEndEditFindSkil()
    {
        _findSkillDirectionIndex = _findSkillInputField.Value;
        _textScrollbar.Value = 0;
        OnScrollValueChange();
    }

    public void OnSkillButtonSkill(string skillName) => ReadyToUseSkill(skillName);

    /// <summary>Chooses the row that a list label names: the text before its first parenthesis.</summary>
    public void ReadyToUseSkill(string skillName)
    {
        var open = skillName.IndexOf('(', StringComparison.Ordinal);
        _useSkillDirectionIndex = open < 0 ? skillName : skillName[..open];
        _useButton.LabelText?.SetText(UseChosen, Markup.Literal(_useSkillDirectionIndex));
        _useButton.IsInteractable = true;
    }

    public void OnSkillUseButton()
    {
        if (!_useButton.IsInteractable)
            return;
        var row = Tables.SkillDirectionInfo.Get(_useSkillDirectionIndex);
        var script = row.Peek("SkillDirectionScript");
        if (script.Count == 0)
            return;
        var code = Tables.SkillInfo.Get(row.Peek("SkillIndex").Value, "OrderTarget").Value;
        var targets = TargetsOf(code);
        // A code that names nobody, or a slot that it needs left empty, plays nothing: the screen stays as it is.
        if (targets is null || Scene.OurHero[0] is not { } attacker || targets.Count == 0 || !targets.All(Exists))
            return;
        HideWhilePlaying();
        SkillActionManager.Instance.StartTestDirectionScript(
            attacker,
            targets!,
            targets[0]!.CurrentPos,
            script,
            Node,
            SkillDirectionEndMessage,
            ""
        );
    }

    public void SkillDirectionEnd() => EndDirection();

    /// <summary>The units that a target code reaches; an optional one only if its slot holds a unit. Null for no code.</summary>
    public static List<Hero?>? TargetsOf(string code)
    {
        var starred = code.Length >= 2 && code[1] == '*';
        var (own, enemy) = (Scene.OurHero, Scene.EnemyHero);
        List<Hero?>? chosen = code.FirstOrDefault() switch
        {
            'M' => [own[0]],
            'O' => [own[1]],
            'E' => starred ? [enemy[0], enemy[1]] : [enemy[0]],
            'T' => starred ? [enemy[0], enemy[1], own[1]] : [enemy[0]],
            _ => null,
        };
        return code.FirstOrDefault() is 'E' or 'T' ? chosen?.Where(Exists).ToList() : chosen;
    }

    static bool Exists(Hero? hero) => hero.Exists();

    protected override Node Layout() =>
        Tool(
            "Use skill",
            InputField(out _findSkillInputField, "{TestScene_FindSkill}").Named("_findSkillInputField"),
            Row(
                Space.Small,
                Column(
                        Space.Tiny,
                        Repeat(
                            out _skillButtonList,
                            Buttons,
                            slot =>
                                ButtonOf(Skin.PlainButton, null, Label("", TextSize.Medium).Shrinking().Grow())
                                    .Stretch()
                                    .Height(RowHeight),
                            "SkillButton"
                        )
                    )
                    .Grow(),
                ScrollBar(_textScrollbar = TestSceneManager.ListBar()).Stretch()
            ),
            MainButton(out _useButton, "").Named("_useButton")
        );

    protected override void Assemble()
    {
        _findSkillInputField.EditEnded.Add(_ => OnEndEditFindSkil()).WhileAlive(this);
        _textScrollbar.Changed.Add(_ => OnScrollValueChange()).WhileAlive(this);
        foreach (var (slot, button) in _skillButtonList.Index())
            button.Clicked.Add(() => OnSkillButtonSkill(labels[slot])).WhileAlive(this);
        _useButton.Clicked.Add(OnSkillUseButton).WhileAlive(this);
    }
}
