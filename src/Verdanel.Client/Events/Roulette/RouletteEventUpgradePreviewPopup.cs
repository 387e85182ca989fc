/*
 * Lets the player step through the wheels of the levels, from 1 up to a given maximum. ApplyData
 * reads the starting and the highest level, and the two buttons change the level through Move.
 * Both paths end in Refresh, which rebuilds the one RouletteBase and sets the heading and buttons
 * to match.
 */
namespace Verdanel.Client.Events;

/// <summary>The wheel of each level, from the player's own, one at a time.</summary>
public sealed class RouletteEventUpgradePreviewPopup : PopupBase
{
    public TemplateAttacher RouletteBaseAttacher = null!;
    public ExtendButton PrevButton = null!;
    public ExtendButton NextButton = null!;
    public CustomText LevelText = null!;

    int _currentLevel = 1;
    int _maxLevel = 1;
    RouletteBase? _rouletteBase;

    public int CurrentLevel => _currentLevel;

    protected override void OnCreated()
    {
        base.OnCreated();
        PrevButton.Clicked.Watch(() => Move(-1)).WhileAlive(this);
        NextButton.Clicked.Watch(() => Move(1)).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        (_currentLevel, _maxLevel) = (Data<int>(0), Data<int>(1));
        Refresh();
        base.ApplyData();
    }

    public void Refresh()
    {
        _rouletteBase ??= RouletteBaseAttacher.Get<RouletteBase>();
        // Init destroys the old cells and builds those of the new level, so the same wheel can be
        // reused for each step.
        _rouletteBase.Init(_currentLevel, 0);
        // A preview spins nothing: its hub stays bare rather than count the spins of no one.
        _rouletteBase.CenterText.Node.IsActive = false;
        LevelText.SetText("{RouletteEvent_StepDesc}", _currentLevel);
        PrevButton.IsInteractable = _currentLevel > 1;
        NextButton.IsInteractable = _currentLevel < _maxLevel;
    }

    void Move(int by)
    {
        // Math.Clamp throws when its upper bound is below its lower one, so the maximum is raised
        // to at least 1. At level 3 of 3, a step forward stays at 3.
        _currentLevel = Math.Clamp(_currentLevel + by, 1, Math.Max(1, _maxLevel));
        Refresh();
    }

    protected override Node Layout() =>
        Column(
                Space.Small,
                Strong(out LevelText).Centered(),
                Row(
                    Space.Medium,
                    IconButton(out PrevButton, Symbol.Back).AlignSelf(Anchor.Center),
                    Attacher(out RouletteBaseAttacher, TemplateOf<RouletteBase>()).Size(RouletteBase.Diameter + 16),
                    IconButton(out NextButton, Symbol.Forward).AlignSelf(Anchor.Center)
                )
            )
            .Hug();
}
