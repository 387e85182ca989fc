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

    // Four rows at most, which every window holds whole. A taller frame hangs them from the tabs, a gap under them, in
    // a well reaching the frame's foot: each band grows by up to about a row's height, the bands touching, so that
    // one line stands between two rows.
    protected override Node Layout()
    {
        var rows = Repeat(
            out HeroSkillListItems,
            3,
            _ => Make(new HeroSkillListItem { UseReinforceSkillButton = false })
        );
        Node[] seams = [HangsFromTabs.Gap(Space.Small), HangsFromTabs.Gap(Space.Small), HangsFromTabs.Gap(Space.Small)];
        passiveGap = seams[^1];
        var passive = Make(out HeroPassiveSkillListItem_);
        var list = Column(Space.None, [rows[0], seams[0], rows[1], seams[1], rows[2], passiveGap, passive]);
        var well = HangsFromTabs.WellOf(list);
        var rim = HangsFromTabs.Gap(Space.Medium).Hidden();
        return Column(Space.None, rim, well)
            .With(
                new HangsFromTabs
                {
                    Well = well,
                    Content = list,
                    Least = Space.Small,
                    Rim = rim,
                    Rows = [.. rows, passive],
                    Seams = seams,
                }
            );
    }
}
