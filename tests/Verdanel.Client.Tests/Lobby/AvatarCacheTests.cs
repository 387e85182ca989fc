/*
 * Calls the avatar cache's rules directly with made-up values, so no picture is downloaded. They
 * cover the file name for a nickname, the addresses accepted, the age limit and what may be
 * written to disk. Only the last test stores and reads a file.
 */
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Lobby;

public sealed class AvatarCacheTests : TableTest
{
    [Theory]
    [InlineData("../../secrets")]
    [InlineData("a/b\\c")]
    [InlineData("..")]
    [InlineData("Wren?*:")]
    public void Any_nickname_makes_one_file_in_the_avatar_folder(string nickname)
    {
        var file = AvatarCache.FileOf(ProviderType.Facebook, nickname);
        var folder = Path.Combine(DataFolder.Root, "avatars");

        // GetFullPath resolves any ".." first, so a nickname that climbed out of the folder would
        // show up as another parent.
        Assert.Equal(folder, Path.GetDirectoryName(Path.GetFullPath(file)));
        Assert.StartsWith("Facebook_", Path.GetFileName(file), StringComparison.Ordinal);
    }

    /// <summary>
    /// On Unix, .NET reads "/relative/a.png" as an absolute file address, so the scheme has to be
    /// checked as well.
    /// </summary>
    [Theory]
    [InlineData("https://pictures.example/a.png", true)]
    [InlineData("http://pictures.example/a.png", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://pictures.example/a.png", false)]
    [InlineData("/relative/a.png", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_fetched(string address, bool fetched) =>
        Assert.Equal(fetched, AvatarCache.WebAddress(address) is not null);

    [Fact]
    public void An_id_is_one_segment_of_the_service_path()
    {
        var address = AvatarCache.Under("https://graph.example/", "/", "../me?x=1", "/picture?type=large");

        // The slash, question mark and equals sign of the id are escaped, which keeps ".." from
        // standing as a segment of its own. OriginalString is the text as built, before Uri
        // rewrites anything.
        Assert.Equal("https://graph.example/..%2Fme%3Fx%3D1/picture?type=large", address!.OriginalString);
        Assert.Null(AvatarCache.Under("", "/", "42", "/picture"));
    }

    [Fact]
    public void A_picture_is_fresh_for_twelve_hours_on_the_server_clock_and_never_from_the_future()
    {
        var now = new DateTime(2030, 3, 12, 9, 0, 0, DateTimeKind.Utc);

        Assert.True(AvatarCache.IsFresh(now.AddHours(-11.9), now));
        // The limit itself is already stale: 11.9 hours pass, 12 do not.
        Assert.False(AvatarCache.IsFresh(now.AddHours(-12), now));
        Assert.False(AvatarCache.IsFresh(now.AddHours(3), now));
        Assert.False(AvatarCache.IsFresh(DateTime.MinValue, now));
    }

    [Fact]
    public void Only_a_picture_that_decodes_is_kept_and_a_failed_download_leaves_the_old_one()
    {
        var file = AvatarCache.FileOf(ProviderType.GooglePlus, "Lark");
        using var bitmap = new SkiaSharp.SKBitmap(4, 4);
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        var picture = png.ToArray();

        Assert.NotNull(AvatarCache.Keep(file, "Lark", picture));
        // An error page is no picture, so Keep answers null and must leave the stored bytes
        // untouched.
        Assert.Null(AvatarCache.Keep(file, "Lark", "<html>Not found</html>"u8.ToArray()));

        Assert.Equal(picture, File.ReadAllBytes(file));
        Assert.NotNull(AvatarCache.Read(file, "Lark"));
    }
}
