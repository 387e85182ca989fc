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

    // Four rows at most, which every window holds whole. A taller frame leaves them their own height: they hang from
    // the tabs in a well reaching the frame's foot, the gaps between them growing up to about a row's height.
    protected override Node Layout()
    {
        var rows = Repeat(
            out HeroSkillListItems,
            3,
            _ => Make(new HeroSkillListItem { UseReinforceSkillButton = false })
        );
        Node[] gaps = [HangsFromTabs.Gap(Space.Small), HangsFromTabs.Gap(Space.Small), HangsFromTabs.Gap(Space.Small)];
        passiveGap = gaps[^1];
        var list = Column(
            Space.None,
            [rows[0], gaps[0], rows[1], gaps[1], rows[2], passiveGap, Make(out HeroPassiveSkillListItem_)]
        );
        var well = HangsFromTabs.WellOf(list);
        return Column(Space.None, well)
            .With(
                new HangsFromTabs
                {
                    Well = well,
                    Content = list,
                    Gaps = gaps,
                    Least = Space.Small,
                }
            );
    }
}
