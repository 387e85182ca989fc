namespace Verdanel.Client.Heroes;

/// <summary>The viewer's skill page: the three active skills at the chosen levels, and the passive one if the hero learns it.</summary>
public sealed class HeroViewerSkillPanel : Component
{
    public HeroSkillListItem[] HeroSkillListItems = null!;
    public HeroPassiveSkillListItem HeroPassiveSkillListItem_ = null!;

    string _heroIndex = "";
    Node passiveGap = null!;

    protected override void OnCreated() => HeroViewerPanel.ParameterChangedHandler += OnParameterChanged;

    protected override void OnDestroyed() => HeroViewerPanel.ParameterChangedHandler -= OnParameterChanged;

    public void OnParameterChanged(HeroData heroData)
    {
        _heroIndex = heroData.HeroIndex;
        for (var slot = 0; slot < HeroSkillListItems.Length; slot++)
            HeroSkillListItems[slot].Init(heroData, slot);
        // The hero's own ceiling decides, not the grade on view.
        var learns = heroData.GetMaxEvolveGrade() >= HeroData.GetMinEvolveGradeToLearnPassiveSkill();
        HeroPassiveSkillListItem_.SetActive(learns);
        passiveGap.IsActive = learns;
        if (learns)
            HeroPassiveSkillListItem_.SetData(heroData);
    }

    // Four rows at most, which every window holds whole. A taller frame leaves them their own height: the gaps
    // between them grow, up to about a row's height, and the block stands in the middle of what is left.
    protected override Node Layout() =>
        Column(
                Space.None,
                [
                    .. Repeat(
                            out HeroSkillListItems,
                            3,
                            _ => Make(new HeroSkillListItem { UseReinforceSkillButton = false })
                        )
                        .SelectMany(row => new[] { row, HeroViewerPanel.RowGap(Space.Small) })
                        .SkipLast(1),
                    HeroViewerPanel.RowGap(Space.Small).Wire(out passiveGap),
                    Make(out HeroPassiveSkillListItem_),
                ]
            )
            .Align(Anchor.Center);
}
