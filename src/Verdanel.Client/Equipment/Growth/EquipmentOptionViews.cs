using PresentType = Verdanel.Client.EquipmentOptionInfo.EquipmentOption.PresentType_;
using State = Verdanel.Client.Equipment.EquipmentOptionPopup.State;

namespace Verdanel.Client.Equipment;

/// <summary>What the two option popups show alike: the columns of options now and to come, the price and the effects.</summary>
static class EquipmentOptionViews
{
    /// <summary>
    /// A row for each option of the copy taken when the popup opened, which decides how many there are. The right
    /// column hides what is to come until the roll is done: the whole option, or its value alone.
    /// </summary>
    public static void ShowOptions(
        CustomLayoutManager beforeList,
        CustomLayoutManager afterList,
        JSONNode before,
        JSONNode live,
        bool isOptionChange,
        State state,
        List<EquipmentOptionListItem> beforeRows
    )
    {
        beforeList.ReleaseAll();
        afterList.ReleaseAll();
        beforeRows.Clear();
        var options = before["Options"];
        for (var index = 0; index < options.Count; index++)
        {
            var left = beforeList.Get<EquipmentOptionListItem>();
            left.Clear();
            left.Init(Tables.EquipmentOptionInfo.GetEquipmentOption(options[index]));
            beforeRows.Add(left);

            var right = afterList.Get<EquipmentOptionListItem>();
            right.Clear();
            var coming = Tables.EquipmentOptionInfo.GetEquipmentOption(live["Options"][index]);
            coming.PresentType =
                state == State.After ? PresentType.Rank_Desc_Value
                : isOptionChange ? PresentType.None_Question_None
                : PresentType.None_Desc_Question;
            right.Init(coming);
        }
    }

    public static int Cost(bool isOptionChange) =>
        Tables.MagicGemCostInfo.GetCost(
            Tables.UserConfigInfo.GetStr(
                isOptionChange ? "EquipmentOptionChangeMagicGemCost" : "EquipmentOptionValueChangeMagicGemCost"
            )
        );

    /// <summary>After a roll, an effect for each option of the piece, and the sound.</summary>
    public static void PlayEffects(UIFxContainer effects, JSONNode live, bool stateChangedToAfter)
    {
        effects.StopAllUIFX();
        if (!stateChangedToAfter)
            return;
        for (var option = 0; option < live["Options"].Count; option++)
            effects.PlayUIFx(option, true, true);
        SoundManager.PlayUI("UI_Equipment_Enchant_ShowOption");
    }
}
