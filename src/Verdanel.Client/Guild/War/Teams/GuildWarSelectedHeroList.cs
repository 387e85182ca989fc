using static Verdanel.Client.Guild.GuildWarTeamRules;

namespace Verdanel.Client.Guild;

/// <summary>
/// The war's ten teams of three and the rules of their arrangement: at most thirty heroes, each owned hero once, no
/// two of one kind, one to a slot. It writes the teams that a save sends and the copy kept on the device.
/// </summary>
public sealed partial class GuildWarSelectedHeroList : Component
{
    readonly List<GuildWarEmptySlot> listSlot = [];
    readonly List<GuildWarTeamListItem> _guildWarTeamListItems = [];
    readonly Dictionary<string, GuildWarEmptySlot> _notEmptySlots = [];

    /// <summary>Set on every placement and removal, and cleared once a restore is done.</summary>
    public ReactiveValue<bool> Changed { get; } = new(false);

    public ReactiveValue<int> SelectedHeroCount { get; } = new(0);

    public IReadOnlyList<GuildWarEmptySlot> Slots => listSlot;
    public IReadOnlyList<GuildWarTeamListItem> TeamRows => _guildWarTeamListItems;

    /// <summary>Ten teams, every slot empty. The rows are made at the first showing and kept.</summary>
    public void Init()
    {
        _notEmptySlots.Clear();
        SelectedHeroCount.Value = 0;
        if (listSlot.Count > 0)
        {
            foreach (var row in _guildWarTeamListItems)
                row.Init(row.TeamIndex);
            return;
        }
        for (var team = 0; team < MAX_GUILDWAR_TEAM_COUNT; team++)
        {
            var row = TeamList.AddChild(GuildWarTeamListItemTemplate.Build()).Require<GuildWarTeamListItem>();
            row.Init(team);
            row.Node.IsActive = true;
            listSlot.AddRange(row.GuildWarEmptySlots);
            _guildWarTeamListItems.Add(row);
        }
    }

    public void InitChanged() => Changed.Value = false;

    public bool CanAddMoreHero() => SelectedHeroCount.Value < MAX_SELECTABLE_HERO_COUNT;

    public bool IsHeroIdExist(string heroId) => _notEmptySlots.ContainsKey(heroId);

    /// <summary>Whether a placed hero is of this kind.</summary>
    public bool IsHeroIndexExist(string heroIndex) =>
        _notEmptySlots.Values.Any(slot => slot.GuildWarGameReadyHeroIcon?.HeroIndex == heroIndex);

    public bool CanAdd(int slotIdx, int heroPromotionGrade) =>
        slotIdx is >= 0 and < MAX_SELECTABLE_HERO_COUNT
        && slotIdx < listSlot.Count
        && listSlot[slotIdx].CanAdd(heroPromotionGrade);

    public int GetFirstEmptySlot(int heroPromotionGrade) => listSlot.FindIndex(slot => slot.CanAdd(heroPromotionGrade));

    public List<GuildWarGameReadyHeroIcon> GetAllGameReadyHeroIcon() =>
        [.. _notEmptySlots.Values.Select(slot => slot.GuildWarGameReadyHeroIcon!)];

    /// <summary>Into the given slot, or the first free one when it is -1.</summary>
    public bool SelectHero(
        GuildWarGameReadyHeroIcon heroIconContainerInGameReady,
        int addSlot,
        Vector3 tweenStartWorldPosition
    )
    {
        if (
            heroIconContainerInGameReady.HeroData is not { } hero
            || IsHeroIdExist(hero.HeroId)
            || IsHeroIndexExist(hero.HeroIndex)
        )
            return false;
        var slot = addSlot == -1 ? GetFirstEmptySlot(hero.PromotionGrade.Value) : addSlot;
        if (slot is < 0 or >= MAX_SELECTABLE_HERO_COUNT || slot >= listSlot.Count)
            return false;
        if (!listSlot[slot].AddHero(heroIconContainerInGameReady, tweenStartWorldPosition))
            return false;
        _notEmptySlots[hero.HeroId] = listSlot[slot];
        SelectedHeroCount.Value++;
        Changed.SetAndNotify(true);
        return true;
    }

    public bool UnselectHero(string heroId)
    {
        if (!_notEmptySlots.Remove(heroId, out var slot))
            return false;
        slot.RemoveHero();
        SelectedHeroCount.Value--;
        Changed.SetAndNotify(true);
        return true;
    }

    /// <summary>After a hero is dragged from one slot onto another: moves it there, or swaps the two.</summary>
    public bool SwitchHero(GuildWarEmptySlot es1, GuildWarEmptySlot es2, Vector3 es1worldPosition)
    {
        var screen = GuildWarGameReadyPanel.Instance;
        if (es1.GuildWarGameReadyHeroIcon is not { HeroData: { } dragged })
            return false;
        // The slot's own tile is destroyed on removal: the placement goes through the hero's tile in the list.
        var draggedInList = screen.GetGuildWarGameReadyHeroIcon(dragged.HeroId);
        if (draggedInList is null)
            return false;
        if (es2.GuildWarGameReadyHeroIcon is { HeroData: { } other })
        {
            if (
                dragged.PromotionGrade.Value < es2.RequireHeroPromotionGrade
                || other.PromotionGrade.Value < es1.RequireHeroPromotionGrade
            )
                return false;
            var otherInList = screen.GetGuildWarGameReadyHeroIcon(other.HeroId);
            if (otherInList is null)
                return false;
            var (from, to) = (es1.SlotIndex, es2.SlotIndex);
            UnselectHero(dragged.HeroId);
            UnselectHero(other.HeroId);
            SelectHero(draggedInList, to, es1worldPosition);
            SelectHero(otherInList, from, Vector3.Zero);
            return true;
        }
        if (dragged.PromotionGrade.Value < es2.RequireHeroPromotionGrade)
            return false;
        UnselectHero(dragged.HeroId);
        SelectHero(draggedInList, es2.SlotIndex, es1worldPosition);
        return true;
    }

    /// <summary>The "Teams" of a save. It also keeps the arrangement on the device, whatever the save's outcome.</summary>
    public JSONArray GetTeams()
    {
        var heroIdBySlot = listSlot.ConvertAll(slot => slot.GuildWarGameReadyHeroIcon?.HeroId ?? "");
        MyAccountInfo.Instance.SetString(SelectedHeroesSettingKey, LocalCopy(heroIdBySlot));
        return Teams(heroIdBySlot);
    }
}
