/*
 * Replaces the row of defeat tips on each call: the old cards go first, then DefeatTipRules picks
 * tips from the table rows, the team's account data and the lost game, and each pick becomes a
 * card spawned from the template, filled before it is activated.
 */
namespace Verdanel.Client.Battle;

// After a lost battle: a row of tips on how to grow stronger.
partial class Battle_Panel_Result
{
    public void ShowDefeatTip(JSONNode jGameResult, List<Hero> myTeamHeroes)
    {
        DefeatTipLayout.DestroyAllChildren();
        var chosen = DefeatTipRules.Choose(
            JSONManager.GetSJObject("DefeatTipInfo", true).Childs,
            myTeamHeroes.ConvertAll(hero => Account.GetHeroData(hero.HeroId)),
            Room.GameMode,
            jGameResult,
            GameInfo,
            Room.GetCurrentPveGameIndex()
        );
        foreach (var tip in chosen)
        {
            var data = new DefeatTip.DefeatTipData_();
            data.SetByDefeatTipInfo(tip.Row);
            data.SetByPveGameGuide(tip.PveGameIndex, tip.GuideIndex);
            var card = DefeatTipTemplate.Spawn(DefeatTipLayout);
            card.Init(data, tip.Hero);
            card.Node.IsActive = true;
        }
    }
}
