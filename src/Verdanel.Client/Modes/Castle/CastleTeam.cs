/*
 * Draws one castle team as a row in a list and lets the player change it. Layout builds the nodes
 * and the slot arrays, Init stores the mode, the record and the team number, and UpdateUI fills
 * the slots from the record and publishes the summed power. A press on the button runs Edit, which
 * gives the record and a callback to the game-ready panel. The callback, OnTeamChosen, writes the
 * choice into that same record and draws the row again. Defence edits also go through CastlePanel,
 * while attack and revenge edits change only the record.
 */
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Modes.CastleTeamPopup;

namespace Verdanel.Client.Modes;

/// <summary>One castle team: its heroes where they stand, its master skills, its power, and the way to change them.</summary>
public sealed class CastleTeam : Component
{
    public static readonly Vector2 Size = new(850, 128);
    /// <summary>
    /// Taken off the row's width but not off Size itself, so the row is 850 - 28 = 822 wide while
    /// the popup still sizes itself from the full 850.
    /// </summary>
    const float ScrollBarRoom = 28;
    const int HeroSlots = 5;

    public Node[] HeroIconContainers = [];
    public Node[] NotOwnHeroCover = [];
    public Node[] MasterSkillIconContainers = [];
    public ExtendButton SetCastleTeamButton = null!;
    public CustomText SetCastleTeamButtonText = null!;
    public CustomText TeamNameText = null!;
    public ConditionalUsing ConditionalUsingContainer = null!;

    /// <summary>The places of the master skills; one without a skill is left out, and a team with none says so.</summary>
    Node[] _skillPlaces = [];
    Node _noSkills = null!;

    /// <summary>The hero places, dimmed while the castle's grade keeps the team from fighting.</summary>
    Node _heroPlaces = null!;

    public sealed record ConditionalUsing(Node Container, CustomText DescText);

    /// <summary>
    /// Counts from 1, unlike the row's index in the tab panel, which counts from 0.
    /// </summary>
    int _teamNumber;
    DefenceAttackType _defenceAttackType;

    /// <summary>
    /// The very node given to Init, not a copy, so OnTeamChosen's edits land in the caller's
    /// record.
    /// </summary>
    public JSONNode TeamInfo { get; private set; } = new JSONClass();
    /// <summary>
    /// The tab panel watches this in order to add up its rows.
    /// </summary>
    public ReactiveValue<int> CombatPower { get; } = new(0);
    public CastleTeamTabPanel? Owner { get; set; }

    /// <summary>
    /// May run again on the same row with another record, so everything the row shows has to be set
    /// afresh by UpdateUI.
    /// </summary>
    public void Init(DefenceAttackType defenceAttackType, JSONNode teamInfo)
    {
        (_defenceAttackType, TeamInfo) = (defenceAttackType, teamInfo);
        _teamNumber = teamInfo["TeamNumber"].AsInt;
        UpdateUI(teamInfo);
    }

    public void UpdateUI(JSONNode teamInfo)
    {
        // The row is drawn again after each edit, and a slot that the new team leaves empty would
        // otherwise keep its old icon.
        foreach (var container in HeroIconContainers.Concat(MasterSkillIconContainers))
            container.DestroyAllChildren();
        // The loop below touches only the slots that have a hero, so the covers of the others are
        // cleared here.
        foreach (var cover in NotOwnHeroCover)
            cover.IsActive = false;
        var positionType = Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.Castle);
        var sum = 0;
        foreach (var entry in teamInfo["Heroes"].Childs)
        {
            var slot = Util.MapPositionToHeroPositionSlot(positionType, entry["Position"].AsInt);
            var owned = MyAccountInfo.Instance.GetHeroData(entry["Id"].Value);
            // A hero that the account doesn't own is modelled from the record alone, and its slot
            // then gets the cover.
            var hero = owned ?? new HeroData(entry);
            // Added before the slot is checked, so a hero whose position maps outside the row
            // still counts towards the power.
            sum += hero.GetCombatPower();
            if (slot >= 0 && slot < HeroIconContainers.Length)
            {
                NotOwnHeroCover[slot].IsActive = owned is null;
                DynamicItem.GetHeroIcon(hero, HeroIconContainers[slot], true);
            }
            hero.StopFollowing();
        }
        // Set once after the loop, so that watchers hear the finished total and no partial sums.
        CombatPower.Value = sum;
        var skills = teamInfo["MasterSkillIndices"].Childs.ToList();
        foreach (var (i, index) in skills.Index())
            if (i < MasterSkillIconContainers.Length)
                DynamicItem.GetMasterSkillIcon(index.Value, MasterSkillIconContainers[i], true);
        // With two skills, places 0 and 1 are shown and the later ones hidden; skills beyond the
        // last place get no icon.
        for (var i = 0; i < _skillPlaces.Length; i++)
            _skillPlaces[i].IsActive = i < skills.Count;
        _noSkills.IsActive = skills.Count == 0;
        TeamNameText.SetText("{CastleDefenceTeamName}", _teamNumber);
        SetCastleTeamButtonText.SetText("{SetCastleDefenceTeam}", _teamNumber);
        ApplyGradeRule();
    }

    // A smaller grade number is a higher grade; a team that needs a higher grade than the player's stays editable.
    void ApplyGradeRule()
    {
        var required = Tables.CastleGradeInfo.GetMinCastleGradeForUsingTeam(_teamNumber);
        // With a required grade of 2, a player at grade 3 is locked because 2 < 3, while one at
        // grade 2 or 1 is not.
        var locked = required < MyAccountInfo.Instance.CastleInfo.Value["CastleGrade"].AsInt;
        ConditionalUsingContainer.Container.IsActive = locked;
        // Set in both cases, so that a row dimmed earlier brightens again once the grade suffices.
        _heroPlaces.GetOrAdd<GroupAlpha>().Alpha = locked ? 0.5f : 1;
        if (locked)
            ConditionalUsingContainer.DescText.SetText(
                "{CastleTeamConditionalUsingDesc}",
                Tables.CastleGradeInfo.Get(required)["Name"].Value
            );
    }

    protected override void OnEnabled() => SetCastleTeamButton.Clicked.Watch(Edit).WhileEnabled(this);

    void Edit()
    {
        // Heroes standing in the other rows are passed as exclusions; a row without an owner
        // excludes none.
        var exclusions = Owner?.GetHeroIndicesUsedInOtherTeam(_teamNumber) ?? [];
        // The panel gets its data before it is shown, and keeps the callback through which the
        // chosen team comes back.
        GameReadyPanel.Instance.Init(
            GAME_MODE.Castle,
            new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
            TeamInfo,
            _teamNumber,
            exclusions,
            (Action<JSONArray, JSONArray>)OnTeamChosen
        );
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady, null, []);
    }

    void OnTeamChosen(JSONArray heroes, JSONArray masterSkills)
    {
        var castle = CastlePanel.Instance;
        // Inside this method the local function hides the method of the same name, so Edit here
        // changes the record and doesn't open the panel.
        void Edit()
        {
            TeamInfo["Heroes"] = heroes;
            TeamInfo["MasterSkillIndices"] = masterSkills;
        }
        // An attack or revenge team changes only in the popup's own record, which is sent when the
        // attack starts.
        if (_defenceAttackType != DefenceAttackType.Defence)
        {
            Edit();
            UpdateUI(TeamInfo);
            return;
        }
        CastlePanel.EditDefence(castle.CastleDefenceTeamInfos.Value, Edit);
        UpdateUI(TeamInfo);
        // The same array is set back, because its watchers would not hear of a change made inside
        // it.
        castle.CastleDefenceTeamInfos.SetAndNotify(castle.CastleDefenceTeamInfos.Value);
    }

    protected override Node Layout()
    {
        var heroes = new Node[HeroSlots];
        var covers = new Node[HeroSlots];
        // The number of skill places comes from the constant that also sets the number of hero
        // teams, so a change to it alters both.
        var skills = new Node[ConstVar.MaxCastleDefenceTeamByHeroes];
        var places = new Node[skills.Length];
        var row = ListRow(
                Column(
                        Space.Tiny,
                        Strong(out TeamNameText).Outlined(),
                        Row(
                            Space.Tiny,
                            Repeat(
                                skills.Length,
                                at =>
                                    Stack(Plate(Skin.Well).Fill(), Stack().Fill().As(out skills[at]))
                                        .Size(IconSize.Tiny)
                                        .As(out places[at])
                            ),
                            Caption("{Castle_NoMasterSkills}").Colored(Palette.Muted).As(out _noSkills).Hidden()
                        ),
                        Row(
                                Space.Tiny,
                                Icon(Symbol.Lock, 16),
                                Caption(out CustomText conditional).Colored(Palette.Bad).Wrapping().Grow()
                            )
                            .Stretch()
                            .As(out Node conditionalContainer)
                            .Hidden()
                    )
                    .Width(176),
                Row(
                        Space.Small,
                        Repeat(
                            HeroSlots,
                            at =>
                                Stack(
                                        // An empty place is a stone on the ground, as in every formation.
                                        PartArt("Spot").Fill(),
                                        Stack().Fill().As(out heroes[at]),
                                        Cover(Caption("{Castle_NotOwned}").Centered()).As(out covers[at]).Hidden()
                                    )
                                    .Size(IconSize.Medium)
                        )
                    )
                    .As(out _heroPlaces),
                Spacer(),
                ButtonOf(Skin.PlainButton, null, Strong(out SetCastleTeamButtonText, size: TextSize.Small).Centered())
                    .As(out SetCastleTeamButton)
                    .Size(120, 40)
            )
            // The list's scroll bar keeps its own room at the right.
            .Size(Size.X - ScrollBarRoom, Size.Y);
        // The arrays are filled while the tree above is being built, through the out arguments,
        // and UpdateUI relies on these fields, so Layout must have run before Init.
        _skillPlaces = places;
        (HeroIconContainers, NotOwnHeroCover, MasterSkillIconContainers) = (heroes, covers, skills);
        ConditionalUsingContainer = new(conditionalContainer, conditional);
        return row;
    }
}
