namespace Verdanel.Client.Shop;

/// <summary>
/// The drop rates behind a summon, a package or a box, before the player spends anything: a section for each row of
/// ProbabilityInfo that the opener names. It reads tables only; the server alone draws. Data: [the entries].
/// </summary>
public sealed class ProbabilityInfoPopup : PopupBase
{
    /// <summary>One section: a row of ProbabilityInfo, and a box's groups and interrupt rewards when it has them.</summary>
    public sealed record Data(
        string Title,
        string ProbabilityInfoIndex,
        JSONNode RandomBoxGroups,
        JSONNode InterruptRewards
    );

    const float MostHeight = 500;

    public ScrollView ScrollView = null!;
    public CustomLayoutManager CustomLayoutManager = null!;
    List<Data> _listData = [];
    bool _isApplied;

    public IReadOnlyList<ProbabilityInfoListItem> Sections =>
        CustomLayoutManager
            .Node.Children.Where(child => child.IsActive)
            .Select(child => child.Require<ProbabilityInfoListItem>())
            .ToList();

    protected override Node Layout() =>
        ScrollList(
                Column(Space.Large)
                    .Pad(Space.Small)
                    .Pooled(out CustomLayoutManager, TemplateOf<ProbabilityInfoListItem>())
            )
            .Wire(out ScrollView)
            .Size(560, MostHeight);

    protected override void OnEnabled() => StartRoutine(ReSize());

    protected override void ApplyData()
    {
        base.ApplyData();
        _isApplied = true;
        _listData = [.. Data<IEnumerable<Data>>(0) ?? []];
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (!_isApplied)
            return;
        CustomLayoutManager.ReleaseAll();
        // Skipped entries count too: two entries of which one is empty still title their one section.
        foreach (var entry in _listData.Where(entry => entry.ProbabilityInfoIndex.Length > 0))
            CustomLayoutManager.Get<ProbabilityInfoListItem>().Init(entry, _listData.Count > 1);
        StartRoutine(ReSize());
    }

    IEnumerator<Wait> ReSize()
    {
        yield return Wait.FixedStep;
        ScrollView.Box.Height = MostHeight;
        ScrollView.Box.LayOutNow();
        Util.ResetPreferredHeight_OfScrollView(ScrollView, ScrollView.Content);
    }
}
