namespace Verdanel.Client.Guide;

/// <summary>A hero's talent: three columns of values, a line for each evolve grade from 2 to 5, the hero's own marked.</summary>
public sealed class TooltipTalent : TooltipParent
{
    const int FirstGrade = 2;

    // A line of small words, as the values are set in, and the distance from one grade's line to the next: the lines
    // keep some room between them, so that the marked one stands clear of its neighbours.
    const float LineHeight = TextSize.Small * 1.2f;
    const float Leading = 1.5f;
    const float LinePitch = LineHeight * Leading;

    public CustomText TalentName = null!;
    public CustomText ColName1 = null!;
    public CustomText ColName2 = null!;
    public CustomText ColName3 = null!;
    public CustomText ColVal1 = null!;
    public CustomText ColVal2 = null!;
    public CustomText ColVal3 = null!;
    public Image Line1 = null!;
    public Image Line2 = null!;
    public Image Line3 = null!;
    public Image Line4 = null!;

    public void Init(string heroIndex, int evolveGrade)
    {
        var first = Tables.HeroEvolveInfo.Get(heroIndex + "_1");
        TalentName.SetText(first.Peek("TalentName").Value);
        ColName1.SetText(first.Peek("TalentParams1").Value);
        ColName2.SetText(first.Peek("TalentParams2").Value);
        ColName3.SetText(first.Peek("TalentParams3").Value);
        ColVal1.Value = ValuesOf(heroIndex, "TalentParams1");
        ColVal2.Value = ValuesOf(heroIndex, "TalentParams2");
        ColVal3.Value = ValuesOf(heroIndex, "TalentParams3");
        Image[] lines = [Line1, Line2, Line3, Line4];
        for (var i = 0; i < lines.Length; i++)
            lines[i].IsEnabled = evolveGrade == FirstGrade + i;
    }

    static string ValuesOf(string heroIndex, string key) =>
        string.Join(
            "\n",
            Enumerable
                .Range(FirstGrade, 4)
                .Select(grade => Util.DecodeDescription(Tables.HeroEvolveInfo.Get($"{heroIndex}_{grade}"), key, 1, ""))
        );

    protected override Node Layout() =>
        TooltipFrame(
                Heading(out TalentName, size: TextSize.Medium),
                Stack(
                    Column(Space.None, Mark(out Line1), Mark(out Line2), Mark(out Line3), Mark(out Line4))
                        .Pad(0, LineHeight + Space.Tiny - (LinePitch - LineHeight) / 2, 0, 0)
                        .Named("Lines"),
                    Row(
                        Space.Medium,
                        Cell(out ColName1, out ColVal1),
                        Cell(out ColName2, out ColVal2),
                        Cell(out ColName3, out ColVal3)
                    )
                )
            )
            .Width(420);

    // The row of the hero's own grade is marked behind the values.
    static Node Mark(out Image line) => Swatch(Palette.Gold.WithAlpha(0.25f)).Height(LinePitch).As(out line);

    static Node Cell(out CustomText name, out CustomText values) =>
        Column(
                Space.Tiny,
                Caption(out name),
                Label(out values, size: TextSize.Small).Tweak<Text>(words => words.LineSpacing = Leading)
            )
            .Grow();
}
