/*
 * Loads the saved rarity, role and grade choices of the screen that opened it, turns them into
 * toggles and reports how many of the given heroes they pick. ApplyData chooses the storage keys
 * by opener and calls Build, which fills the tile lists and then calls UpdateUI. Each toggle
 * change runs UpdateUI again: it rereads the toggles into the checked lists, recounts the heroes
 * and writes the states back to the account. Confirming hands the caller a filter made from those
 * same lists, so they must be up to date before CurrentFilter is read.
 */
using System.Collections.Immutable;
using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// Picks heroes for a batch action by rarity, role and grade, and says how many of the given heroes that picks. The
/// filter is kept for each screen that opens it. Data: [on confirm (a <see cref="RosterRules.Filter"/>), the opener's
/// <see cref="ParentType"/>, the heroes to count].
/// </summary>
public sealed class HeroBatchManageSelectPopup : PopupBase
{
    /// <summary>
    /// Joins the states in UpdateUI and splits them in States. With another character here, a
    /// stored string of several entries would stay one piece, unequal to "True", and read as off.
    /// </summary>
    const char Separator = '`';

    public enum ParentType
    {
        /// <summary>
        /// Also the result when the opener's value is missing or of another type; nothing is then
        /// built or stored.
        /// </summary>
        None,
        AllHeroList,
        SubInventory,
    }

    public Node RarityToggleTileList = null!;
    public Node RoleToggleTileList = null!;
    public Node EvolveGradeTileList = null!;
    public Node RarityConditionalNotice = null!;
    /// <summary>
    /// Read by position: 0 is the skill reinforce material, 1 the transcendence material.
    /// </summary>
    public Toggle[] IncludeHeroForSkillReinforceToggles = null!;
    public Toggle IncludeSkillReinforceToggle = null!;
    public Toggle IncludeTranscendenceToggle = null!;
    public CustomText DescText = null!;
    public ExtendButton ConfirmButton = null!;
    public ExtendButton CancelButton = null!;

    /// <summary>
    /// The rarity, role and grade tiles in display order. The two material checkboxes stay out,
    /// because UpdateUI treats a toggle outside the rarity and role lists as a grade and parses its
    /// name as a number.
    /// </summary>
    readonly List<Toggle> _toggles = [];
    readonly List<string> _checkedRarities = [];
    readonly List<string> _checkedRoles = [];
    readonly List<string> _checkedEvolveGrades = [];
    readonly List<int> _checkedEvolveGradesAsInt = [];
    List<HeroData> _extractedHeroDatas = [];
    Action<RosterRules.Filter>? _onConfirm;
    ParentType _parentType;
    List<HeroData> _heroDatas = [];
    string _keyRarity = "";
    string _keyRole = "";
    string _keyEvolveGrade = "";
    string _keyIncludeHeroForSkillReinforce = "";
    string _keyIncludeHeroForTranscendence = "";

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// The order of the tiles and also of the stored entries, which carry no names. Reordering it
    /// would hand each saved choice to a different rarity.
    /// </summary>
    static readonly ImmutableArray<HeroRarityType> RarityOrder =
    [
        HeroRarityType.Legend,
        HeroRarityType.Rare,
        HeroRarityType.Uncommon,
        HeroRarityType.Common,
    ];

    bool HasParent => _parentType is ParentType.AllHeroList or ParentType.SubInventory;

    /// <summary>The heroes that the filter picks now.</summary>
    public IReadOnlyList<HeroData> ExtractedHeroDatas => _extractedHeroDatas;

    /// <summary>
    /// Copies the checked lists, so a filter already handed out keeps its contents when UpdateUI
    /// clears and refills them.
    /// </summary>
    RosterRules.Filter CurrentFilter =>
        new(
            [.. _checkedRarities],
            [.. _checkedRoles],
            [.. _checkedEvolveGradesAsInt],
            IncludeHeroForSkillReinforceToggles[0].IsOn,
            IncludeHeroForSkillReinforceToggles[1].IsOn
        );

    /// <summary>
    /// The three tile rows start empty, since their content depends on tables and saved choices
    /// that Build reads later.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Caption("{HeroBatchFilter_Rarity}"),
                Row(out RarityToggleTileList, Space.Medium),
                Caption("{HeroBatchRarityNotice}")
                    .Colored(Palette.Amber)
                    .Wrapping()
                    .As(out RarityConditionalNotice)
                    .Hidden(),
                Divider(),
                Caption("{HeroBatchFilter_Role}"),
                Row(out RoleToggleTileList, Space.Medium),
                Divider(),
                Caption("{HeroBatchFilter_EvolveGrade}"),
                Row(out EvolveGradeTileList, Space.Medium),
                Divider(),
                Row(
                    Space.Large,
                    CheckBox(out IncludeSkillReinforceToggle, "{HeroBatchIncludeSkillReinforceMaterial}"),
                    CheckBox(out IncludeTranscendenceToggle, "{HeroBatchIncludeTranscendenceMaterial}")
                ),
                Strong(out DescText).Centered(),
                ButtonRow(PlainButton(out CancelButton, "{Cancel}"), MainButton(out ConfirmButton, "{Confirm}"))
            )
            .Width(620);

    /// <summary>
    /// Needs the checkboxes that Layout assigns through its out parameters, so it can only run
    /// after Layout.
    /// </summary>
    protected override void Assemble() =>
        IncludeHeroForSkillReinforceToggles = [IncludeSkillReinforceToggle, IncludeTranscendenceToggle];

    protected override void OnCreated()
    {
        base.OnCreated();
        ConfirmButton.Clicked.Watch(_ => OnClickConfirm()).WhileAlive(this);
        CancelButton.Clicked.Watch(_ => ClosePopup()).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _onConfirm = Data<Action<RosterRules.Filter>?>(0);
        // A missing list, a short one or a value of another type falls back to None instead of
        // throwing.
        _parentType = Values?.ElementAtOrDefault(1) is ParentType parent ? parent : ParentType.None;
        _heroDatas = Data<List<HeroData>?>(2) ?? [];
        if (!HasParent)
            return;
        // Each opener has its own five keys, so the two screens remember separate choices. Saved
        // choices are found by the exact spelling of a key, so changing one loses them.
        var allHeroList = _parentType == ParentType.AllHeroList;
        (_keyRarity, _keyRole, _keyEvolveGrade) = allHeroList
            ? (
                "Setting_HeroBatchExtract_RarityToggles_New",
                "Setting_HeroBatchExtract_RoleToggles",
                "Setting_HeroBatchExtract_EvolveGradeToggles"
            )
            : (
                "Setting_HeroSubInventoryBatchSelect_RarityToggles_New",
                "Setting_HeroSubInventoryBatchSelect_RoleToggles",
                "Setting_HeroSubInventoryBatchSelect_EvolveGradeToggles"
            );
        (_keyIncludeHeroForSkillReinforce, _keyIncludeHeroForTranscendence) = allHeroList
            ? (
                "Setting_HeroBatchExtract_IncludeHeroForSkillReinforce",
                "Setting_HeroBatchExtract_IncludeHeroForTranscendence"
            )
            : (
                "Setting_HeroSubInventoryBatchSelect_IncludeHeroForSkillReinforce",
                "Setting_HeroSubInventoryBatchSelect_fIncludeHeroForTranscendence"
            );
        Build();
    }

    void Build()
    {
        // The configured defaults stand in for a choice with no stored value and go through the
        // same split, so they must use the same separator and the word "True".
        var defaults = Tables.UserConfigInfo.GetJson("HeroExtractionDefaultOptions");
        var rarities = States(_keyRarity, defaults["Rarity"].Value);
        var roles = States(_keyRole, defaults["Role"].Value);
        var grades = States(_keyEvolveGrade, defaults["EvolveGrade"].Value);
        // The old tiles are destroyed by Fill, so they must leave this list too, or UpdateUI would
        // go on reading them.
        _toggles.Clear();
        Fill(
            RarityToggleTileList,
            [.. RarityOrder.Select(rarity => ConstVar.GetHeroRarityTypeAsString(rarity))],
            name => ConstVar.GetHeroRarityName(name),
            rarities
        );
        Fill(
            RoleToggleTileList,
            [.. ConstVar.HeroRoleTypes.Reverse().Select(role => ConstVar.GetHeroRoleType_AsString(role))],
            name => "{RoleFilter_" + name + "}",
            roles
        );
        // Grades run from the highest down to 1: with a top of 6 the names are "6" to "1", and the
        // first stored entry belongs to grade 6.
        var top = Tables.HeroConfigInfo.GetInt("MaxHeroEvolveGrade");
        Fill(
            EvolveGradeTileList,
            [.. Enumerable.Range(1, top).Reverse().Select(grade => grade.ToString(CultureInfo.InvariantCulture))],
            name => Util.FormatTranslationString("NumberForEvolveGrade", name),
            grades
        );
        IncludeHeroForSkillReinforceToggles[0].SetSilently(Account.GetBool(_keyIncludeHeroForSkillReinforce));
        IncludeHeroForSkillReinforceToggles[1].SetSilently(Account.GetBool(_keyIncludeHeroForTranscendence));
        // Tiles are watched only after all three lists are filled. An UpdateUI in between would
        // store the states of a half-built set over the saved ones.
        foreach (var toggle in _toggles.Concat(IncludeHeroForSkillReinforceToggles))
            toggle.Changed.Watch(_ => UpdateUI()).WhileAlive(toggle);
        UpdateUI();
    }

    // A stored string with fewer entries than toggles leaves the rest off.
    static bool[] States(string key, string fallback) =>
        [.. Account.GetString(key, fallback).Split(Separator).Select(entry => entry == "True")];

    /// <summary>
    /// The node name carries the untranslated value that UpdateUI reads back, while the label is
    /// only shown. States are matched by index, and entries beyond the last name are ignored.
    /// </summary>
    void Fill(Node list, string[] names, Func<string, string> labelOf, bool[] states)
    {
        list.DestroyChildren();
        for (var i = 0; i < names.Length; i++)
        {
            var node = list.AddChild(CheckBox(labelOf(names[i])).Named(names[i]));
            var toggle = node.Require<Toggle>();
            toggle.SetSilently(i < states.Length && states[i]);
            _toggles.Add(toggle);
        }
    }

    /// <summary>Reads the toggles, counts the heroes that they pick, and keeps the filter.</summary>
    public void UpdateUI()
    {
        if (!HasParent)
            return;
        _checkedRarities.Clear();
        _checkedRoles.Clear();
        _checkedEvolveGrades.Clear();
        _checkedEvolveGradesAsInt.Clear();
        // The states hold an entry for every tile, on or off, because States restores them by
        // position. The checked lists hold only the names that are on.
        var (rarityStates, roleStates, gradeStates) = (new List<string>(), new List<string>(), new List<string>());
        foreach (var toggle in _toggles)
        {
            var (name, on) = (toggle.Node.Name, toggle.IsOn);
            var state = on ? "True" : "False";
            if (toggle.Node.Parent == RarityToggleTileList)
            {
                rarityStates.Add(state);
                if (on)
                    _checkedRarities.Add(name);
            }
            else if (toggle.Node.Parent == RoleToggleTileList)
            {
                roleStates.Add(state);
                if (on)
                    _checkedRoles.Add(name);
            }
            else
            {
                gradeStates.Add(state);
                if (on)
                {
                    _checkedEvolveGrades.Add(name);
                    // Parses safely back from the invariant digits that Build gave the node as its
                    // name.
                    _checkedEvolveGradesAsInt.Add(int.Parse(name, CultureInfo.InvariantCulture));
                }
            }
        }
        // Must follow the loop, since the filter is built from the lists that it fills.
        var filter = CurrentFilter;
        RarityConditionalNotice.IsActive = filter.AllowsOnlyTakeOff;
        // A hero must match in all three groups, so a group with nothing checked picks no hero:
        // Legend and grade 6 without any role give a count of 0.
        _extractedHeroDatas = [.. _heroDatas.Where(filter.Picks)];
        DescText.SetText("{NumberOfTotal}", _extractedHeroDatas.Count);
        // Saved at each change and not on confirming, so cancelling keeps the choices as well.
        // With Legend and Common on, the rarities are stored as "True`False`False`True".
        Account.SetString(_keyRarity, string.Join(Separator, rarityStates));
        Account.SetString(_keyRole, string.Join(Separator, roleStates));
        Account.SetString(_keyEvolveGrade, string.Join(Separator, gradeStates));
        Account.SetBool(_keyIncludeHeroForSkillReinforce, IncludeHeroForSkillReinforceToggles[0].IsOn);
        Account.SetBool(_keyIncludeHeroForTranscendence, IncludeHeroForSkillReinforceToggles[1].IsOn);
    }

    void OnClickConfirm()
    {
        // The caller gets the filter and not the extracted heroes. It is taken before closing
        // starts, and without a callback the popup just closes.
        var filter = CurrentFilter;
        CloseAfter(_onConfirm is { } onConfirm ? () => onConfirm(filter) : null);
    }
}
