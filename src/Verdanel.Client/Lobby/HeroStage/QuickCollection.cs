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

    protected override Node Layout() =>
        RoundButton(Symbol.Book, OnClick, "{Lobby_Collection}", 48)
            .Overlay(RedDot().As(out Alarm).Hidden())
            .Named("QuickCollection");
}
