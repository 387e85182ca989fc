/*
 * Checks, through the player's own requests, that popup notices and user tags are listed only
 * while they last. Each test puts its notice or tag straight into the world with World.With, reads
 * it back over the matching list path, then advances the test clock to the exact end time and
 * expects an empty list.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class NoticeAndTagTests : WorldTest
{
    [Fact]
    public async Task A_posted_notice_is_listed_in_each_language_until_it_ends()
    {
        var wren = await Player();
        Assert.Empty((await wren.Get("/user/popup-notice/list")).AsArray());
        World.With(
            "Wren",
            player =>
                PopupNotices.Post(
                    player.Call,
                    new()
                    {
                        Id = "7",
                        BeginAt = player.Call.Now,
                        EndAt = player.Call.Now.AddDays(1),
                        ForcePopup = true,
                        Messages = { ["English"] = "The harvest fair opens tonight." },
                    }
                )
        );

        var notice = (await wren.Get("/user/popup-notice/list")).AsArray().Single()!;
        Assert.Equal(("7", true), (notice.Text("Id"), (bool)notice.At("ForcePopup")));
        Assert.Equal("The harvest fair opens tonight.", notice.Text("MessageEnglish"));
        // This lands exactly on EndAt, so the end is exclusive: the notice is already gone at the
        // instant it names.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Empty((await wren.Get("/user/popup-notice/list")).AsArray());
    }

    [Fact]
    public async Task A_player_holds_a_given_tag_until_it_expires_and_others_never_see_it()
    {
        var wren = await Player();
        var ash = await Player("Ash");
        World.With("Wren", player => UserTags.Give(player, "Returner", player.Call.Now.AddHours(2)));

        Assert.Equal("Returner", (await wren.Get("/user/tags")).AsArray().Single()!.Text("Name"));
        Assert.Empty((await ash.Get("/user/tags")).AsArray());
        // Two hours is the very expiry given above, so a tag too is no longer held at its own end
        // time.
        Clock.Advance(TimeSpan.FromHours(2));
        Assert.Empty((await wren.Get("/user/tags")).AsArray());
    }
}
