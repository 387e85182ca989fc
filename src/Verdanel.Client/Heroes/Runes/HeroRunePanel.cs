/*
 * Shows the selected hero's rune slots above the player's stock of runes and keeps both in step
 * with the data. While enabled it watches the inventory and the screen's selected hero, and
 * ShowHero adds a watch on that hero's own runes; a change in either set of runes runs UpdateUI.
 * UpdateRuneSlot has to run before CreateRuneList, because it fills _slotTypes, by which the list
 * is sorted and dimmed. Presses only open popups: RuneInfoPopup sends the request and calls
 * onPutRune with the slot that received the rune.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The hero screen's rune tab: the hero's rune slots, and below them every owned rune, those that fit a slot's
/// colour first. A rune opens its popup to be put on, a filled slot to take its rune off.
/// </summary>
public sealed partial class HeroRunePanel : Component
{
    public CustomLayoutManager RuneTileList = null!;
    public RuneSlot[] RuneSlots = [];
    public ExtendButton ChangeRuneSlotColorButton = null!;
    public Node NoRuneNotice = null!;
    public ScrollView RuneScroll = null!;

    /// <summary>
    /// The watch on the shown hero's runes. Assigning a new one disposes the last, so a hero no
    /// longer shown cannot redraw the panel.
    /// </summary>
    readonly SerialDisposable _disposable = new();
    HeroData? _heroData;
    /// <summary>
    /// The colour of each slot found in the hero's data, in slot order and with repeats; rebuilt by
    /// UpdateRuneSlot.
    /// </summary>
    readonly List<string> _slotTypes = [];
    List<JSONNode> runes = [];
    Action<int> onPutRune = null!;

    public HeroData? HeroData => _heroData;
    public IReadOnlyList<JSONNode> ListedRunes => runes;

    static HeroManagePanel Screen => HeroManagePanel.Instance;
    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated() => onPutRune = PlayEquipEffect;

    protected override void OnEnabled()
    {
        foreach (var (slot, widget) in RuneSlots.Index())
            widget.RuneIcon.Button.Clicked.Add(() => OpenTakeOff(slot, widget.RuneIcon)).WhileEnabled(this);
        ChangeRuneSlotColorButton.Clicked.Add(OpenColourChange).WhileEnabled(this);
        Account.InventoryRunes.Changes.Watch(_ => UpdateUI()).WhileEnabled(this);
        Screen.SelectedHeroData.Watch(ShowHero).WhileEnabled(this);
    }

    protected override void OnDisabled() => _disposable.Disposable = null;

    /// <summary>
    /// The former hero's watch is dropped before the null check, so that it ends even when no hero
    /// follows.
    /// </summary>
    void ShowHero(HeroData? hero)
    {
        _heroData = hero;
        _disposable.Disposable = null;
        if (hero is null)
            return;
        _disposable.Disposable = hero.Runes.Changes.Watch(_ => UpdateUI()).WhileEnabled(this);
        UpdateUI();
    }

    public void UpdateUI()
    {
        UpdateRuneSlot();
        CreateRuneList();
    }

    public void UpdateRuneSlot()
    {
        _slotTypes.Clear();
        foreach (var (position, widget) in RuneSlots.Index())
        {
            // Without a hero this is null, and the widgets are all shown empty. With a hero,
            // widgets past the hero's slots are hidden: for three slots, positions 0 to 2 show and
            // the rest do not.
            var slot = _heroData?.Runes.Value.GetValueByIndex(position);
            if (slot is { Exists: true })
            {
                widget.SetActive(true);
                widget.SetData(slot, false);
                _slotTypes.Add(slot["SlotType"].Value);
            }
            else
            {
                widget.Clear();
                widget.SetActive(_heroData is null);
            }
        }
    }

    // Each row is bound from its entry alone, its dimming and its press included, so a reused row keeps nothing.
    public void CreateRuneList()
    {
        runes = RuneRules.Sorted(Account.GetRuneProductList(), _slotTypes);
        RuneTileList.ShowEntries<RuneListItem>(
            runes.Count,
            (row, index) =>
            {
                // Read from the field when the row is bound, so the list and its rows must come
                // from the same assignment of runes above.
                var rune = runes[index];
                row.SetData(rune);
                var info = Tables.RuneInfo.Get(rune["Index"].Value);
                // A rune whose colour matches none of the hero's slots is dimmed, yet its press
                // still opens the popup.
                row.RuneIcon.AlphaCover.Visible = !_slotTypes.Contains(info["SlotType"].Value);
                row.Pressed = _ => ShowRuneInfoPopup(rune["Id"].Value, -1, info, RuneInfoPopup.OpenType.Equip);
            }
        );
        NoRuneNotice.SetActive(runes.Count == 0);
        // Each rebuild resets the scroll, so a change in the inventory also loses the player's
        // place in the list.
        RuneScroll.VerticalPosition = 1;
    }

    /// <summary>
    /// To equip, the rune's id is given and the slot is -1; to take off, the id is "" and the slot
    /// is given. The order of the data array must match the positions that RuneInfoPopup.ApplyData
    /// reads.
    /// </summary>
    public void ShowRuneInfoPopup(
        string runeId,
        int slotIndexForTakeOff,
        JSONNode jRuneInfo,
        RuneInfoPopup.OpenType openType
    )
    {
        if (_heroData is not { } hero)
            return;
        DialogManager.Instance.CreatePopup(
            "RuneInfoPopup",
            "{RuneInfo}",
            [hero, runeId, slotIndexForTakeOff, jRuneInfo, openType, onPutRune],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    // An empty slot's icon has no row, and a press on it does nothing.
    void OpenTakeOff(int slot, RuneIcon icon)
    {
        if (icon.RuneInfo is { } row)
            ShowRuneInfoPopup("", slot, row, RuneInfoPopup.OpenType.TakeOff);
    }

    void OpenColourChange()
    {
        if (_heroData is not { } hero)
            return;
        DialogManager.Instance.CreatePopup(
            "RuneSlotColorChangePopup",
            "{RuneSlotColorChange}",
            [hero],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    void PlayEquipEffect(int slot)
    {
        // A slot outside the widgets, negative ones included, gives null here and plays nothing.
        if (RuneSlots.ElementAtOrDefault(slot) is not { } widget)
            return;
        widget.PlayEquipEffect();
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath("UI_Rune_Equip"),
            fVolume: 1,
            singleAudioIndex: "UI_Rune_Equip",
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );
    }
}
