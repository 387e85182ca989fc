using Verdanel.Client.DevTools;

namespace Verdanel.Client.Battle;

// The developers' own input on the battle screen, which only their environment's builds keep.
partial class Battle_Panel_Play
{
    readonly List<CheatData> cheatDatas = [];

    public CustomInputField CheatInputField = null!;

    /// <summary>The cheats typed in this battle, in order.</summary>
    public IReadOnlyList<CheatData> CheatDatas => cheatDatas;

    /// <summary>Keeps the typed line as a cheat when it names a living unit; the field is emptied either way.</summary>
    public void OnEndEditCheat(string line)
    {
        if (CheatData.From(line, position => Battle.GetFieldHero(position, true)?.HeroId) is { } cheat)
            cheatDatas.Add(cheat);
        CheatInputField.SetSilently("");
    }

    Node CheatInputLayout() =>
        InputField(out CheatInputField, "{Battle_CheatHint}")
            .Width(260)
            .With<ActiveInDevOnly>()
            .At(Anchor.BottomLeft, Space.Large, Space.Large)
            .Tweak<CustomInputField>(field => field.EditEnded.Add(OnEndEditCheat));
}
