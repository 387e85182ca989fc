namespace Verdanel.Client.Modes;

/// <summary>
/// Who waits on a floor of either tower or of the dungeon: the foes at the floor's grades and equipment, and the god
/// with its blessing. The floor's transcendence is not shown: the foes appear without it.
/// </summary>
public sealed class MagicTowerDetailInfoPopup : PopupBase
{
    public Node HeroIconContainer = null!;
    public Node GodIconContainer = null!;
    public CustomText MagicEffectTitle = null!;
    public CustomText MagicEffectDescription = null!;

    JSONNode _magicTowerInfo = JSONNode.Missing;
    string _enemyGodHeroIndex = "";
    List<string> _enemyHeroIndices = [];

    protected override void ApplyData()
    {
        base.ApplyData();
        _magicTowerInfo = Data<JSONNode>(0);
        _enemyGodHeroIndex = Data<string>(1);
        _enemyHeroIndices = Data<object>(2) switch
        {
            IEnumerable<string> list => [.. list],
            JSONNode array => [.. array.Childs.Select(hero => hero.Value)],
            _ => [],
        };
        UpdateUI();
    }

    public void UpdateUI()
    {
        HeroIconContainer.DestroyAllChildren();
        GodIconContainer.DestroyAllChildren();
        var row = _magicTowerInfo;
        var (evolve, promotion, awakening) = (
            row["EnemyEvolveGrade"].AsInt,
            row["EnemyPromotionGrade"].AsInt,
            row["EnemyAwakeningGrade"].AsInt
        );
        var (level, skillLevel) = (row["EnemyHeroLevel"].AsInt, row["EnemySkillLevel"].AsInt);
        var equipments = MagicTowerPanel.GetEquipmentInfos(row);
        foreach (var index in _enemyHeroIndices)
        {
            var skills = Enumerable.Repeat(skillLevel, Tables.HeroInfo.GetActiveSkillCount(index)).ToArray();
            var hero = new HeroData(index, evolve, 0, promotion, awakening, level, skills, equipments);
            var holder = HeroIconContainer.AddChild(Stack().Size(IconSize.Medium));
            DynamicItem.GetPreviewHeroIcon(hero, holder, true);
        }
        var god = GodIconContainer.AddChild(Stack().Size(IconSize.Large));
        DynamicItem.GetGodIcon(_enemyGodHeroIndex, "", god, true);
        var godRow = Tables.HeroInfo.Get(_enemyGodHeroIndex);
        MagicEffectTitle.SetText(godRow.Peek("Name").Value);
        MagicEffectDescription.SetText(godRow.Peek("Description").Value);
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Divider("{MagicTowerDetail_Foes}"),
                Row(Space.Small).As(out HeroIconContainer).AlignSelf(Anchor.Center).Height(IconSize.Medium.Y),
                // The blessing's heading keeps clear of the foes above it.
                Divider("{MagicTowerDetail_God}").Pad(top: Space.Small),
                // The god and its blessing stand in the middle, as the foes do.
                Row(
                        Space.Medium,
                        Stack().As(out GodIconContainer).Size(IconSize.Large),
                        Column(
                                Space.Tiny,
                                Heading(out MagicEffectTitle, size: TextSize.Medium).Outlined(),
                                Label(out MagicEffectDescription, size: TextSize.Small).Wrapping()
                            )
                            .MaxWidth(380)
                    )
                    .AlignSelf(Anchor.Center)
            )
            // The frame's own margin is the room under the blessing.
            .Pad(Space.Large, Space.Large, Space.Large, 0)
            .Width(600);
}
