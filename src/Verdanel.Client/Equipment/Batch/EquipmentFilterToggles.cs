using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// The three groups of toggles by which the batch popups pick equipment: rarity (rare and uncommon only), slot and
/// evolve grade. Each group is kept under its own key as "True" and "False" joined by a grave accent.
/// </summary>
public sealed class EquipmentFilterToggles(Node rarityList, Node slotList, Node evolveGradeList)
{
    static readonly string[] Rarities = [nameof(EquipmentRarityType.Rare), nameof(EquipmentRarityType.Uncommon)];
    static readonly string[] EvolveGrades = ["6", "5", "4", "3", "2", "1"];

    readonly List<Toggle> toggles = [];
    (string Rarity, string Slot, string EvolveGrade) keys;

    public IReadOnlyList<Toggle> Toggles => toggles;

    public List<string> CheckedRarities { get; } = [];
    public List<string> CheckedSlotTypes { get; } = [];
    public List<string> CheckedEvolveGrades { get; } = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>Builds the toggles from the stored states, and from the defaults where none is stored.</summary>
    public void Build((string Rarity, string Slot, string EvolveGrade) storageKeys, Action onChanged)
    {
        keys = storageKeys;
        var defaults = Tables.UserConfigInfo.GetJson("EquipmentSellDefaultOptions");
        var jewelleryOpen = MenuConfigManager.Instance.CheckUnlockCondition("EquipmentSlot_345", false);
        string[] slots =
        [
            .. EnumTable<EquipmentSlot>
                .Members.Where(slot => (int)slot < 3 || jewelleryOpen)
                .Select(slot => slot.ToString()),
        ];
        toggles.Clear();
        Fill(rarityList, Rarities, ConstVar.GetHeroRarityName, keys.Rarity, defaults["Rarity"].Value);
        Fill(slotList, slots, slot => "{EquipmentSlot_" + slot + "}", keys.Slot, defaults["SlotType"].Value);
        Fill(
            evolveGradeList,
            EvolveGrades,
            grade => Util.FormatTranslationString("NumberForEvolveGrade", grade),
            keys.EvolveGrade,
            defaults["EvolveGrade"].Value
        );
        foreach (var toggle in toggles)
            toggle.Changed.Watch(_ => onChanged()).WhileAlive(toggle);
    }

    void Fill(Node list, string[] names, Func<string, string> labelOf, string key, string defaults)
    {
        list.DestroyChildren();
        var states = EquipmentListRules.ToggleStates(Account.GetString(key, ""), defaults, names.Length);
        for (var i = 0; i < names.Length; i++)
        {
            var toggle = list.AddChild(CheckBox(labelOf(names[i])).Named(names[i])).Require<Toggle>();
            toggle.SetSilently(states[i]);
            toggles.Add(toggle);
        }
    }

    /// <summary>Reads which toggles are on, and keeps the states of every group.</summary>
    public void Read()
    {
        CheckedRarities.Clear();
        CheckedSlotTypes.Clear();
        CheckedEvolveGrades.Clear();
        var (rarities, slots, grades) = (new List<bool>(), new List<bool>(), new List<bool>());
        foreach (var toggle in toggles)
        {
            var (name, on) = (toggle.Node.Name, toggle.IsOn);
            var (states, picked) =
                toggle.Node.Parent == rarityList ? (rarities, CheckedRarities)
                : toggle.Node.Parent == slotList ? (slots, CheckedSlotTypes)
                : (grades, CheckedEvolveGrades);
            states.Add(on);
            if (on)
                picked.Add(name);
        }
        Account.SetString(keys.Rarity, EquipmentListRules.ToggleString(rarities));
        Account.SetString(keys.Slot, EquipmentListRules.ToggleString(slots));
        Account.SetString(keys.EvolveGrade, EquipmentListRules.ToggleString(grades));
    }

    /// <summary>Whether a piece's rarity, slot and evolve grade are all ticked.</summary>
    public bool Picks(JSONNode equipment)
    {
        var stat = equipment["EquipmentStatInfo"];
        return CheckedRarities.Contains(stat["Rarity"].Value)
            && CheckedSlotTypes.Contains(((EquipmentSlot)stat["EquipmentSlot"].AsInt).ToString())
            && CheckedEvolveGrades.Contains(stat["EvolveGrade"].AsInt.ToString(CultureInfo.InvariantCulture));
    }
}
