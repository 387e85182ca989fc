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

    /// <summary>The unit's skills' strip reaches this high over the window's foot.</summary>
    const float OverSkillStrip = 140;

    // Over the right end of the unit's skills, clear of their words and of the log of casts between the corners: a
    // small card of the theme that says whose it is.
    Node CheatInputLayout() =>
        Column(
                Space.Tiny,
                Heading("Developer", TextSize.Small),
                InputField(out CheatInputField, "{Battle_CheatHint}")
                    .Stretch()
                    .Tweak<CustomInputField>(field => field.EditEnded.Add(OnEndEditCheat))
            )
            .Pad(Space.Small)
            .Skinned(Skin.Panel)
            .Width(260)
            .Named("CheatCard")
            .With<ActiveInDevOnly>()
            .At(Anchor.BottomRight, -Space.Large, OverSkillStrip);
}
