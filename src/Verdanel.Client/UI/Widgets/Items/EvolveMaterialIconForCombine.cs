namespace Verdanel.Client.UI;

/// <summary>An evolve material that a hero needs: owned, or how far the owned lower grade goes towards one.</summary>
public sealed class EvolveMaterialIconForCombine : Component
{
    public EvolveMaterialIcon Icon_ = null!;
    public CustomText NotHaveText = null!;
    public CustomText CombineText = null!;
    public CustomText CountText = null!;

    public string EvolveMaterialIndex { get; private set; } = "";
    public JSONNode EvolveMaterialInfo { get; private set; } = JSONNode.Missing;
    public bool IsOwnedEvolveMaterial { get; private set; }

    public void SetData(string evolveMaterialIndex, int count)
    {
        EvolveMaterialIndex = evolveMaterialIndex;
        EvolveMaterialInfo =
            evolveMaterialIndex.Length == 0
                ? JSONNode.Missing
                : JSONManager.GetSJObject("EvolveMaterialInfo", true).Peek(evolveMaterialIndex);
        Icon_.Init(evolveMaterialIndex);
        CountText.SetText($"{count}");
        CountText.SetActive(evolveMaterialIndex.Length > 0 && count > 0);
    }

    /// <param name="owned">The player's evolve materials by index; read from the account when not given.</param>
    public void UpdateByOwnedEvolveMaterialProducts(Dictionary<string, JSONNode>? owned)
    {
        owned ??= MyAccountInfo.Instance.GetEvolveMaterialProducts();
        var ownedCount = owned.GetValueOrDefault(EvolveMaterialIndex)?["Count"].AsInt;
        var lower = LowerGrade();
        var lowerOwned = lower.Length > 0 ? owned.GetValueOrDefault(lower) : null;

        IsOwnedEvolveMaterial = ownedCount > 0;
        CombineText.SetActive(ownedCount is null && lowerOwned is not null);
        if (ownedCount is null && lowerOwned is not null)
            CombineText.SetText(
                "{0}/{1}",
                lowerOwned["Count"].AsInt,
                JSONManager.GetSJObject("EvolveMaterialInfo", true)[lower]["CountForCombine"].AsInt
            );
        NotHaveText.SetActive(!(ownedCount > 0 || ownedCount is null && lowerOwned is not null));
        Icon_.AlphaCover.Visible = !IsOwnedEvolveMaterial;
    }

    /// <summary>The material of the same kind one grade down; empty for the lowest grade.</summary>
    string LowerGrade()
    {
        var grade = EvolveMaterialInfo["EvolveMaterialGrade"].AsInt;
        if (grade <= 1)
            return "";
        var kind = EvolveMaterialInfo["EvolveMaterialType"].Value;
        return JSONManager
                .GetSJObject("EvolveMaterialInfo", true)
                .Childs.FirstOrDefault(row =>
                    row["EvolveMaterialType"].Value == kind && row["EvolveMaterialGrade"].AsInt == grade - 1
                )
                ?["Index"].Value
            ?? "";
    }

    protected override Node Layout() =>
        Stack(
            Make(out Icon_).Fill(),
            Strong(out CountText, size: TextSize.Tiny).Outlined().At(Anchor.BottomRight, 4).Hidden(),
            Strong(out CombineText, size: TextSize.Tiny).Colored(Palette.Good).Outlined().At(Anchor.Bottom, 4).Hidden(),
            Caption(out NotHaveText, "{NotHave}", TextSize.Tiny).Outlined().At(Anchor.Bottom, 4).Hidden()
        );
}
