/*
 * Shows one difficulty level as a button in the rampart's strip and opens the popup that describes
 * it. RampartPanel calls SetData once for each table row when it is created, then SetState on each
 * redraw with the player's current and unlocked levels. A press hands the row and both states to
 * RampartDifficultyChangePopup, which does the switching.
 */
namespace Verdanel.Client.Modes;

/// <summary>One level of the rampart's difficulty strip: its number and box, whether it is chosen and whether it is locked.</summary>
public sealed class RampartDifficultyListItem : Component
{
    /// <summary>
    /// The panel also takes the height from here for its clipped strip, so a change resizes both.
    /// </summary>
    public static readonly Vector2 Size = new(96, 112);

    public Node SelectedImage = null!;
    public Node LockImage = null!;
    public PropertyIcon PropertyIcon = null!;
    public ExtendButton Button = null!;
    public CustomText DifficultyText = null!;
    public Image DifficultyImage = null!;
    public Color UnlockDifficultyImageColor = Palette.Amber;
    public Color LockDifficultyImageColor = Palette.Muted;

    JSONNode jRampartDifficultyInfo = new JSONClass();
    int difficultyLevel;
    /// <summary>
    /// Locked until the first SetState, so a press before any rampart state has come opens the
    /// popup in its locked form.
    /// </summary>
    bool isLock = true;

    public int DifficultyLevel => difficultyLevel;
    public bool IsLock => isLock;

    protected override void OnCreated()
    {
        base.OnCreated();
        Button.Clicked.Watch(OnClick).WhileAlive(this);
    }

    public void SetData(JSONNode row)
    {
        jRampartDifficultyInfo = row;
        difficultyLevel = row["DifficultyLevel"].AsInt;
        DifficultyText.Value = difficultyLevel.ToString();
        // The icon lies inside the item's button; its own click tooltip is turned off so that the
        // press has one meaning.
        PropertyIcon.EnableClickTooltip = false;
        PropertyIcon.Init("RandomBox", row["RandomBoxIndex"].Value, 0, MyEnum.RareEffectType.Never);
    }

    public void SetState(int currentDifficulty, int unlockedDifficultyLevel)
    {
        // The rim's visibility is also the record of being the current level: OnClick reads it
        // back, so hiding the rim for looks alone would change what the popup offers.
        SelectedImage.IsActive = currentDifficulty == difficultyLevel;
        // The unlocked level itself is open: with 3 unlocked, level 3 is free and level 4 is
        // locked.
        isLock = unlockedDifficultyLevel < difficultyLevel;
        LockImage.IsActive = isLock;
        DifficultyImage.Color = isLock ? LockDifficultyImageColor : UnlockDifficultyImageColor;
    }

    /// <summary>
    /// The popup reads its data by position: the row, then locked, then current.
    /// </summary>
    void OnClick() =>
        DialogManager.Instance.CreatePopup(
            "RampartDifficultyChangePopup",
            "{RampartDifficultyLevelChange}",
            [jRampartDifficultyInfo, isLock, SelectedImage.IsActive]
        );

    protected override Node Layout() =>
        ButtonOf(
                Skin.Card,
                null,
                Column(
                        Space.Tiny,
                        Stack(
                                Plate(Skin.Well).Fill().As(out DifficultyImage),
                                Strong(out DifficultyText).Centered().At(Anchor.Center)
                            )
                            .Size(40, 28)
                            .AlignSelf(Anchor.Center),
                        // A locked level keeps its chest in sight, with a small padlock in the chest's corner.
                        Stack(
                                Make(out PropertyIcon).Size(52).At(Anchor.Center),
                                Icon(Symbol.Lock, 24).Untouchable().At(Anchor.BottomRight).As(out LockImage).Hidden()
                            )
                            .Size(64, 56)
                            .AlignSelf(Anchor.Center)
                    )
                    .Pad(Space.Tiny)
                    .Fill()
            )
            .As(out Button)
            .Overlay(SelectionRim().As(out SelectedImage).Hidden())
            .Size(Size.X, Size.Y);
}
