/*
 * Signs in through MyAuthInfo, then reads the remembered sign-in back while its stored files are
 * intact, damaged or blocked. The password lives in CredentialStore, apart from the preferences
 * that hold the other values, so losing it must leave the rest readable. SignIn writes a complete
 * record, Remembered reads it as one line, and StoredFiles lets the tests inspect or spoil what
 * lies on disk.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Model;

public sealed class SignInTests : TableTest
{
    const string Password = "moss-and-lantern";

    /// <summary>
    /// Null means that no sign-in is remembered. An unreadable password shows as an empty part
    /// instead.
    /// </summary>
    static string? Remembered =>
        MyAuthInfo.GetAuthInfo(out var provider, out var account, out var password, out var type, out var world)
            ? $"{provider}|{account}|{password}|{type}|{world}"
            : null;

    static IEnumerable<string> StoredFiles =>
        Directory.EnumerateFiles(DataFolder.Root, "*", SearchOption.AllDirectories);

    [Fact]
    public void A_sign_in_is_remembered_until_deleted_and_its_password_is_never_readable()
    {
        SignIn("Dravik");
        // Writes the preferences out, so that the search for the password below covers them as
        // well.
        Preferences.Save();
        Assert.Equal($"Dravik|wren|{Password}|Dravik|Global", Remembered);
        Assert.All(StoredFiles, file => Assert.DoesNotContain(Password, File.ReadAllText(file)));

        MyAuthInfo.DeleteAuthInfo();
        Assert.Null(Remembered);
        Assert.Equal("", CredentialStore.Read("Dravik^Password"));
        // Deleting forgets the remembered sign-in but not the account id of the current session.
        Assert.Equal("7", MyAuthInfo.AccountId);
    }

    [Fact]
    public void An_earlier_versions_password_moves_into_the_protected_store()
    {
        Preferences.SetString("Provider", "Dravik");
        Preferences.SetString("Dravik^Password", Password);

        // The first reading finds the password in the preferences and moves it. The second proves
        // that it now comes from the protected store. Values that were never saved read as an
        // empty account, None and Korean.
        Assert.Equal($"Dravik||{Password}|None|Korean", Remembered);
        Assert.False(Preferences.Has("Dravik^Password"));
        Assert.Equal($"Dravik||{Password}|None|Korean", Remembered);
    }

    [Fact]
    public void Nothing_damaged_stops_the_next_sign_in()
    {
        SignIn("Dravik");
        // An unknown provider is refused before it replaces the remembered one, so Dravik is still
        // read below.
        Assert.Throws<FormatException>(() => SignIn("Pigeon"));
        File.WriteAllText(StoredFiles.Single(file => Path.GetExtension(file) == ".secret"), "torn!");
        // No world has this number, so reading falls back to Korean instead of failing.
        Preferences.SetInt("Dravik^WorldType", 9);
        Assert.Equal("Dravik|wren||Dravik|Korean", Remembered);

        Preferences.SetString("Provider", "Pigeon");
        Assert.Null(Remembered);
    }

    /// <summary>
    /// The last word picks the file and the first how it is spoiled: "cut" keeps the first half,
    /// anything else replaces the text.
    /// </summary>
    [Theory]
    [InlineData("torn secret")]
    [InlineData("cut secret")]
    [InlineData("garbled key")]
    [InlineData("cut key")]
    public void An_unreadable_secret_is_kept_aside_and_never_written_over(string damage)
    {
        SignIn("Dravik");
        var (secret, key) = (StoredFile(".secret"), StoredFile(".xml"));
        var damaged = damage.EndsWith("secret", StringComparison.Ordinal) ? secret : key;
        var whole = File.ReadAllText(damaged);
        File.WriteAllText(
            damaged,
            damage.StartsWith("cut", StringComparison.Ordinal) ? whole[..(whole.Length / 2)] : "torn!"
        );
        var before = File.ReadAllText(damaged);

        // This reading finds the damage and sets the file aside; the account, type and world are
        // unaffected.
        Assert.Equal("Dravik|wren||Dravik|Global", Remembered);
        var kept = CredentialStore.SetAsideAs("Dravik^Password");
        Assert.Equal(damaged + ".damaged", kept);
        Assert.Equal(before, File.ReadAllText(damaged + ".damaged"));

        SignIn("Dravik");
        // A second sign-in shows that the new secret can be replaced normally, without another
        // copy being set aside or the first one being overwritten.
        SignIn("Dravik");
        Assert.Equal($"Dravik|wren|{Password}|Dravik|Global", Remembered);
        Assert.Equal(before, File.ReadAllText(damaged + ".damaged"));
        Assert.DoesNotContain(StoredFiles, file => file.Contains(".damaged-", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("secret")]
    [InlineData("key")]
    [InlineData("folder")]
    public void A_secret_that_is_there_but_cannot_be_read_is_named_and_left_as_it_is(string unreadable)
    {
        SignIn("Dravik");
        var (secret, key) = (StoredFile(".secret"), StoredFile(".xml"));
        var folder = Path.GetDirectoryName(secret)!;
        // Blocking the folder hides the secret with it, and the path reported is then the
        // folder's, not the file's.
        var blocked = unreadable switch
        {
            "secret" => secret,
            "key" => key,
            _ => folder,
        };
        // A folder in a file's place, or a file in a folder's, cannot be read whoever runs the game.
        if (unreadable == "folder")
        {
            Directory.Move(blocked, blocked + ".whole");
            File.WriteAllText(blocked, "not a folder");
        }
        else
        {
            File.Move(blocked, blocked + ".whole");
            Directory.CreateDirectory(blocked);
        }
        var before = Directory
            .EnumerateFileSystemEntries(DataFolder.Root, "*", SearchOption.AllDirectories)
            .Order()
            .ToList();

        Assert.Equal("Dravik|wren||Dravik|Global", Remembered);
        // Unlike a damaged file, a blocked one is reported by its path and nothing is set aside,
        // because its content may still be whole.
        Assert.Equal(
            (blocked, null),
            (CredentialStore.UnreadableAs("Dravik^Password"), CredentialStore.SetAsideAs("Dravik^Password"))
        );
        // Signing in must still succeed, without adding, moving or removing any entry under the
        // data folder.
        SignIn("Dravik");
        Assert.Equal(
            before,
            Directory.EnumerateFileSystemEntries(DataFolder.Root, "*", SearchOption.AllDirectories).Order()
        );
    }

    /// <summary>
    /// Needs exactly one file with the extension and throws otherwise, so call it after a single
    /// sign-in and before anything is copied.
    /// </summary>
    static string StoredFile(string extension) => StoredFiles.Single(file => Path.GetExtension(file) == extension);

    /// <summary>
    /// Only the provider varies. The account id, type, name, password and world are fixed, which is
    /// why the expected lines above differ only where something was lost.
    /// </summary>
    static void SignIn(string provider) =>
        MyAuthInfo.SetAuthResult(
            JSON.Parse($"{{Provider:{provider},AccountId:7}}"),
            AccountType.Dravik,
            "wren",
            Password,
            WorldType.Global
        );
}
