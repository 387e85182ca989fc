using System.Globalization;
using Verdanel.Client.Guild;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>How many spots of each kind a side of the guild war holds, and what each kind earns it a minute.</summary>
public sealed class TooltipGuildWarScore : TooltipParent
{
    // The base scores nothing, so the arrays start at the kind after it.
    const int Kinds = ConstVar.GuildWarSpotTypeCount - 1;

    public Image[] IconImages = new Image[Kinds];
    public CustomText[] ScoreTexts = new CustomText[Kinds];
    public Image[] IconImagesForDesc = new Image[Kinds];
    public CustomText[] ScoreTextsForDesc = new CustomText[Kinds];
    public CustomText DescText = null!;

    static GuildWarManager War => GuildWarManager.Instance;

    public void Init(GuildWarTeamType guildWarTeamTypeForOwner)
    {
        var counts = CountHeldSpots(guildWarTeamTypeForOwner);
        var color = Tint(
            ConstVar.GuildWarTeamColor[
                ConstVar.GuildWarTeamTypesForStyle[War.MyGuildWarTeamType][guildWarTeamTypeForOwner]
            ]
        );
        var multiplier = Multiplier(War.GuildWarState.Value.GuildWarStateType);
        foreach (var row in Tables.GuildWarSpotTypeInfo.Rows)
        {
            var kind = ConstVar.GuildWarSpotTypes_ByString[row["Index"].Value];
            if (kind == GuildWarSpotType.Basement)
                continue;
            var e = (int)kind - 1;
            var picture = ResourceManager.GetGuildWarImagePath(row["IconImage"].Value);
            ImageIcon.Load(IconImages[e], picture);
            ImageIcon.Load(IconImagesForDesc[e], picture);
            ScoreTexts[e].Value = counts[(int)kind].ToString(CultureInfo.InvariantCulture);
            ScoreTextsForDesc[e]
                .SetText(
                    "{GuildWar_SpotVictoryPointPerMinuteTooltip}",
                    row["Name"].Value,
                    (float)(multiplier * row["VictoryPointPerMinute"].AsInt)
                );
            // The legend wears the side's colour too, so that each line matches its count above.
            IconImages[e].Color = color;
            IconImagesForDesc[e].Color = color;
        }
        DescText.SetText(
            "{GuildWar_VictoryPointDesc}",
            Util.toGN(Tables.GuildWarConfigInfo.GetValue("MaxGuildWarVictoryPoint").AsInt)
        );
    }

    // How far the side's colour is lightened before it tints a building: the pictures are drawn in light stone, and a
    // full colour would multiply them down to a flat dark shape, their shading and outline lost.
    const float Lightening = 0.5f;

    /// <summary>The side's colour as it tints the buildings: lit enough that their light and shade still show.</summary>
    public static Color Tint(Color side) => Color.Lerp(side, Color.White, Lightening);

    /// <summary>The points double, or as the rules say, in the war's second half.</summary>
    public static double Multiplier(GuildWarStateType state) =>
        state == GuildWarStateType.SecondHalf
            ? Tables.GuildWarConfigInfo.GetValue("LastHalfGameVictoryPointMultiplier").AsFloat
            : 1;

    /// <summary>By kind, the spots of the side that still reach its base.</summary>
    public static int[] CountHeldSpots(GuildWarTeamType side)
    {
        var counts = new int[ConstVar.GuildWarSpotTypeCount];
        foreach (var spot in War.SpotDatas_ByGuildWarTeamType[side])
        {
            var number = spot["SpotNumber"].Value;
            if (War.IsIsolatedSpot(side, number))
                continue;
            counts[(int)ConstVar.GuildWarSpotTypes_ByString[Tables.GuildWarSpotInfo.Get(number, "Type").Value]]++;
        }
        return counts;
    }

    protected override Node Layout() =>
        TooltipFrame(
                Row(Space.Large, Repeat(Kinds, i => Score(out IconImages[i], out ScoreTexts[i], i)))
                    .AlignSelf(Anchor.Center),
                Hairline(),
                Column(
                    Space.Tiny,
                    Repeat(
                        Kinds,
                        i =>
                            Row(
                                Space.Small,
                                Icon(null, 44).As(out IconImagesForDesc[i], $"IconImagesForDesc{i}"),
                                Caption(out ScoreTextsForDesc[i], name: $"ScoreTextsForDesc{i}").Grow()
                            )
                    )
                ),
                Caption(out DescText).Wrapping()
            )
            .MaxWidth(360);

    static Node Score(out Image icon, out CustomText score, int i) =>
        Row(
            Space.Tiny,
            Icon(null, 54).As(out icon, $"IconImages{i}"),
            Strong(out score, size: TextSize.Medium, name: $"ScoreTexts{i}")
        );
}
