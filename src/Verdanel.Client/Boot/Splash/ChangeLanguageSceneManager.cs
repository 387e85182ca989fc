namespace Verdanel.Client.Boot;

/// <summary>Drops the texts of the old language while no screen shows them, then starts the boot chain again.</summary>
public sealed class ChangeLanguageSceneManager : Component
{
    protected override void OnEnabled() =>
        Timers
            .After(0.1)
            .Watch(() =>
            {
                Tables.ClearSpecificCachedTable(MyEnum.Table.TranslationString);
                Tables.ClearSpecificCachedTable(MyEnum.Table.TranslationStringPackage);
                Scenes.Load(BootScenes.Patch);
            });
}
