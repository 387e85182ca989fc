/*
 * Chooses and swaps the picture and tip of the loading screen. ShowArtAndTip asks the stage first,
 * removes the old picture, then falls back to random choices from the user configuration. An empty
 * string means "nothing" throughout, both as a choice and in loadingScreenAssetName.
 */
namespace Verdanel.Client.Boot;

// The picture and the tip that a player reads while waiting.
partial class LoadingScreenHolder
{
    const string ArtSetting = "LoadingPrefabNames";

    public Node LoadingTemplateContainer = null!;
    public CustomText LoadingTip = null!;

    string loadingScreenAssetName = "";

    static string AnyOf(string setting) =>
        Tables.UserConfigInfo.GetArray(setting) is { Count: > 0 } choices
            ? choices[Chance.Shared.Next(choices.Count)].Value
            : "";

    void ShowArtAndTip()
    {
        var (art, tip) = ChoiceOfStage();
        RemoveArt();
        // Without this setting the old picture is gone and no new one comes, and the tip is left
        // as it was.
        if (!Tables.UserConfigInfo.Containskey(ArtSetting))
            return;

        ShowArt(art != "" ? art : AnyOf(ArtSetting));
        // A stage that names a picture and no tip wants the picture alone.
        ShowTip(art != "" || tip != "" ? tip : AnyOf("LoadingTipTranslationStrings"));
    }

    /// <summary>A stage may name what is shown on the way to it, and on the way back.</summary>
    (string Art, string Tip) ChoiceOfStage()
    {
        // Only the first queued scene counts. An empty queue yields a null name, which matches no
        // column.
        var column = toBeLoadedLevel.FirstOrDefault().SceneName switch
        {
            nameof(MyEnum.ActiveSceneType.LobbyScene) => "EndLoadingTips",
            nameof(MyEnum.ActiveSceneType.BattleMapNewScene) => "StartLoadingTips",
            _ => null,
        };
        if (column is null || MyRoomInfo.InstanceOrNull is not { } room)
            return ("", "");
        // The first text is the picture, the second the tip. A lone "corvane" gives ("corvane",
        // ""), so that picture shows and the tip is hidden.
        var names = room.GetCurrentPveGameInfo().Peek(column).Texts().ToList();
        return (names.ElementAtOrDefault(0) ?? "", names.ElementAtOrDefault(1) ?? "");
    }

    void RemoveArt()
    {
        if (loadingScreenAssetName == "")
            return;
        LoadingTemplateContainer.DestroyChildren();
        ResourceManager.Instance.Unload(loadingScreenAssetName, false);
        loadingScreenAssetName = "";
    }

    void ShowArt(string name)
    {
        if (name == "")
            return;
        // The resolved name is stored, so RemoveArt unloads the same asset that was loaded here,
        // in whichever language.
        loadingScreenAssetName = ResourceManager.InLanguageIfAny(LoadingArt.PathOf(name));
        ResourceManager
            .Instance.Load<Template>(loadingScreenAssetName, MyEnum.RESOURCE_GROUP.USE_ALWAYS)
            ?.Spawn(LoadingTemplateContainer);
    }

    void ShowTip(string key)
    {
        LoadingTip.SetActive(key != "");
        if (key != "")
            LoadingTip.Value = CustomText.translateTextWithoutBracket(key);
    }
}
