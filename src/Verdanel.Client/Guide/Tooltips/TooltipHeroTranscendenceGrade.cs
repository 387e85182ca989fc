/*
 * Shows one transcendence grade, its name made from the number and its description read from
 * HeroTranscendenceInfo; Layout must have made both texts before Init fills them.
 */
using System.Globalization;

namespace Verdanel.Client.Guide;

/// <summary>A grade of transcendence and what it brings.</summary>
public sealed class TooltipHeroTranscendenceGrade : TooltipParent
{
    public CustomText GradeName = null!;
    public CustomText Desc = null!;

    public void Init(int transcendenceGrade)
    {
        GradeName.SetText("{HeroTranscendGrade}", transcendenceGrade);
        // The rows are keyed by the grade as text, written the same way whatever the player's
        // culture.
        Desc.SetText(
            JSONManager
                .GetSJObject("HeroTranscendenceInfo", true)
                .Peek(transcendenceGrade.ToString(CultureInfo.InvariantCulture))
                .Peek("Description")
                .Value
        );
    }

    protected override Node Layout() =>
        TooltipFrame(Heading(out GradeName, size: TextSize.Medium), Label(out Desc, size: TextSize.Small).Wrapping())
            .Width(320);
}
