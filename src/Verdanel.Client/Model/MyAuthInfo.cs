using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Model;

/// <summary>Who is signed in, and the last sign-in as the device remembers it.</summary>
public sealed class MyAuthInfo : SceneSingleton<MyAuthInfo>
{
    public delegate void ChangePropertyHandler();

    const string ProviderKey = "Provider";
    const WorldType DefaultWorld = WorldType.Korean;

    static MyAuthInfo() => StaticState.OnReset(Reset);

    public static event ChangePropertyHandler? AuthSucceededHandler;
    public static event ChangePropertyHandler? AuthDeletedHandler;

    public static ProviderType Provider { get; set; }
    public static AccountType AccountType { get; set; }
    public static string AccountId { get; set; } = "";

    /// <summary>With <see cref="Code"/>, the server's proof of the sign-in, which the login presents. A secret.</summary>
    public static string At { get; set; } = "";

    public static string Code { get; set; } = "";

    /// <summary>The world chosen at start-up.</summary>
    public static string WorldId { get; set; } = "";

    protected override bool DontDestroy => true;

    /// <summary>Takes over a successful sign-in, and remembers it for the next start.</summary>
    /// <exception cref="FormatException">The reply names no known provider. Nothing is changed.</exception>
    public static void SetAuthResult(
        JSONNode jData,
        AccountType accountType,
        string? account,
        string? password,
        WorldType worldType
    )
    {
        var name = jData["Provider"].Value;
        Developer.Log(VDL_LOG.INFO, () => $"SetAuthResult : {name}, {accountType}");
        if (!EnumTable<ProviderType>.ByName.TryGetValue(name, out var provider))
            throw new FormatException($"\"{name}\" is no sign-in provider.");

        var keys = new SignInKeys(name);
        Preferences.SetString(ProviderKey, name);
        Preferences.SetString(keys.Account, account ?? "");
        Preferences.SetInt(keys.AccountType, (int)accountType);
        Preferences.SetInt(keys.WorldType, (int)worldType);
        StorePassword(keys, password ?? "");

        Provider = provider;
        AccountType = accountType;
        AccountId = jData["AccountId"].Value;
        At = jData["At"].Value;
        Code = jData["Code"].Value;
        AuthSucceededHandler?.Invoke();
    }

    /// <summary>Reads the remembered sign-in; false when there is none. A damaged value reads as its default.</summary>
    public static bool GetAuthInfo(
        out ProviderType provider,
        out string account,
        out string password,
        out AccountType accountType,
        out WorldType worldType
    )
    {
        (provider, account, password, accountType, worldType) = (
            ProviderType.None,
            "",
            "",
            AccountType.None,
            DefaultWorld
        );
        if (RememberedKeys() is not { } keys)
            return false;

        provider = EnumTable<ProviderType>.ByName[keys.Provider];
        account = Preferences.GetString(keys.Account, "");
        password = ReadPassword(keys);
        accountType = ReadMember(keys.AccountType, accountType);
        worldType = ReadMember(keys.WorldType, worldType);
        return true;
    }

    /// <summary>Where the remembered password was kept when it turned out to be unreadable in this run, if it did.</summary>
    public static string? GetAuthInfo_PasswordSetAside() =>
        RememberedKeys() is { } keys
            ? CredentialStore.SetAsideAs(keys.Password) ?? CredentialStore.UnreadableAs(keys.Password)
            : null;

    public static string GetAuthInfo_Account() =>
        RememberedKeys() is { } keys ? Preferences.GetString(keys.Account, "") : "";

    /// <summary>Changes the kind of the remembered sign-in, as when a guest links an account; false when there is none.</summary>
    public static bool SetAccountType(AccountType accountType)
    {
        if (RememberedKeys() is not { } keys)
            return false;
        Preferences.SetInt(keys.AccountType, (int)accountType);
        AccountType = accountType;
        return true;
    }

    /// <summary>Forgets the remembered sign-in. The present one stays in memory.</summary>
    public static void DeleteAuthInfo()
    {
        Log.Info("DeleteAuthInfo!!!");
        if (RememberedKeys() is { } keys)
        {
            Preferences.Delete(keys.Account);
            Preferences.Delete(keys.AccountType);
            Preferences.Delete(keys.WorldType);
            StorePassword(keys, "");
        }
        Preferences.Delete(ProviderKey);
        AuthDeletedHandler?.Invoke();
    }

    /// <summary>Whether the account is one of the publisher's platform.</summary>
    public static bool IsKelpaAccountType() => AccountType is >= AccountType.Kelpa and <= AccountType.KelpaUnknown;

    static SignInKeys? RememberedKeys() =>
        Preferences.GetString(ProviderKey, "") is var name && EnumTable<ProviderType>.ByName.ContainsKey(name)
            ? new(name)
            : null;

    static T ReadMember<T>(string key, T fallback)
        where T : struct, Enum =>
        Preferences.GetInt(key, -1, stored => Enum.IsDefined((T)Enum.ToObject(typeof(T), stored))) is >= 0 and var kept
            ? (T)Enum.ToObject(typeof(T), kept)
            : fallback;

    static string ReadPassword(SignInKeys keys)
    {
        // Earlier versions kept it among the plain preferences.
        if (Preferences.Has(keys.Password))
            StorePassword(keys, Preferences.GetString(keys.Password, ""));
        return CredentialStore.Read(keys.Password);
    }

    static void StorePassword(SignInKeys keys, string password)
    {
        CredentialStore.Write(keys.Password, password);
        Preferences.Delete(keys.Password);
    }

    static void Reset()
    {
        AuthSucceededHandler = AuthDeletedHandler = null;
        Provider = ProviderType.None;
        AccountType = AccountType.None;
        AccountId = At = Code = WorldId = "";
    }

    /// <summary>Each provider has its own set of stored values.</summary>
    sealed record SignInKeys(string Provider)
    {
        public string Account => $"{Provider}^Account";
        public string Password => $"{Provider}^Password";
        public string AccountType => $"{Provider}^AccountType";
        public string WorldType => $"{Provider}^WorldType";
    }
}
