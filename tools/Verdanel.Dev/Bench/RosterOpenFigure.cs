using Verdanel.Client.Heroes;
using Verdanel.Client.Model;

namespace Verdanel.Dev;

/// <summary>The slowest frame while the all-heroes list opens for a player with 1,000 heroes, over a frame of the bare scene.</summary>
sealed class RosterOpenFigure() : OpeningFigure<AllHeroPanel>("roster-open", 2, 1_000)
{
    // Each opening finds the order turned round, so that every card in view draws another hero.
    protected override void Ready(AllHeroPanel panel) =>
        MyAccountInfo.Instance.SetBool(
            AllHeroListPanel.SortUpDownKey,
            !AllHeroListPanel.GetSavedHeroListSortUpDownToggle()
        );

    // As the panel stack opens it: shown, focused, which rebuilds the list, and set to its plain mode.
    protected override void Open(AllHeroPanel panel)
    {
        panel.AllHeroListPanel.RefreshHeroList(true);
        panel.AllHeroListPanel.InitSelectMode();
    }
}
