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

    public PropertyIcon Icon = null!;
    public CustomText NameText = null!;
    public CustomText OwnedText = null!;
    public CustomText UseCountText = null!;
    public ExtendButton MinusButton = null!;
    public ExtendButton PlusButton = null!;

    InteractableType _interactableType = InteractableType.AllOff;

    public ReactiveValue<int> UseCount { get; } = new(0);
    public JSONNode ExpBookInfoByTable { get; private set; } = new JSONClass();

    /// <summary>The owned stack, with its <c>Id</c> and <c>Count</c>; none while the player has no such book.</summary>
    public JSONNode? ExpBookData { get; private set; }

    public int OwnedCount => ExpBookData?["Count"].AsInt ?? 0;

    protected override void OnCreated()
    {
        foreach (var (button, by) in (ReadOnlySpan<(ExtendButton, int)>)[(MinusButton, -1), (PlusButton, 1)])
        {
            var repeater = button.Node.GetOrAdd<PointerPressingDispatcher>();
            repeater.onPressing.Watch(() => Step(by)).WhileAlive(this);
            repeater.Released.Watch(Refresh).WhileAlive(this);
        }
        UseCount.Watch(_ => Refresh()).WhileAlive(this);
    }

    public void Clear()
    {
        ExpBookData = null;
        UseCount.Value = 0;
        SetInteractableType(InteractableType.AllOff);
    }

    public void Init(string productType, JSONNode expBookInfo)
    {
        ExpBookInfoByTable = expBookInfo;
        Icon.Init(productType, expBookInfo["Index"].Value, 0, MyEnum.RareEffectType.Never);
        NameText.SetText(expBookInfo["Name"].Value);
        Refresh();
    }

    public void SetData(JSONNode expBookData)
    {
        ExpBookData = expBookData;
        Refresh();
    }

    /// <summary>Ignores a count below 0 or above the owned stack.</summary>
    public void SetUseCount(int useCount)
    {
        if (useCount < 0 || useCount > OwnedCount)
            return;
        UseCount.Value = useCount;
    }

    public void SetInteractableType(InteractableType interactableType)
    {
        _interactableType = interactableType;
        Refresh();
    }

    void Step(int by)
    {
        var plus = by > 0;
        if (plus ? !CanAdd : !CanTake)
            return;
        SetUseCount(UseCount.Value + by);
    }

    bool CanAdd =>
        _interactableType is InteractableType.AllOn or InteractableType.PlusOn && UseCount.Value < OwnedCount;

    bool CanTake => _interactableType is InteractableType.AllOn or InteractableType.MinusOn && UseCount.Value > 0;

    void Refresh()
    {
        OwnedText.SetText("{ReinforceOwned}", Util.toGN($"{OwnedCount}"));
        UseCountText.Value = $"{UseCount.Value}";
        UseCountText.Color = UseCount.Value > 0 ? Palette.Good : Palette.Muted;
        MinusButton.IsInteractable = CanTake;
        PlusButton.IsInteractable = CanAdd;
    }

    protected override Node Layout() =>
        Row(
                Space.Small,
                Make(out Icon).Size(IconSize.Small),
                Column(Space.Tiny, Strong(out NameText).Shrinking(), Caption(out OwnedText).Colored(Palette.Muted))
                    .Grow(),
                IconButton(out MinusButton, Symbol.Minus, size: 38),
                Strong(out UseCountText, size: TextSize.Large).Centered().Width(52),
                IconButton(out PlusButton, Symbol.Plus, size: 38)
            )
            .Pad(Space.Small)
            .Skinned(Skin.Band)
            .Height(80);
}
