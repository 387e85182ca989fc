namespace Verdanel.Client.Guide;

/// <summary>
/// A hunting map of the jungle: its name, time, required power, description and up to five heroes who fit it, each of
/// whom tells the bonus to power that the map gives them. It stays open while those heroes are pressed.
/// </summary>
public sealed class TooltipJungleMap : TooltipParent
{
    const int MostHeroes = 5;

    public CustomText Name = null!;
    public CustomText DurationTime = null!;
    public CustomText RequireCombatPower = null!;
    public CustomText Description = null!;
    public Node FitHeroBaseContainer = null!;
    public Node FitHeroContainer = null!;
    public Node MoreHeroText = null!;

    public void Set(string jungleMapIndex)
    {
        var row = Tables.JungleMapInfo.Get(jungleMapIndex);
        // The kind and the name come in two parts: the kind stands small above, as a title's first part does.
        Name.SetText(row.Peek("Name").Value);
        RequireCombatPower.SetText(row.Peek("RequiredCombatPower").Value);
        DurationTime.SetText(
            "{Jungle_DurationTime}",
            TimeManager.GetLeftTimeInFormat(TimeSpan.FromSeconds(row.Peek("HuntingTime").AsDouble), false)
        );
        Description.SetText(row.Peek("Description").Value);
        ShowFitHeroes(row);
    }

    /// <summary>A press on a hero, or anywhere on it while a hero's text is open, keeps it.</summary>
    public override bool CanDestroy(Vector2 pressPosition)
    {
        if (Covers(pressPosition) && TooltipManager.IsExistTooltipType(MyEnum.TooltipType.Text))
            return false;
        foreach (var icon in FitHeroContainer.Children)
            if (icon.IsLive && Covers(icon, pressPosition))
                return false;
        return true;
    }

    void ShowFitHeroes(JSONNode row)
    {
        MoreHeroText.IsActive = false;
        var heroes = row.Peek("FitHeroIndices").Texts().ToList();
        FitHeroBaseContainer.IsActive = heroes.Count > 0;
        if (heroes.Count == 0)
            return;
        MoreHeroText.IsActive = heroes.Count > MostHeroes;
        var bonus = "{CombatPower} x" + row.Peek("FitHeroCombatPowerMultiplyRate").Value;
        foreach (var heroIndex in heroes.Take(MostHeroes))
        {
            var slot = FitHeroContainer.AddChild(new Node("FitHero").Size(IconSize.Small));
            var icon = slot.AddChild(Make<HeroIcon>()).Require<HeroIcon>();
            icon.Node.Box.Fill();
            icon.Init(heroIndex, heroIconType: MyEnum.HEROICON_TYPE.ONLY_I, level: 0, evolveGrade: 0);
            icon.EnableClickTooltip = false;
            var name = Tables.HeroInfo.Get(heroIndex, "Name").Value;
            icon.Button.Clicked.Watch(() => TooltipManager.DisplayTooltipText(name, bonus, icon.Node, false))
                .WhileAlive(icon);
        }
    }

    protected override Node Layout() =>
        TooltipFrame(
                Column(0, Caption("{Jungle}").Colored(Palette.Highlight), Heading(out Name, size: TextSize.Medium)),
                Row(
                    Space.Medium,
                    Row(Space.Tiny, Icon(Symbol.Hourglass, 16), Caption(out DurationTime)),
                    Row(
                        Space.Tiny,
                        Icon(Symbol.Sword, 16),
                        Caption("{Jungle_RequiredCombatPower}"),
                        Strong(out RequireCombatPower, size: TextSize.Small)
                    )
                ),
                Label(out Description, size: TextSize.Small).Wrapping(),
                Column(
                        Space.Tiny,
                        Hairline(),
                        Caption("{Jungle_FitHeroes}"),
                        Row(out FitHeroContainer, Space.Small),
                        Caption("{Jungle_MoreFitHeroes}").Colored(Palette.Highlight).As(out MoreHeroText)
                    )
                    .As(out FitHeroBaseContainer)
            )
            .Width(420);
}
