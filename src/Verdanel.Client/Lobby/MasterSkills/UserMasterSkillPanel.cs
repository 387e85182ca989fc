/*
 * Draws one icon for each row of the master skill table and marks it as locked, chosen, new or
 * recommended. Enabling the panel watches the account's upgrades; each report refills the ordered
 * rows and runs UpdateUI, which rebuilds the icons when needed, reloads the saved choice and looks
 * for the next unlock to sell. A tap on an icon changes the icon and the slots in place and saves
 * through the account, without a full redraw. Show must come before the panel's first use, because
 * the mode decides the rows, the unlock rules and where the choice is kept.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>
/// Every master skill in order, with its lock. For a game mode it lets the player choose three and keeps the choice;
/// it offers to buy the next unlock, and holds the icons whose buttons raise a skill's level.
/// </summary>
public sealed class UserMasterSkillPanel : Component
{
    /// <summary>
    /// Must equal the length of SelectedMasterSkillIndices, into which UpdateUI copies this many
    /// entries.
    /// </summary>
    const int Slots = 3;

    public CostButton UnlockMasterSkillCostButton = null!;
    public Node MasterSkillIconContainer = null!;

    readonly List<MasterSkillIcon> masterSkillIcons = [];
    /// <summary>
    /// UpdateUI pairs these rows with masterSkillIcons by position, and the position also counts
    /// against the number of unlocks bought.
    /// </summary>
    List<JSONNode> ordered = [];
    GAME_MODE gameMode = GAME_MODE.NONE;
    string pveGameIndex = "";
    string nextUnlockMasterSkillInfoIndex = "";
    /// <summary>
    /// Stays -1 when no locked skill has a price, which hides the unlock button.
    /// </summary>
    int magicGemCost = -1;
    /// <summary>
    /// Lets Close save only once for each Show, as OnDestroyed calls Close again.
    /// </summary>
    bool isShown;

    /// <summary>The three slots of the mode's choice; an empty slot is an empty text.</summary>
    public string[] SelectedMasterSkillIndices { get; } = ["", "", ""];

    /// <summary>While the unlock is being confirmed, screens that close the panel on an outside touch leave it open.</summary>
    public bool IsUnlockMasterSkillPopupOpened { get; private set; }

    public IReadOnlyList<MasterSkillIcon> Icons => masterSkillIcons;

    public int MagicGemCost => magicGemCost;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    string Group => Tables.PveGameInfo.GetGroupNameForHeroesAndMasterSkills(pveGameIndex);

    /// <summary>
    /// The mode is stored before the node is activated, since OnEnabled picks the rows by it.
    /// </summary>
    public void Show(GAME_MODE mode, string pveGame)
    {
        (gameMode, pveGameIndex, isShown) = (mode, pveGame, true);
        Node.SetActive(true);
    }

    public void Close()
    {
        if (isShown && MyAccountInfo.InstanceOrNull is not null)
            Account.SaveConfirmedUnlockMasterSkillSequence();
        (isShown, IsUnlockMasterSkillPopupOpened) = (false, false);
        // The node may already be gone when the call comes from OnDestroyed.
        if (Node.Exists())
            Node.SetActive(false);
    }

    public void OnMasterSkillUpgraded(string masterSkillIndex)
    {
        // Matched by group and not by index, so the icon is found even while it holds the row of
        // another level.
        var group = Tables.MasterSkillInfo.Get(masterSkillIndex, "Group").Value;
        masterSkillIcons.Find(icon => icon.Row?["Group"].Value == group)?.OnMasterSkillUpgraded();
    }

    /// <summary>The mode's saved choice put into three slots, with gaps kept.</summary>
    public static string[] SlotsOf(IReadOnlyList<string> saved) =>
        [.. Enumerable.Range(0, Slots).Select(i => i < saved.Count ? saved[i] : "")];

    /// <summary>A chosen skill takes the first empty slot; a dropped one leaves a gap, so the others keep their places.</summary>
    public static bool Toggle(string[] slots, string index)
    {
        // With slots a, empty, c: toggling b gives a, b, c; toggling a then leaves empty, b, c;
        // and d would next take the first slot.
        var held = Array.IndexOf(slots, index);
        if (held >= 0)
        {
            slots[held] = "";
            return true;
        }
        var free = Array.IndexOf(slots, "");
        // All slots are taken: nothing changes, and the caller learns it from the result.
        if (free < 0)
            return false;
        slots[free] = index;
        return true;
    }

    public void UpdateUI()
    {
        BuildIconsIfNeeded();
        var isRandomArena = gameMode == GAME_MODE.RandomArena;
        // Random arena ignores the player's progress: with every position below the count, all
        // skills are unlocked.
        var bought = isRandomArena ? ordered.Count : Account.UnlockedMasterSkillSequence.Value;
        var level = isRandomArena ? Tables.UserConfigInfo.GetInt("MaxUserLevel") : Account.Level.Value;
        var saved = SlotsOf(Account.GetMasterSkillIndices(gameMode, Group));
        saved.CopyTo(SelectedMasterSkillIndices, 0);
        magicGemCost = -1;
        foreach (var (i, icon) in masterSkillIcons.Index())
        {
            var row = ordered[i];
            // Either way is enough. With 4 bought and level 10, positions 0 to 3 are open,
            // position 4 opens if its level is 8, and position 5 stays locked if its level is 15.
            var unlocked = i < bought || level >= row["UnlockLevel"].AsInt;
            var index = row["Index"].Value;
            var selected = gameMode != GAME_MODE.NONE && SelectedMasterSkillIndices.Contains(index);
            // Skills open from level 1 are never marked new, nor is anything in random arena.
            var isNew =
                !isRandomArena
                && row["UnlockLevel"].AsInt > 1
                && unlocked
                && row["Sequence"].AsInt > Account.ConfirmedUnlockedMasterSkillSequence.Value;
            icon.UpdateUI(unlocked, selected, gameMode != GAME_MODE.NONE, isNew, IsRecommended(index), !isRandomArena);
            var price = row["MagicGemCostToPreUnlock"].Value;
            // The first locked skill with a price wins; the test for -1 keeps later ones from
            // replacing it.
            if (!unlocked && magicGemCost == -1 && price.Length > 0)
                (magicGemCost, nextUnlockMasterSkillInfoIndex) = (
                    Tables.MagicGemCostInfo.Get(price, "MagicGemCost").AsInt,
                    index
                );
        }
        UnlockMasterSkillCostButton.SetCost(magicGemCost, CostType.MagicGem);
        UnlockMasterSkillCostButton.SetActive(magicGemCost != -1);
    }

    /// <summary>
    /// The grid is as wide as six cells and the five gaps between them.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Grid(out MasterSkillIconContainer, new(IconSize.Medium.X + 24, IconSize.Medium.Y + 52), Space.Small)
                    .Width(6 * (IconSize.Medium.X + 24) + 5 * Space.Small),
                Row(
                    Space.Small,
                    Caption("{UnlockNextMasterSkill_Hint}").Colored(Palette.Muted).Grow(),
                    Make(new CostButton { Caption = "{UnlockNextMasterSkill}" })
                        .As(out UnlockMasterSkillCostButton)
                        .Size(260, 52)
                )
            )
            .Pad(Space.Medium);

    protected override void OnCreated()
    {
        UnlockMasterSkillCostButton.Clicked.Watch(OnClickUnlock).WhileAlive(this);
        Account.UnlockedMasterSkillSequence.Changes.Watch(UpdateUI).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        // Random arena passes no upgrades, so its rows don't depend on the player's own.
        Account
            .MasterSkillUpgrades.Watch(upgrades =>
            {
                ordered = Tables.MasterSkillInfo.GetTableOrderedSequence(
                    gameMode == GAME_MODE.RandomArena ? [] : upgrades
                );
                UpdateUI();
            })
            .WhileEnabled(this);
        UpdateUI();
    }

    protected override void OnDisabled() => Guide.GuideManager.TellEvent("AccountMasterSkillClosed");

    protected override void OnDestroyed() => Close();

    void BuildIconsIfNeeded()
    {
        // A row whose index no icon holds forces a rebuild, as does a destroyed icon; a mere
        // change of order does not.
        var current =
            masterSkillIcons.Count > 0
            && masterSkillIcons.TrueForAll(icon => icon.Exists())
            && ordered.TrueForAll(row =>
                masterSkillIcons.Exists(icon => icon.Row?["Index"].Value == row["Index"].Value)
            );
        if (current)
            return;
        MasterSkillIconContainer.DestroyChildren();
        masterSkillIcons.Clear();
        var isRandomArena = gameMode == GAME_MODE.RandomArena;
        foreach (var row in ordered)
        {
            var icon = MasterSkillIconContainer.AddChild(Make<MasterSkillIcon>()).Get<MasterSkillIcon>()!;
            icon.Init(row, true, !isRandomArena, isRandomArena);
            // The handler captures the icon, not its index, so a tap uses the row the icon holds
            // by then.
            icon.SelectButton.Clicked.Watch(() => OnClickSkill(icon)).WhileAlive(icon);
            masterSkillIcons.Add(icon);
        }
    }

    bool IsRecommended(string index) =>
        PanelLayerManager.Instance.GetCurrentPanel()?.Name switch
        {
            "GameReadyPanel" => GameReadyPanel.Instance.IsRecommendedMasterSkill(index),
            "RaidGameReadyPanel" => Raids.RaidGameReadyPanel.Instance.IsRecommendedMasterSkill(index),
            _ => false,
        };

    void OnClickSkill(MasterSkillIcon icon)
    {
        if (!icon.IsUnlock)
            return;
        // Only adding is refused when three are chosen; dropping one still passes.
        if (!icon.IsSelected && masterSkillIcons.Count(other => other.IsSelected) >= Slots)
        {
            DialogManager.Instance.CreateMessage("MasterSkillFullCountMessage");
            return;
        }
        var isRandomArena = gameMode == GAME_MODE.RandomArena;
        icon.UpdateUI(icon.IsUnlock, !icon.IsSelected, true, icon.IsNewMasterSkill, icon.IsRecommended, !isRandomArena);
        Toggle(SelectedMasterSkillIndices, icon.Row!["Index"].Value);
        // Saved as a fresh copy, gaps included, so later taps don't alter the list handed over.
        Account.SaveMasterSkillIndices(gameMode, Group, [.. SelectedMasterSkillIndices], true);
        Account.SaveConfirmedUnlockMasterSkillSequence();
    }

    void OnClickUnlock()
    {
        // Only the last callback and Close reset this; Unlock does not.
        IsUnlockMasterSkillPopupOpened = true;
        DialogManager.Instance.CreateCostConfirmPopup(
            "{UnlockNextMasterSkill}",
            "{UnlockNextMasterSkill_Confirm}",
            magicGemCost,
            CostType.MagicGem,
            Unlock,
            () => IsUnlockMasterSkillPopupOpened = false
        );
    }

    void Unlock() =>
        Account
            .UpdateUnlockMasterSkill_AsObservable(nextUnlockMasterSkillInfoIndex)
            .UntilDisabled(this)
            .Watch(_ =>
            {
                if (Node.IsActive)
                    UpdateUI();
            });
}
