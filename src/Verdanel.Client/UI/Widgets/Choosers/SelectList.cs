namespace Verdanel.Client.UI;

/// <summary>A drop-down whose entries have icons and alarms, and whose owner may refuse a choice.</summary>
public partial class SelectList(params SelectList.ListItemData[] entries) : Component
{
    public CustomText MainText = null!;
    public Image MainIcon = null!;
    public Image SubIcon = null!;
    public Node AlarmRed = null!;
    public Node ListContainer = null!;
    public ExtendButton[] ListItems = null!;

    public ListItemData[] ListItemData_ => entries;
    public int CurrentSelectedIndex { get; private set; }
    public CanSelectCallbackInfo CanChangeCallbackInfo_ { get; set; }

    /// <summary>Hears the index of the entry that has been chosen.</summary>
    public Action<int>? OnChanged { get; set; }

    public void Select(int nIndex)
    {
        if (CanChangeCallbackInfo_.CanSelect is { } canSelect)
            canSelect(nIndex, CanChangeCallbackInfo_ with { OnYes = Change, OnNo = null });
        else
            Change();

        void Change()
        {
            SelectUiOnly(nIndex);
            OnChanged?.Invoke(nIndex);
        }
    }

    public void SelectUiOnly(int nIndex)
    {
        var entry = entries[nIndex];
        CurrentSelectedIndex = nIndex;
        for (var i = 0; i < ListItems.Length; i++)
            ListItems[i].IsInteractable = i != nIndex;
        MainText.SetText($"{entry.Text_} ▼");
        Show(MainIcon, entry.Sprite_);
        Show(SubIcon, entry.SubSprite_);
        UpdateMainRedAlarm();
        ListContainer.IsActive = false;
    }

    public void OnClickListItem(int nIndex)
    {
        if (nIndex != CurrentSelectedIndex)
            Select(nIndex);
    }

    public void OnClickMainItem()
    {
        // Just above its own screen, so that a message which explains a refused choice still covers it.
        ListContainer.Box.SortOrder = SortOrderOf(Node) + 1;
        ListContainer.IsActive = !ListContainer.IsActive;
    }

    public void SetUse(int nIndex, bool isUse)
    {
        if (entries.ContainIndex(nIndex))
            ListItems[nIndex].SetActive(entries[nIndex].IsUse_ = isUse);
    }

    public void SetAlarmRed(int nIndex, bool isOn)
    {
        if (!entries.ContainIndex(nIndex))
            return;
        entries[nIndex].IsAlarmOn_ = isOn;
        ListItems[nIndex].Node.FindDeep(nameof(AlarmRed))!.IsActive = isOn;
        UpdateMainRedAlarm();
    }

    /// <summary>The main button's alarm says that something waits behind another entry.</summary>
    public void UpdateMainRedAlarm() =>
        AlarmRed.IsActive = entries.Where((entry, i) => entry.IsAlarmOn_ && i != CurrentSelectedIndex).Any();

    static int SortOrderOf(Node? node) => node is null ? 0 : node.Get<Box>()?.SortOrder ?? SortOrderOf(node.Parent);

    static void Show(Image icon, Sprite? sprite) => icon.SetActive((icon.Sprite = sprite) is not null);

    public record struct ListItemData(
        string Text_,
        Sprite? Sprite_ = null,
        Sprite? SubSprite_ = null,
        bool IsUse_ = true,
        bool IsAlarmOn_ = false
    );

    /// <summary>Who is asked before a change, and accepts it by running <see cref="OnYes"/> of the copy that it is given.</summary>
    public readonly record struct CanSelectCallbackInfo(
        Action<int, CanSelectCallbackInfo>? CanSelect,
        bool DisplayErrorWhenNo = true
    )
    {
        public Action? OnYes { get; init; }
        public Action? OnNo { get; init; }
    }
}
