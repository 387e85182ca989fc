namespace Verdanel.Client.Shop;

/// <summary>
/// Tells what summon mileage is: the hero mileage's first step with its reward, and how much mileage each summon of
/// the temple earns.
/// </summary>
public sealed class SummonTempleMileageRewardPopup : PopupBase
{
    public Text TitleText = null!;
    public Text DescText = null!;
    public Text MileagePointDescText = null!;
    public PropertyIcon ProductIcon_ = null!;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                    Space.Medium,
                    Make(out ProductIcon_).Size(IconSize.Medium),
                    Column(Space.Small, Heading(out TitleText), Label(out DescText).Wrapping()).Grow()
                ),
                Divider("{SummonTempleMileage_Points}"),
                // The summons and their points stand on a card of their own under the heading.
                Label(out MileagePointDescText).Wrapping().Pad(Space.Medium, Space.Small).Skinned(Skin.Card)
            )
            .Width(520);

    protected override void OnCreated()
    {
        base.OnCreated();
        var first = JSONManager.GetSJObject("SummonTempleMileageRewardInfo", true).GetValueByIndex(0);
        TitleText.Value = CustomText.translateText(first["Name"].Value);
        DescText.Value = CustomText.translateText(first["Description"].Value);
        MileageRewards.UdpateProductIcon(
            first["Rewards"].GetValueByIndex(0),
            ProductIcon_,
            MyEnum.RareEffectType.Never
        );
        MileagePointDescText.Value = MileagePoints(JSONManager.GetSJObject("SummonTempleInfo", true));
    }

    /// <summary>
    /// A line for each summon that earns mileage, in the table's order: its name and its points. Our summons' names
    /// are the number that they draw, so the temple's description goes with them, as the third value.
    /// </summary>
    public static string MileagePoints(JSONNode temples) =>
        string.Join(
            "\n",
            temples
                .Childs.Where(row => row["RewardMileage"].AsInt >= 1)
                .Select(row =>
                    Util.FormatTranslationString(
                        "Name : Point",
                        row["Name"].Value,
                        row["RewardMileage"].AsInt,
                        CustomText.translateText(row["Description"].Value)
                    )
                )
        );
}
