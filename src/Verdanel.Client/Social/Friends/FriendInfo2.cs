/*
 * Keeps four reactive JSON values for one nickname, reachable by property or by kind. The map
 * holds the same instances as the properties, so a value written through GetInfo is also seen by
 * watchers of the property.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Social;

/// <summary>What is known of one friend, by kind: the details and the castle, tower and arena records.</summary>
public sealed class FriendInfo2
{
    readonly Dictionary<FriendInfoType, ReactiveValue<JSONNode>> _infos;

    public FriendInfo2(string nickname)
    {
        Nickname = nickname;
        // Property initializers run before this body, so the four values already exist here.
        _infos = new()
        {
            [FriendInfoType.Detail] = DetailInfo,
            [FriendInfoType.CastleFootage] = CastleFootageInfo,
            [FriendInfoType.MagicTowerFootage] = MagicTowerFootageInfo,
            [FriendInfoType.ArenaFootage] = ArenaFootageInfo,
        };
    }

    public string Nickname { get; }
    public ReactiveValue<JSONNode> DetailInfo { get; } = new(new JSONClass());
    public ReactiveValue<JSONNode> CastleFootageInfo { get; } = new(new JSONClass());
    public ReactiveValue<JSONNode> MagicTowerFootageInfo { get; } = new(new JSONClass());
    public ReactiveValue<JSONNode> ArenaFootageInfo { get; } = new(new JSONClass());

    /// <summary>
    /// A kind that the constructor did not map throws KeyNotFoundException.
    /// </summary>
    public ReactiveValue<JSONNode> GetInfo(FriendInfoType friendInfoType) => _infos[friendInfoType];
}
