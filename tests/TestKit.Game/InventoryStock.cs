using Verdanel.Client.Equipment;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>A player whose inventory holds something of each kind that the inventory's tabs show.</summary>
public static class InventoryStock
{
    /// <summary>A player with pieces, one of them worn and one locked, and stacks of every supply that sells.</summary>
    public static TestGame Stocked() =>
        TestGame.InLobby(player =>
        {
            Recruits.Add(player, 2);
            EquipmentStock.Add(player, 24);
            EquipmentStock.Dress(player);
            var worn = player.Belongings.Heroes.SelectMany(hero => hero.EquipmentIds).ToHashSet();
            player.Belongings.Equipments.Last(piece => !worn.Contains(piece.Id)).Protected = true;
            player.Grant(
                new Goods("GoldDummy", "GoldIngot", 12),
                new Goods("GoldDummy", "SilverIngot", 40),
                new Goods("ExpBook", "Primer", 30),
                new Goods("ExpBook", "Chronicle", 3),
                new Goods("BonusTimeTicket", "GoldenHour", 2),
                new Goods("BonusTimeTicket", "StudyHour", 1)
            );
        });

    public static TestGame OpenInventory(TestGame game)
    {
        game.Tap("InventoryButton").WaitFor<InventoryPanel>();
        game.RunFrames(2);
        return game;
    }
}
