namespace Verdanel.Client.Battle;

/// <summary>One group of a unit's buffs: its picture and the grades of the group added up.</summary>
public sealed class UI_BuffIcon : Component
{
    /// <summary>From here on, or down to minus this, a group can rise or fall no further.</summary>
    public const float HighestGrade = 5;
    public const float LowestGrade = -4;

    public AtlasRawImage Icon = null!;
    public CustomText SumGrade = null!;

    public string GroupIndex { get; private set; } = "";

    string _iconName = "";

    public static bool IsAtBound(float sum) => sum >= HighestGrade || sum <= LowestGrade;

    public void Set(string groupIndex, string iconName, float sumGrade)
    {
        if (iconName != _iconName)
            TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.BUFF, iconName, Icon, true);
        (GroupIndex, _iconName) = (groupIndex, iconName);
        if (sumGrade == 0)
            (SumGrade.Value, SumGrade.Color) = ("", Color.White);
        else if (IsAtBound(sumGrade))
            (SumGrade.Value, SumGrade.Color) = ("{BuffGradeMax}", new(1, 0.92f, 0.016f));
        else
            (SumGrade.Value, SumGrade.Color) = (Util.BuffGradeTextFormat(MathF.Abs(sumGrade)), Color.White);
    }

    // Small, with its grade beside its lower corner, so that a grade never lies over the next group's picture.
    protected override Node Layout() =>
        Row(
            1,
            AtlasIcon(18).As(out Icon).Size(18),
            Strong(out SumGrade, "", TextSize.Tiny).HeavilyOutlined().AlignSelf(Anchor.Bottom)
        );
}
