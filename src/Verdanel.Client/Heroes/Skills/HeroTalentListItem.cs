namespace Verdanel.Client.Heroes;

/// <summary>A small cell that tells what an evolve grade of a hero brings. No screen places it yet.</summary>
public sealed class HeroTalentListItem : Component
{
    public CustomText Name = null!;
    public Image Icon = null!;
    public Image Portrait = null!;
    public CustomText Comment = null!;
    public Node Disabled = null!;

    GroupAlpha pictureFade = null!;
    GroupAlpha wordsFade = null!;
    GroupAlpha commentFade = null!;

    public void Init(string heroIndex, int evolveGrade, bool disabled)
    {
        Comment.SetText(HeroData.GetHeroEvolveInfo(heroIndex, evolveGrade)["Description"].Value);
        // A grade with no words of its own leaves its name level with its picture.
        Comment.SetActive(Comment.Value != "");
        Disabled.SetActive(disabled);
        pictureFade.Alpha = wordsFade.Alpha = commentFade.Alpha = disabled ? 0.45f : 1f;
    }

    // A talent of a skill has no words of its own.
    public void Init(string skillIndex, bool disabled) { }

    public void OnClick() { }

    // A grade still to come keeps the frame of the others, its picture and words faded; its word stands unfaded at the
    // end of the grade's name line.
    protected override Node Layout() =>
        Row(
                Space.Small,
                Medal(56, Stack(Theme.Icon(Symbol.Star, 30).As(out Icon), Art(out Portrait).Fill().Hidden()))
                    .With(out pictureFade),
                Column(
                        Space.Tiny,
                        Row(
                            Space.Small,
                            Strong(out Name).Grow().With(out wordsFade),
                            Caption("{HeroTalentDisabled}").Colored(Palette.Muted).As(out Disabled).Hidden()
                        ),
                        Caption(out Comment).Wrapping().With(out commentFade)
                    )
                    .Grow()
            )
            .Pad(Space.Small)
            .Skinned(Skin.Band)
            .Width(300);
}
