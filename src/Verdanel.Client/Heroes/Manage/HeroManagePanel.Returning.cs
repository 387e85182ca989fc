/*
 * Restores the hero screen after a stage that was started from it. ReturnState packs hero id, tab
 * and slot into an array; when the screen is enabled again, OnEnableAfter_ByPanelLayerManager
 * takes the stored data and Return unpacks it in that same order. Return selects the hero and tab
 * first, then either presses the material slot again or, for a retry, opens the stage's team
 * selection.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

// Back from a stage that a material's way of getting it started: the same hero, tab and material slot, or the stage's
// team selection again for a retry.
partial class HeroManagePanel
{
    /// <summary>The return state that a material's stage keeps: this hero, this tab, and the tab's last slot.</summary>
    public object?[] ReturnState(HeroManageType tab) => [SelectedHeroId, tab, LastClickedSlot(tab)];

    /// <summary>
    /// Tabs without material slots give 0, which does no harm on return because PressMaterialSlot
    /// ignores those tabs.
    /// </summary>
    public int LastClickedSlot(HeroManageType tab) =>
        tab switch
        {
            HeroManageType.Promotion => LastClickedPromotionMaterialSlot,
            HeroManageType.Evolve => LastClickedEvolveMaterialSlot,
            HeroManageType.Awakening => LastClickedAwakeningMaterialSlot,
            _ => 0,
        };

    public void OnEnableAfter_ByPanelLayerManager()
    {
        // The data is cleared as it is read, so one return is handled once. UpdateUI follows in
        // either case, after Return has set the hero.
        if (LoadScene.GetAndClearLastSceneData(LAST_SCENE.HeroManage, out var scene, out var game))
            Return(scene.SceneData ?? [], game);
        UpdateUI();
        LoadingScreenHolder.InstanceOrNull?.Hide();
    }

    void Return(object?[] values, LoadScene.LastGameData game)
    {
        // Each value is checked by place and type, since the array may be short or empty. With
        // [id, Evolve, 2] the Evolve tab opens and slot 2 is pressed; with an empty array the tab
        // is Info and the slot null, so nothing is pressed.
        var tab = values.ElementAtOrDefault(1) is HeroManageType stored ? stored : HeroManageType.Info;
        int? slot = values.Length >= 3 && values[2] is int given ? given : null;
        // A shortcut of the quick menu keeps no hero: the first owned hero stands in.
        var hero =
            Account.GetHeroData(values.ElementAtOrDefault(0) as string)
            ?? Account.GetAllHeroDataByUnitType(UnitType.Hero).FirstOrDefault();
        if (hero is null)
            return;
        SetData(hero, tab);
        // After a retry or a move to the next stage the slot is not pressed; a retry goes on to
        // the team selection instead.
        if (slot is { } pressed && !game.Retry && !game.Next)
            PressMaterialSlot(tab, pressed);
        if (game.GameMode != GAME_MODE.NONE && game.Retry)
            OfferStageAgain(hero, tab, slot ?? 0, game.GameInfo);
    }

    void PressMaterialSlot(HeroManageType tab, int slot)
    {
        switch (tab)
        {
            case HeroManageType.Promotion:
                TryClickPromotionMaterialSlot(slot);
                break;
            case HeroManageType.Awakening:
                TryClickAwakeningMaterialSlot(slot);
                break;
            case HeroManageType.Evolve:
                TryClickEvolveMaterialSlot(slot);
                break;
        }
    }

    void OfferStageAgain(HeroData hero, HeroManageType tab, int slot, JSONNode gameInfo)
    {
        if (tab is not (HeroManageType.Promotion or HeroManageType.Awakening or HeroManageType.Evolve))
        {
            Log.Error("의도치 않은 상황. 코딩이 필요함");
            return;
        }
        var difficulty = Util.ToEnum<CampaignDifficulty>(gameInfo["Difficulty"].Value);
        // Step counts from 1 and the stage slot from 0, so Step 3 becomes slot 2.
        var (act, stageSlot) = (gameInfo["Act"].AsInt, gameInfo["Step"].AsInt - 1);
        var baseStage = Tables.PveGameInfo.Get(gameInfo["PveGameIndex"].Value, "BasePveGameIndex").Value;
        // The same three values as in ReturnState are handed on, so that leaving the retried stage
        // can lead back to this hero, tab and slot.
        GameReadyPanel.Instance.Init(
            GAME_MODE.Campaign,
            new LoadScene.LastSceneData(LAST_SCENE.HeroManage, [hero.HeroId, tab, slot]),
            difficulty,
            $"{act}",
            stageSlot,
            baseStage,
            Account.GetStarCount(difficulty, act, stageSlot),
            null
        );
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
    }
}
