namespace Verdanel.LocalWorld;

/// <summary>
/// The tags that open content kept for some players, each until it expires. The world's own rules grant none, so a
/// player holds only the tags given from outside them.
/// </summary>
sealed class UserTags : Feature
{
    public override void Map(Routes routes) =>
        routes.Get(
            "/user/tags",
            call => call.Player.State<HeldTags>().Tags.Where(tag => tag.ExpireAt > call.Now).ToArray()
        );

    public static void Give(Player player, string name, DateTime expireAt)
    {
        var tags = player.State<HeldTags>().Tags;
        tags.RemoveAll(tag => tag.Name == name);
        tags.Add(new() { Name = name, ExpireAt = expireAt });
    }
}

sealed class HeldTags : PlayerState
{
    public List<UserTag> Tags { get; set; } = [];
}

public sealed class UserTag
{
    public string Name { get; set; } = "";
    public DateTime ExpireAt { get; set; }
}
