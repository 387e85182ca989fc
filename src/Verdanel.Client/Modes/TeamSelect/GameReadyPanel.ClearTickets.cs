using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// A stage won with three stars, cleared at once with tickets; and the way into background play.
partial class GameReadyPanel
{
    public const string CampaignTicket = "CampaignTicket";

    /// <summary>Whether that many tickets may be spent on this stage now; a refusal shows its reason.</summary>
    public bool CanUseCampaignClearTicket(int clearTicketCount)
    {
        if (gameMode != GAME_MODE.Campaign || IsAnyInventoryFull())
            return false;
        if (starCount != MostStars)
        {
            Dialogs.CreateMessage("GameReady_NotEnoughStarCountForClearTicket");
            return false;
        }
        if (Account.Stamina.Value < StageStaminaCost())
        {
            Dialogs.CreateMessage("GameReady_NotEnoughStamina");
            return false;
        }
        if (Account.GetClearTicketCount(CampaignTicket) >= clearTicketCount)
            return true;
        Dialogs.CreateMessage("GameReady_NotEnoughCampaignClearTicket");
        return false;
    }

    /// <summary>Clears the stage as many times as the tickets, the stamina and the count allow, and shows what came of it.</summary>
    public void OnClickClearTicketStart(int useClearTicketCount)
    {
        var ticket = Account.GetInventoryProductByIndex("ClearTicket", CampaignTicket);
        if (!ticket.Peek("Id").Exists || ticket["Count"].AsInt <= 0)
        {
            Dialogs.CreateMessage("nw_USER_NotFoundClearTicket");
            return;
        }
        var count = Math.Min(ticket["Count"].AsInt, AffordableClears(useClearTicketCount, StageStaminaCost()));
        var heroes = TeamForServer(SelectedHeroList_.GetHeroesJSONArray());
        // Taken just before the request, so that the result shows what these clears brought.
        var before = HeroesBefore(heroes);
        var title = GameTitle;
        var secondsPerPlay = Tables.ReservedGameTimeInfo.GetSecondsPerPlay(
            SelectedHeroList_.TotalCombatPower.Value,
            EnemyCombatPower
        );
        var forMaterial = IsOpenedForMaterial(lastSceneData);
        Http.ClearCampaign_AsObservable(
                campaignDifficulty.ToString(),
                int.Parse(gameIndex, System.Globalization.CultureInfo.InvariantCulture),
                gameSlot + 1,
                heroes,
                ticket["Id"].Value,
                count
            )
            .Watch(reply => ShowClearResult(title, reply, forMaterial, before, secondsPerPlay), _ => { })
            .WhileEnabled(this);
    }

    /// <summary>The count, cut down to what the stamina pays for; a stage that costs nothing is never cut.</summary>
    public static int AffordableClears(int count, int staminaCost) =>
        staminaCost > 0 && Account.Stamina.Value < count * staminaCost ? Account.Stamina.Value / staminaCost : count;

    static void ShowClearResult(string title, JSONNode reply, bool forMaterial, JSONClass before, int secondsPerPlay) =>
        Dialogs.CreatePopup(
            "BackgroundPlayCompletePopup",
            Util.FormatTranslationString("CampaignClearTicketsResultTitle", title),
            [reply, forMaterial, before, secondsPerPlay, true],
            new(onCloseCallback: () => Dialogs.CreatePopup("BackgroundPlayRewardPopup", "", [reply]))
        );

    void OnClickBackgroundPlay()
    {
        if (gameMode == GAME_MODE.Campaign && starCount != MostStars)
        {
            Dialogs.CreateMessage("GameReady_NotEnoughStarCountForBackgroundPlay");
            return;
        }
        if (gameMode is GAME_MODE.Campaign or GAME_MODE.Episode && IsAnyInventoryFull())
            return;
        if (
            gameMode == GAME_MODE.Episode
            && !EpisodeManager.IsEpisodeStepCleared(gameIndex, EpisodeDifficulty, EpisodeStep)
        )
        {
            Dialogs.CreateMessage("GameReady_EpisodeBackgroundPlayStartFail");
            return;
        }
        if (SelectedHeroList_.TotalHeroCount.Value == 0)
        {
            Dialogs.CreateMessage("SelectMoreThanOneHero");
            return;
        }
        Dialogs.CreatePopup(
            "BackgroundPlayStartPopup",
            Util.FormatTranslationString("BackgroundPlayStartPopup_Title", GameTitle),
            PlayedStage()
        );
    }

    void OnClickClearTicket()
    {
        if (CanUseCampaignClearTicket(1))
            Dialogs.CreatePopup(
                "ContinuousCampaignClearTicketConditionPopup",
                "{ContinuousCampaignClearTicketCondition_Title}"
            );
    }

    int StageStaminaCost() =>
        PveGameInfo is { } stage ? Tables.PveGameInfo.Get(stage["Index"].Value, "StaminaCost").AsInt : 0;

    /// <summary>Each hero with its place and nothing more, as the server takes a team for plays that it runs itself.</summary>
    public static JSONArray TeamForServer(JSONArray team)
    {
        var heroes = new JSONArray();
        foreach (var hero in team.Childs)
            heroes.Add(new JSONClass { ["Id"] = hero["Id"].Value, ["Position"] = hero["Position"].AsInt });
        return heroes;
    }

    /// <summary>The level and experience of each hero of the team, by id, from which a result works out the gains.</summary>
    public static JSONClass HeroesBefore(JSONArray team)
    {
        var heroes = new JSONClass();
        foreach (var id in team.Childs.Select(hero => hero["Id"].Value))
            heroes[id] = Account.GetHeroData(id) is { } hero
                ? new JSONClass { ["Level"] = hero.Level.Value, ["Exp"] = hero.Exp.Value }
                : new JSONClass();
        return heroes;
    }

    /// <summary>Whether team selection was reached from the hero screen, looking for a growth material.</summary>
    public static bool IsOpenedForMaterial(LoadScene.LastSceneData scene) =>
        scene.LastScene == LAST_SCENE.HeroManage
        && scene.SceneData is { Length: >= 2 } data
        && data[1] is HeroManageType.Promotion or HeroManageType.Evolve or HeroManageType.Awakening;
}
