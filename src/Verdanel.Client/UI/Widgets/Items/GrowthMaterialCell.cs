namespace Verdanel.Client.UI;

/// <summary>
/// A material that a hero's growth takes, in its slot: owned, or how far the owned lower grade goes towards one, or
/// not had at all.
/// </summary>
/// <param name="gradeColumn">The column of a material's own grade.</param>
/// <param name="familyGradeColumn">The column by which the family's grades are told apart.</param>
public abstract class GrowthMaterialCell<TIcon>(
    string tableName,
    string familyColumn,
    string gradeColumn,
    string familyGradeColumn
) : Component, Heroes.IGrowthMaterialCell
    where TIcon : GradedMaterialIcon, new()
{
    public TIcon Icon_ = null!;
    public CustomText NotHaveText = null!;
    public CustomText CombineText = null!;
    public CustomText CountText = null!;

    /// <summary>In a hero's slot, what is owned of the material against the one that the slot takes.</summary>
    public CustomText OwnedText = null!;

    public ExtendButton Button_ => Icon_.Button;

    public string Index { get; private set; } = "";
    protected JSONNode Row { get; private set; } = JSONNode.Missing;
    protected bool IsOwned { get; private set; }

    JSONNode Table => JSONManager.GetSJObject(tableName, true);

    protected abstract Dictionary<string, JSONNode> OwnedProducts();

    /// <summary>Shows the material with a count, which is hidden when it is 0; an empty index shows nothing.</summary>
    public void Show(string index, int count)
    {
        Index = index;
        Row = index.Length == 0 ? JSONNode.Missing : Table.Peek(index);
        Icon_.Init(index);
        CountText.SetText($"{count}");
        CountText.SetActive(index.Length > 0 && count > 0);
    }

    public void HideSlotMarks()
    {
        NotHaveText.SetActive(false);
        CombineText.SetActive(false);
        OwnedText.SetActive(false);
        ShowPlates();
    }

    /// <param name="owned">The player's materials of the kind by index; read from the account when not given.</param>
    protected void Compare(Dictionary<string, JSONNode>? owned)
    {
        owned ??= OwnedProducts();
        var ownedCount = owned.GetValueOrDefault(Index)?["Count"].AsInt;
        var lower = LowerGrade();
        var lowerOwned = ownedCount is null && lower.Length > 0 ? owned.GetValueOrDefault(lower) : null;

        IsOwned = ownedCount > 0;
        CombineText.SetActive(lowerOwned is not null);
        if (lowerOwned is not null)
        {
            var need = Table[lower]["CountForCombine"].AsInt;
            CombineText.SetText("{0}/{1}", Util.toGN(lowerOwned["Count"].AsInt), Util.toGN(need));
            // Short of what one combination takes, the count reads as lacking, not as progress.
            CombineText.Color = lowerOwned["Count"].AsInt >= need ? Palette.Good : Palette.Bad;
        }
        // An owned material counts as the other slots do: what is had against the one that is needed.
        OwnedText.SetActive(IsOwned);
        if (IsOwned)
            OwnedText.SetText("{0}/{1}", Util.toGN(ownedCount ?? 0), 1);
        NotHaveText.SetActive(!(ownedCount > 0 || lowerOwned is not null));
        Icon_.AlphaCover.Visible = !IsOwned;
        ShowPlates();
    }

    /// <summary>The material of the same family one grade down; empty for the lowest grade.</summary>
    string LowerGrade()
    {
        var grade = Row[gradeColumn].AsInt;
        if (grade <= 1)
            return "";
        var family = Row[familyColumn].Value;
        return Table
                .Childs.FirstOrDefault(row =>
                    row[familyColumn].Value == family && row[familyGradeColumn].AsInt == grade - 1
                )
                ?["Index"].Value
            ?? "";
    }

    /// <summary>
    /// The share of the cell's height kept under the material's picture for its words, so that they stand on a plate
    /// under the art rather than over it; 0 lays them over the tile's foot.
    /// </summary>
    public float WordsBand { get; init; }

    protected override Node Layout() => WordsBand > 0 ? WordsUnderLayout() : OverLayout();

    Node OverLayout() =>
        Stack(
            Make(out Icon_).Fill(),
            Strong(out CountText, size: TextSize.Tiny).Outlined().At(Anchor.BottomRight, 4).Hidden(),
            FootPlate(Strong(out CombineText, size: TextSize.Small).Colored(Palette.Good)).Hug().At(Anchor.Bottom, 3),
            FootPlate(Strong(out OwnedText, size: TextSize.Small).Colored(Palette.Good)).Hug().At(Anchor.Bottom, 3),
            // Across the tile's foot, so that the words shrink rather than spill past its sides.
            FootPlate(Label(out NotHaveText, "{NotHave}", TextSize.Small).Centered().ShrinkingToTile())
                .Over(0.03f, 0.03f, 0.97f, 0.3f)
        );

    // The picture in a square at the top, and the words on a plate as wide as it in the band under it.
    Node WordsUnderLayout() =>
        Stack(
            Make(out Icon_).Over(0, WordsBand, 1, 1),
            Strong(out CountText, size: TextSize.Tiny).Outlined().At(Anchor.BottomRight, 4).Hidden(),
            FootPlate(Strong(out CombineText, size: TextSize.Small).Colored(Palette.Good).Centered())
                .Over(0, 0, 1, WordsBand),
            FootPlate(Strong(out OwnedText, size: TextSize.Small).Colored(Palette.Good).Centered())
                .Over(0, 0, 1, WordsBand),
            FootPlate(Label(out NotHaveText, "{NotHave}", TextSize.Small).Centered().ShrinkingToTile())
                .Over(0, 0, 1, WordsBand)
        );

    // The slot's words stand on a dark plate of their own, so that they read on any tint of the tile; the plate
    // shows while its words do.
    static Node FootPlate(Node words) => Stack(words.Hidden()).Pad(4, 1).Skinned(Skin.Veil).Named("Plate").Hidden();

    void ShowPlates()
    {
        foreach (var words in (ReadOnlySpan<CustomText>)[CombineText, OwnedText, NotHaveText])
            words.Node.Parent!.IsActive = words.Node.IsActive;
    }
}
