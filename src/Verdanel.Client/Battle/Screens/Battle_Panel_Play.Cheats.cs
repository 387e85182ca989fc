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

    // Between the master skills at the one corner and the unit's skills at the other.
    Node CheatInputLayout() =>
        InputField(out CheatInputField, "{Battle_CheatHint}")
            .Width(260)
            .With<ActiveInDevOnly>()
            .At(Anchor.Bottom, Space.Large)
            .Tweak<CustomInputField>(field => field.EditEnded.Add(OnEndEditCheat));
}
