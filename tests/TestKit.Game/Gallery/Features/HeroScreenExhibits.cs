using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

sealed class HeroScreenExhibits() : FeatureExhibits("hero-screen")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [Show("HeroManagePanel", () => TestGame.InLobby(), _ => Open(HeroManageType.Info)) with { Seconds = 2 }];

    /// <summary>The screen on the account's first hero, at the tab.</summary>
    static void Open(HeroManageType tab) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(MyAccountInfo.Instance.GetAllHeroData()[0], tab)
        );
}
