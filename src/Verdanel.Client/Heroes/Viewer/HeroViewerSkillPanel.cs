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

    protected override Node Layout() =>
        ScrollList(
            Column(
                Space.Small,
                Column(
                        Space.Small,
                        Repeat(
                            out HeroSkillListItems,
                            3,
                            _ => Make(new HeroSkillListItem { UseReinforceSkillButton = false })
                        )
                    )
                    .Stretch(),
                Make(out HeroPassiveSkillListItem_).Stretch()
            )
        );
}
