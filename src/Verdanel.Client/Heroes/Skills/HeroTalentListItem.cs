namespace Verdanel.Client.Heroes;

/// <summary>A small cell that tells what an evolve grade of a hero brings. No screen places it yet.</summary>
public sealed class HeroTalentListItem : Component
{
    public CustomText Name = null!;
    public Image Icon = null!;
    public Image Portrait = null!;
    public CustomText Comment = null!;
    public Node Disabled = null!;

    GroupAlpha content = null!;

    public void Init(string heroIndex, int evolveGrade, bool disabled)
    {
        Comment.SetText(HeroData.GetHeroEvolveInfo(heroIndex, evolveGrade)["Description"].Value);
        Disabled.SetActive(disabled);
        content.Alpha = disabled ? 0.45f : 1f;
    }

    // A talent of a skill has no words of its own.
    public void Init(string skillIndex, bool disabled) { }

    public void OnClick() { }

    protected override Node Layout() =>
        Stack(
                Row(
                        Space.Small,
                        Medal(56, Stack(Theme.Icon(Symbol.Star, 30).As(out Icon), Art(out Portrait).Fill().Hidden())),
                        Column(Space.Tiny, Strong(out Name), Caption(out Comment).Wrapping()).Grow()
                    )
                    .Pad(Space.Small)
                    .With(out content),
                // A grade still to come keeps the frame of the others, its picture and words faded, its word in the
                // corner clear of the grade's name.
                Caption("{HeroTalentDisabled}")
                    .Colored(Palette.Muted)
                    .At(Anchor.TopRight, -Space.Small, -Space.Small)
                    .As(out Disabled)
                    .Hidden()
            )
            .Skinned(Skin.Band)
            .Width(300);
}
