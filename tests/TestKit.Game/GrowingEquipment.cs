using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>A player with pieces, books and seals to grow, for the gallery and the journeys of equipment growth.</summary>
public static class GrowingEquipment
{
    static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>The content of the open popup of that class.</summary>
    public static T Popup<T>()
        where T : Component =>
        Dialogs.GetPopupWindow(typeof(T).Name)?.GetPanelObject()?.Get<T>()
        ?? throw new InvalidOperationException($"{typeof(T).Name} is not open.");

    /// <summary>The pieces to grow, and a legendary brand of the Ember set to transform.</summary>
    public static void WithBrand(Player player)
    {
        WithPieces(player);
        player.Grant(new Goods("Equipment", "EmberBrand"));
    }

    public static JSONNode Brand() =>
        MyAccountInfo.Instance.Equipments.Value.Values.First(piece => piece["Index"].Value == "EmberBrand");

    /// <summary>The player's legendary blade.</summary>
    public static JSONNode Blade() =>
        MyAccountInfo.Instance.Equipments.Value.Values.First(piece => piece["Index"].Value == "DawnBlade");

    /// <summary>
    /// A legendary blade with a copy, three swords of other levels, one of them locked, weapon books, seals of each kind,
    /// and gold and gems to spend.
    /// </summary>
    public static void WithPieces(Player player) => WithPieces(player, 1, 0);

    public static void WithPieces(Player player, int level = 1, int grade = 0, bool withSeal = false)
    {
        var granted = player.Grant(
            new Goods("Equipment", "DawnBlade"),
            new Goods("Equipment", "DawnBlade"),
            new Goods("Equipment", "MilitiaSword", 3),
            new Goods("Equipment", "StarStave"),
            new Goods("Equipment", "WardenPlate"),
            new Goods("EquipmentExpBook", "WeaponNotes", 12),
            new Goods("EquipmentSeal", "Gale", 2),
            new Goods("EquipmentSeal", "GreatGale"),
            new Goods("EquipmentSeal", "Glint"),
            new Goods("EquipmentSeal", "Oak"),
            new Goods("EquipmentSeal", "Fury"),
            Goods.Of(Currency.Gold, 200000),
            Goods.Of(Currency.MagicGem, 2000),
            Goods.Of(Currency.AncientGem, 500)
        );
        var pieces = player.Belongings.Equipments;
        var blade = pieces[granted[0].Id!];
        (blade.Level, blade.TranscendenceGrade) = (level, grade);
        pieces[granted[2].Id!].Level = 5;
        pieces[granted[3].Id!].Protected = true;
        if (withSeal)
            blade.Seals.Add(
                new System.Text.Json.Nodes.JsonObject
                {
                    ["Slot"] = 0,
                    ["Type"] = "Gale",
                    ["Value"] = 0.08,
                }
            );
    }
}
