/*
 * Shows a hero's slot colours and, on each press of the priced button, asks the server to draw new
 * ones. ApplyData binds the hero and starts with nothing drawn; OnPressRefresh sends the request,
 * and OnRefreshed takes the reply into the account and binds both rows again from the hero's
 * runes.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>Draws new colours for all of a hero's rune slots, for magic gems, as often as the player likes. Data: [hero].</summary>
public sealed partial class RuneSlotColorChangePopup : PopupBase
{
    public TemplateAttacher[] BeforeRuneSlotAttachers = [];
    public TemplateAttacher[] AfterRuneSlotAttachers = [];
    public CostButton ChangeRuneSlotColorCostButton = null!;
    public UIFxContainer UIFX_Rune_ChangedSlot = null!;

    HeroData _heroData = null!;
    /// <summary>
    /// Set before the request and cleared by Finally, so a second press cannot send another paid
    /// draw while one is under way.
    /// </summary>
    bool waitingForReply;

    protected override void OnCreated()
    {
        base.OnCreated();
        ChangeRuneSlotColorCostButton.Clicked.Add(OnPressRefresh).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _heroData = Data<HeroData>(0);
        UpdateRuneSlots(BeforeRuneSlotAttachers, [.. _heroData.Runes.Value.Childs]);
        // An empty list clears the whole drawn row, so no colours drawn earlier stay in it.
        UpdateRuneSlots(AfterRuneSlotAttachers, []);
        ShowDrawn(false);
        // The config entry holds the key of a cost row, not the price itself.
        var key = Tables.UserConfigInfo.GetStr("RuneSlotRefreshMagicGemCost");
        ChangeRuneSlotColorCostButton.SetCost(Tables.MagicGemCostInfo.GetCost(key), CostType.MagicGem);
    }

    /// <summary>Widgets past the end of the list are cleared.</summary>
    public static void UpdateRuneSlots(TemplateAttacher[] attachers, List<JSONNode> runeDatas)
    {
        foreach (var (position, attacher) in attachers.Index())
        {
            var slot = attacher.Get<RuneSlot>();
            // The true asks for the colour alone, so a slot that holds a rune does not show the
            // rune's icon here.
            if (position < runeDatas.Count)
                slot.SetData(runeDatas[position], true);
            else
                slot.Clear();
        }
    }

    // No confirmation and no balance check: the world refuses when gems are short.
    void OnPressRefresh()
    {
        if (waitingForReply)
            return;
        waitingForReply = true;
        // The reply is shown for the hero it was asked for, even if the popup's data changes in
        // the meantime.
        var hero = _heroData;
        HTTPNetworkManager
            .Instance.RefreshRuneSlots_AsObservable(hero.HeroId)
            .Finally(() => waitingForReply = false)
            .Watch(reply => OnRefreshed(hero, reply), _ => { })
            .WhileEnabled(this);
    }

    void OnRefreshed(HeroData hero, JSONNode reply)
    {
        // This comes first because the rows below read the colours from the hero, not from the
        // reply.
        MyAccountInfo.Instance.SetMyAccount(reply["ChangedData"], false);
        UIFX_Rune_ChangedSlot.StopAllUIFX();
        UIFX_Rune_ChangedSlot.PlayAllUIFx(true, true);
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath("UI_Rune_ChangedSlot"),
            fVolume: 1,
            singleAudioIndex: "UI_Rune_ChangedSlot",
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );
        // The drawn colours already belong to the hero, so after a draw both rows show the same
        // list.
        UpdateRuneSlots(BeforeRuneSlotAttachers, [.. hero.Runes.Value.Childs]);
        UpdateRuneSlots(AfterRuneSlotAttachers, [.. hero.Runes.Value.Childs]);
        ShowDrawn(true);
    }

    void ShowDrawn(bool drawn)
    {
        AfterSlotsAlpha.Alpha = drawn ? 1 : 0;
        NotDrawnCaption.IsActive = !drawn;
    }
}
