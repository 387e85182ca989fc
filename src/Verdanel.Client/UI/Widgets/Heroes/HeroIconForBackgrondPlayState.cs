/*
 * Shows one fighter of a background run as a small icon that can lunge back and forth or be
 * covered by a skull. InitMyHero and InitEnemyHero both go through Seat, which notes the slot and
 * clears the skull before the icon is filled. StartFightingAnimation runs Fight, which plays the
 * looping clip for a given time and then puts the icon back in its place.
 */
namespace Verdanel.Client.UI;

/// <summary>A hero or an enemy on the screen of background play, which lunges while a fight goes on.</summary>
public sealed class HeroIconForBackgrondPlayState : Component
{
    const string FightingClip = "UI_CastleFighting";
    /// <summary>
    /// The layout, the clip's track and the search in Fight all find the moving node by this name.
    /// </summary>
    const string Lunger = "ContainerForAnimation";

    public TemplateAttacher HeroIconAttacher = null!;
    public Node Skeleton = null!;

    ClipPlayer player = null!;

    public int ClientSlot { get; set; }

    public void InitMyHero(JSONNode jHeroData, int clientSlot)
    {
        Seat(clientSlot)
            .Init(
                jHeroData["Index"].Value,
                jHeroData["Costume"]["Id"].Value,
                jHeroData["Costume"]["Index"].Value,
                jHeroData["EvolveGrade"].AsInt,
                jHeroData["TranscendenceGrade"].AsInt,
                jHeroData["PromotionGrade"].AsInt,
                jHeroData["AwakeningGrade"].AsInt,
                jHeroData["Level"].AsInt,
                heroIconType: MyEnum.HEROICON_TYPE.ONLY_ILEP
            );
    }

    /// <summary>
    /// An enemy is known by its index and the grades passed in. It has no costume, and its
    /// transcendence grade stays at Init's default of 0.
    /// </summary>
    public void InitEnemyHero(
        JSONNode jEnemyData,
        int evolveGrade,
        int promotionGrade,
        int awakeningGrade,
        int heroLevel,
        int clientSlot
    )
    {
        Seat(clientSlot)
            .Init(
                jEnemyData["Index"].Value,
                evolveGrade: evolveGrade,
                promotionGrade: promotionGrade,
                awakeningGrade: awakeningGrade,
                level: heroLevel,
                heroIconType: MyEnum.HEROICON_TYPE.ONLY_ILEP
            );
    }

    public void ShowSkeleton(bool bShow) => Skeleton.IsActive = bShow;

    /// <summary>At a negative speed it lunges the other way first.</summary>
    public void StartFightingAnimation(float duration, float speed) => StartRoutine(Fight(duration, speed));

    /// <summary>Leaves the clip running.</summary>
    public void StopFightingAnimation() => StopAllRoutines();

    /// <summary>
    /// The icon and the skull share the inner node, so they lunge together while the outer one
    /// keeps its place in the row.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Stack(
                        Attacher(out HeroIconAttacher, TemplateOf<HeroIcon>()).Fill(),
                        Cover(Icon(Symbol.Skull, 28)).As(out Skeleton).Hidden()
                    )
                    .Fill()
                    .Named(Lunger)
            )
            // Small enough for a whole company on each side of a run's panel.
            .Size(IconSize.Tiny)
            .With(player = new ClipPlayer().Add(Lunge()));

    /// <summary>
    /// One round takes 0.6 seconds: 18 to one side, 18 to the other and back to zero, so that the
    /// loop joins without a jump.
    /// </summary>
    static Clip Lunge() =>
        new(
            FightingClip,
            Track.Slide(
                Lunger,
                new(0, Vector2.Zero),
                new(0.15f, new(18, 4), Ease.OutQuart),
                new(0.45f, new(-18, 4), Ease.InOutQuad),
                new(0.6f, Vector2.Zero)
            )
        )
        {
            Loops = true,
        };

    HeroIcon Seat(int clientSlot)
    {
        ClientSlot = clientSlot;
        ShowSkeleton(false);
        return HeroIconAttacher.Get<HeroIcon>();
    }

    IEnumerator<Wait> Fight(float duration, float speed)
    {
        var lunger = Node.GetFirstChildByNameRecursive(Lunger)!;
        // Has to be read before the clip starts to move the node.
        var place = lunger.LocalPosition;
        player.Find(FightingClip)!.Speed = speed;
        player.Play(FightingClip);
        yield return Wait.Seconds(duration);
        player.Stop();
        // The wait can end in the middle of a round. After 1 second at speed 1 the clip is 0.4
        // seconds into its second round, away from its start, so the place is set back by hand.
        lunger.LocalPosition = place;
    }
}
