namespace Verdanel.Client;

/// <summary>The texts built into the client, for the screens that are shown before anything is downloaded.</summary>
public sealed class TranslationStringPackage() : TableInfoBase(ResourceName, Load())
{
    static string ResourceName =>
        $"TranslationStringPackage_{ConstVar.SupportSystemLanguages_AsString[SystemSetting.SystemLanguage]}_{HTTPNetworkManager.WorldType}";

    public bool ContainsKey(string? key) => Containskey(key);

    /// <summary>The text; a missing one is logged and empty.</summary>
    public new string Get(string? key)
    {
        if (!ContainsKey(key))
            Log.Error("TranslationStringPackage를 찾을 수 없습니다. : " + key);
        return base.Get(key).Value;
    }

    static JSONNode Load() =>
        Assets.Load<DataAsset>(ResourceName, AssetSource.BuiltIn) is { } file
            ? JSONNode.LoadFromBytes(file.Bytes)
            : new JSONClass();
}
