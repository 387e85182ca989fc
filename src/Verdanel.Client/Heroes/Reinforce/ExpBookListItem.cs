namespace Verdanel.Client.Heroes;

/// <summary>One grade of experience books on the reinforce tab, with how many of the owned stack to use.</summary>
public sealed class ExpBookListItem : Component
{
    public enum InteractableType
    {
        AllOn,
        PlusOn,
        MinusOn,
        AllOff,
    }

    // The most of one book that the storage holds; a count above it shows in the warning colour.
    const int StorageLimit = 9999;
    const float FadedAlpha = 0.6f;

    public PropertyIcon Icon = null!;
    public Node IconAlphaCoverAttacher = null!;
    public CustomText ExpBookNameText = null!;
    public CustomText ExpBookCountText = null!;
    public CustomText ExpBookUseCountText = null!;
    public GroupAlpha TextCanvasGroup = null!;
    public ExtendButton MinusButton = null!;
    public ExtendButton PlusButton = null!;

    InteractableType _interactableType = InteractableType.AllOff;
    int _expBookCount;
    readonly HashSet<ExtendButton> held = [];

    public ReactiveValue<int> UseCount { get; } = new(0);
    public JSONNode ExpBookInfoByTable { get; private set; } = new JSONClass();

    /// <summary>The owned stack, with its <c>Id</c> and <c>Count</c>; none while the player has no such book.</summary>
    public JSONNode? ExpBookData { get; private set; }

    public int OwnedCount => _expBookCount;

    protected override void OnCreated()
    {
        foreach (var (button, by) in (ReadOnlySpan<(ExtendButton, int)>)[(MinusButton, -1), (PlusButton, 1)])
        {
            var repeater = button.Node.GetOrAdd<PointerPressingDispatcher>();
            repeater.onPressing.Watch(() => OnHeld(button, by)).WhileAlive(this);
            repeater.Released.Watch(() => OnReleased(button)).WhileAlive(this);
        }
        UseCount.Watch(_ => Refresh()).WhileAlive(this);
    }

    public void Clear()
    {
        ExpBookData = null;
        _expBookCount = 0;
        UseCount.Value = 0;
        SetInteractableType(InteractableType.AllOff);
    }

    public void Init(string productType, JSONNode expBookInfo)
    {
        ExpBookInfoByTable = expBookInfo;
        Icon.Init(productType, expBookInfo["Index"].Value, 0, MyEnum.RareEffectType.Never);
        ExpBookNameText.SetText(expBookInfo["Name"].Value);
        Refresh();
    }

    public void SetData(JSONNode expBookData)
    {
        ExpBookData = expBookData;
        _expBookCount = expBookData["Count"].AsInt;
        Refresh();
    }

    /// <summary>Ignores a count below 0 or above the owned stack.</summary>
    public void SetUseCount(int useCount)
    {
        if (useCount < 0 || useCount > OwnedCount)
            return;
        UseCount.Value = useCount;
    }

    /// <summary>False, and nothing changes, when the count would leave 0 to the owned stack.</summary>
    public bool ChangeUseCount(int variation)
    {
        var next = UseCount.Value + variation;
        if (next < 0 || next > _expBookCount)
            return false;
        UseCount.Value = next;
        return true;
    }

    public void SetInteractableType(InteractableType interactableType)
    {
        _interactableType = interactableType;
        Refresh();
    }

    // A held press steps on every repeat while its button may work; otherwise, and on release, the row is redrawn.
    void OnHeld(ExtendButton button, int by)
    {
        held.Add(button);
        var allowed = by > 0 ? PlusAllowed : MinusAllowed;
        if (!allowed || !ChangeUseCount(by))
            Refresh();
    }

    void OnReleased(ExtendButton button)
    {
        held.Remove(button);
        Refresh();
    }

    bool PlusAllowed => _interactableType is InteractableType.AllOn or InteractableType.PlusOn;

    bool MinusAllowed => _interactableType is InteractableType.AllOn or InteractableType.MinusOn;

    bool CanAdd => PlusAllowed && ExpBookData is not null && UseCount.Value < _expBookCount;

    bool CanTake => MinusAllowed && ExpBookData is not null && UseCount.Value > 0;

    void Refresh()
    {
        ExpBookCountText.Value = $"{Util.toGN(_expBookCount)}/{Util.toGN(StorageLimit)}";
        ExpBookCountText.Color = _expBookCount > StorageLimit ? ConstVar.NEGATIVE_TEXT_COLOR : Palette.Text;
        ExpBookUseCountText.Value = Util.toGN(UseCount.Value);
        ExpBookUseCountText.Color = UseCount.Value > 0 ? Palette.Good : Palette.Muted;
        var owned = _expBookCount > 0;
        TextCanvasGroup.Alpha = owned ? 1 : FadedAlpha;
        IconAlphaCoverAttacher.SetActive(!owned);
        // A held button keeps its state until it is let go, so that the repeat under the finger is not cut.
        if (!held.Contains(MinusButton))
            MinusButton.IsInteractable = CanTake;
        if (!held.Contains(PlusButton))
            PlusButton.IsInteractable = CanAdd;
    }

    protected override Node Layout() =>
        Row(
                Space.Small,
                Make(out Icon).Size(IconSize.Small).Overlay(Cover().As(out IconAlphaCoverAttacher).Hidden()),
                Column(Space.Tiny, Strong(out ExpBookNameText).Shrinking(), Caption(out ExpBookCountText))
                    .With(out TextCanvasGroup)
                    .Grow(),
                IconButton(out MinusButton, Symbol.Minus, size: 38),
                Strong(out ExpBookUseCountText, size: TextSize.Large).Centered().Width(52),
                IconButton(out PlusButton, Symbol.Plus, size: 38)
            )
            .Pad(Space.Small)
            .Skinned(Skin.Band)
            // At least this high: a page with room to spare gives its rows a share of it.
            .MinHeight(80);
}
