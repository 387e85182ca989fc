namespace Verdanel.Client.Shop;

/// <summary>One line of a drop-rate table: what can come, and its chance.</summary>
public sealed class ProbabilityInfoTableRow : Component
{
    public CustomText NameText = null!;
    public Text ProbabilityText = null!;
    public ExtendButton? DetailButton;

    protected override Node Layout() =>
        Row(
                Space.Medium,
                Label(out NameText).Shrinking().Grow(),
                Strong(out ProbabilityText).Colored(Palette.Highlight).Aligned(TextAlign.Right).MinWidth(110),
                IconButton(out DetailButton, Symbol.Info, size: 30).Hidden()
            )
            .Pad(Space.Small, Space.Tiny)
            .Skinned(Skin.Veil)
            .Height(38)
            .Stretch();

    // The rows have no detail to open: their button stays hidden, and does nothing.
    protected override void OnEnabled()
    {
        if (DetailButton is not null)
            DetailButton.Node.IsActive = false;
    }

    /// <summary>A row of the table as it stands: a name key, and a chance from 0 to 1.</summary>
    public void Init(JSONNode jProbabilityGroupInfo)
    {
        NameText.SetText("{" + jProbabilityGroupInfo["Name"].Value + "}");
        ProbabilityText.Value = HeroShares.PercentOf(jProbabilityGroupInfo["Probability"].AsDouble);
    }

    /// <summary>A computed row: a key such as Hero_Legend_6, and its share.</summary>
    public void Init(string name, float probability)
    {
        NameText.SetText("{" + name + "}");
        ProbabilityText.Value = HeroShares.PercentOf(probability);
    }
}
