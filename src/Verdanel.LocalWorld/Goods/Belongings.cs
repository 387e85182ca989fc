/*
 * Keeps a player's possessions in one collection per kind; Lineups finds the heroes of a requested
 * team here by their ids.
 */
namespace Verdanel.LocalWorld;

/// <summary>All that a player owns besides currencies.</summary>
public sealed class Belongings : AccountState
{
    public Owned<OwnedEquipment> Equipments { get; init; } = [];
    public Owned<OwnedCostume> Costumes { get; init; } = [];
    public Owned<OwnedHero> Heroes { get; init; } = [];
    public Owned<OwnedProduct> Products { get; init; } = [];
    public int EquipmentInventorySlotCount { get; set; }
}
