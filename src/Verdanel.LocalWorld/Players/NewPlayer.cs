namespace Verdanel.LocalWorld;

/// <summary>Makes a player, with what the table NewAccountInfo gives.</summary>
public static class NewPlayer
{
    public static Player Create(Call call, string nickname)
    {
        var id = $"{call.Store.Next("Players")}";
        Nicknames.Claim(call, nickname, id);
        var player = call.PlayerWithId(id);
        var (profile, start) = (player.Profile, call.Tables["NewAccountInfo"]);
        (profile.Id, profile.Nickname, profile.CreatedAt) = (id, nickname, call.Now);
        profile.Icon = start.Value<string>("Icon");
        player.Belongings.EquipmentInventorySlotCount = start.Value<int>("EquipmentInventorySlotCount");
        Levels.UnlockMasterSkills(player);
        Stamina.RefillAll(player);
        player.Grant(start.Value<Goods[]>("Rewards"));
        return player;
    }
}
