using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

// The friends whose highest floor is this one: up to five portraits stacked from the right, and all of them in a tooltip.
partial class MagicTowerGameListItem
{
    const int MostPortraits = 5;
    const float PortraitSide = 60;
    const float PortraitStep = 10;

    /// <summary>A friend on a floor: who, the avatar's costume, the level, and when the floor was reached.</summary>
    public readonly record struct SFriendMagicTowerClearData(
        string Nickname,
        string MercenaryHeroIndex,
        int UserLevel,
        string FloorUpdateAt
    );

    readonly List<SFriendMagicTowerClearData> _listFriend = [];
    readonly List<MasterIcon> _listFriendMasterIcon = [];

    public IReadOnlyList<SFriendMagicTowerClearData> Friends => _listFriend;

    public void ClearFriend()
    {
        _listFriend.Clear();
        foreach (var icon in _listFriendMasterIcon)
            icon.Node.Destroy();
        _listFriendMasterIcon.Clear();
        UpdateUi();
    }

    /// <summary>The most recent first; friends who reached the floor at the same moment keep their order.</summary>
    public void AddFriend(string nickname, string mercenaryHeroIndex, int userLevel, string floorUpdateAt)
    {
        _listFriend.Add(new(nickname, mercenaryHeroIndex, userLevel, floorUpdateAt));
        List<SFriendMagicTowerClearData> ordered =
        [
            .. _listFriend.OrderByDescending(friend => friend.FloorUpdateAt, StringComparer.Ordinal),
        ];
        _listFriend.Clear();
        _listFriend.AddRange(ordered);
        UpdateUi();
    }

    public void RemoveFriend(string nickname)
    {
        var at = _listFriend.FindIndex(friend => friend.Nickname == nickname);
        if (at >= 0)
            _listFriend.RemoveAt(at);
        UpdateUi();
    }

    public void UpdateUi()
    {
        var shown = Math.Min(MostPortraits, _listFriend.Count);
        for (var at = 0; at < shown; at++)
        {
            var icon = GetFriendMasterIcon(at);
            var friend = _listFriend[at];
            icon.InitAsMercenary(friend.Nickname, friend.UserLevel, friend.MercenaryHeroIndex);
            icon.SetActive(true);
        }
        for (var at = shown; at < _listFriendMasterIcon.Count; at++)
            _listFriendMasterIcon[at].SetActive(false);
        FriendCount.Value = $"{_listFriend.Count}";
        FriendCountBadge.IsActive = _listFriend.Count >= 2;
        FriendMasterIconContainer.Box.Width =
            FriendMasterIconContainer.Box.Height + shown * PortraitStep - PortraitStep;
        FriendMasterIconContainerButton.SetActive(_listFriend.Count >= 1);
    }

    /// <summary>The portrait of a place, made when first needed behind those before it.</summary>
    public MasterIcon GetFriendMasterIcon(int idx)
    {
        while (idx >= _listFriendMasterIcon.Count)
        {
            var icon = FriendIconTemplate.Spawn(FriendMasterIconContainer);
            icon.Node.Size(PortraitSide).At(Anchor.BottomRight, -PortraitStep * _listFriendMasterIcon.Count, 0);
            icon.Node.MoveToFirst();
            icon.ShowLevel(false);
            icon.EnableClickTooltip = false;
            _listFriendMasterIcon.Add(icon);
        }
        return _listFriendMasterIcon[idx];
    }

    /// <summary>
    /// The tooltip of every friend of the floor, three to a row, beside the floors' frame and clear of it, so that
    /// neither the portraits it comes from nor the neighbours' badges hide under it.
    /// </summary>
    public void OnClickFriend()
    {
        var trigger = FriendMasterIconContainerButton.Node;
        var frame = MagicTowerPanel.InstanceOrNull?.ListFrame;
        var past = frame is null ? 0 : MathF.Max(0, frame.Box.Bounds.Right - trigger.Box.Bounds.Right);
        TooltipManager.DisplayTooltip(
            TooltipManager.TemplateOf<MagicTowerFriendTooltip>(),
            trigger,
            false,
            tooltip => tooltip.SetData(_listFriend),
            new(past + Space.Medium, 0)
        );
    }
}
