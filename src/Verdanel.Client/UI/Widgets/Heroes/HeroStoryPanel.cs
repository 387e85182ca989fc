namespace Verdanel.Client.UI;

/// <summary>A hero's story, folded out on demand, and the way to the hero's full portrait.</summary>
public sealed class HeroStoryPanel : Component
{
    public ToggleButton ShowToggleButton = null!;
    public Node HeroStoryContainer = null!;
    public CustomText StoryText = null!;
    public ExtendButton FullPortraitButton = null!;

    string _heroDirectionIndex = "";

    /// <summary>The story's room holds this many whole lines; a longer story scrolls.</summary>
    public const int StoryLines = 4;

    Node StoryView = null!;

    public void SetData(string heroDirectionIndex)
    {
        _heroDirectionIndex = heroDirectionIndex;
        var look = Tables.HeroDirectionInfo.Get(heroDirectionIndex);
        var story = Tables.HeroInfo.Get(look["HeroIndex"].Value, "HeroStory").Value;
        Node.IsActive = story.Length > 0;
        StoryText.SetText(story);
        FullPortraitButton.SetActive(look["FullPortrait"].Value.Length > 0);
    }

    /// <summary>Folds the story in and empties it.</summary>
    public void Clear()
    {
        ShowToggleButton.IsOn = false;
        StoryText.SetText("");
        UpdateUI();
    }

    /// <summary>The story shows from its start whenever it is folded out.</summary>
    public void UpdateUI()
    {
        HeroStoryContainer.IsActive = ShowToggleButton.IsOn;
        StoryText.Node.LocalPosition = Vector3.Zero;
    }

    protected override void OnCreated()
    {
        ShowToggleButton.OnChanged.Add(UpdateUI).WhileAlive(this);
        // The room ends on a whole line, so that no half-empty box stands under a short story.
        StoryView.Box.Height = MathF.Ceiling(StoryText.HeightOfLines(StoryLines));
    }

    protected override void OnEnabled()
    {
        UpdateUI();
        FullPortraitButton
            .Clicked.Add(() => DialogManager.Instance.ShowHeroFullPortrait(_heroDirectionIndex))
            .WhileEnabled(this);
    }

    protected override Node Layout() =>
        Column(
            Space.Small,
            Row(
                Space.Small,
                Heading("{HeroStory_Title}").Grow(),
                IconButton(out FullPortraitButton, Symbol.Eye),
                Make(
                        new ToggleButton(
                            IconButton(Symbol.Up).Named("FoldIn").Require<ExtendButton>(),
                            IconButton(Symbol.Down).Named("FoldOut").Require<ExtendButton>()
                        )
                    )
                    .As(out ShowToggleButton)
            ),
            Well(ScrollList(Label(out StoryText).Wrapping()).Height(110).As(out StoryView)).As(out HeroStoryContainer)
        );
}
