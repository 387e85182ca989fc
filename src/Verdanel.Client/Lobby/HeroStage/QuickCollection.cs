using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>The way to the heroes' collection from the lobby, with a dot while an entry has a reward waiting.</summary>
public sealed class QuickCollection : Component
{
    public Node Alarm = null!;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnEnabled() =>
        Account
            .HeroCollectionDictionary.Watch(_ => Alarm.IsActive = Account.HeroCollectionAlarmOnListList.Count > 0)
            .WhileEnabled(this);

    static void OnClick() => PanelLayerManager.Instance.ShowPanel(PanelType.Collection);

    const float MedalSize = 48;

    // The dot stands on the medal's corner, as on the other side buttons: the button's box may be taller than the
    // medal and its name, where the side column gives its row more room, and a dot on that box floats alone.
    protected override Node Layout() =>
        Column(
                2,
                Medal(MedalSize, Icon(Symbol.Book, MedalSize * 0.7f))
                    .Overlay(RedDot().At(Anchor.TopRight, -2).As(out Alarm).Hidden()),
                Strong("{Lobby_Collection}", 13).Centered()
            )
            .AsButton(OnClick)
            .Hug()
            .Named("QuickCollection");
}
