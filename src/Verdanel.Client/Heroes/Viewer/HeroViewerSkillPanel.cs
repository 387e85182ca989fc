namespace Verdanel.Client.Heroes;

/// <summary>The viewer's skill page: the three active skills at the chosen levels, and the passive one if the hero learns it.</summary>
public sealed class HeroViewerSkillPanel : Component
{
    public HeroSkillListItem[] HeroSkillListItems = null!;
    public HeroPassiveSkillListItem HeroPassiveSkillListItem_ = null!;

    string _heroIndex = "";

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
        if (learns)
            HeroPassiveSkillListItem_.SetData(heroData);
    }

    // Four rows at most, which every window holds whole: a taller one gives them its room, shared out among them.
    protected override Node Layout() =>
        Column(
                Space.Small,
                Repeat(
                    out HeroSkillListItems,
                    3,
                    _ => Make(new HeroSkillListItem { UseReinforceSkillButton = false }).Grow()
                ),
                Make(out HeroPassiveSkillListItem_).Grow()
            )
            .Pad(right: ScrollBarRoom);
}
