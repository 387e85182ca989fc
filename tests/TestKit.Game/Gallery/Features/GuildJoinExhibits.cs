/*
 * Shows what a player meets around joining or founding a guild: the join screen's tabs, the
 * settings form, the confirming, renaming and mark popups, and a panel of small guild widgets.
 * Entries that depend on the player's standing name an arrangement, such as Guildless, Waiting,
 * Master or Member; the rest leave it out. Popups that report back get callbacks that do nothing,
 * so a choice made in them goes no further. The widgets are filled by hand, with no screen behind
 * them.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.Engine.UI;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.TestKit.GuildJoinStock;

namespace Verdanel.TestKit;

/// <summary>The join screen on each tab, the founding form and its popups, the mark picker, and the guild's small widgets.</summary>
sealed class GuildJoinExhibits() : FeatureExhibits("guild-join")
{
    /// <summary>
    /// The form is opened by one helper for master and member alike, so whatever differs between
    /// those two exhibits comes from the arrangement alone.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("GuildJoinMainPanel", Guildless, game => OpenOn(game, GuildJoinMainPanel.ListTab)) with
            {
                Seconds = 1,
            },
            Show("GuildJoinMainPanel-waiting", Waiting, game => OpenOn(game, GuildJoinMainPanel.WaitTab)) with
            {
                Seconds = 1,
            },
            Show("GuildJoinMainPanel-nothing-waits", Guildless, game => OpenOn(game, GuildJoinMainPanel.WaitTab)) with
            {
                Seconds = 1,
            },
            Show("GuildJoinMainPanel-found", Guildless, game => OpenOn(game, GuildJoinMainPanel.CreateTab)) with
            {
                Seconds = 1,
            },
            Show("GuildCreateModifyPanel-master", Master, OpenForm) with
            {
                Seconds = 1,
            },
            Show("GuildCreateModifyPanel-member", Member, OpenForm) with
            {
                Seconds = 1,
            },
            Show("GuildCreateConfirmPopup", Guildless, _ => Confirm(autoAccept: true, level: 0)),
            Show("GuildCreateConfirmPopup-asks", Guildless, _ => Confirm(autoAccept: false, level: 10)),
            Show(
                "GuildNameChangePopup",
                Master,
                _ => Dialogs.CreatePopup("GuildNameChangePopup", "{GuildNameChange}", ["Ivyhold", (Action)(() => { })])
            ),
            Show("GuildMarkIconSelectPopup", OpenPicker),
            Show("GuildMarkIconSelectPopup-chosen", OpenPickerAndChoose),
            Show(
                "GuildPointWeeklyRewardsPopup",
                _ => Dialogs.CreatePopup("GuildPointWeeklyRewardsPopup", "{GuildPointWeeklyRewardsPopup_Title}")
            ),
            Show(
                "WayToGetGuildPointPopup",
                _ => Dialogs.CreatePopup("WayToGetGuildPointPopup", "{WayToGetGuildPoint}")
            ),
            Show("GuildWidgets", _ => Widgets()),
        ];

    /// <summary>
    /// Builds the popup's data as the founding form would hand it over, varying only the two
    /// settings that the exhibits compare: automatic acceptance with level 0, and asking first with
    /// level 10.
    /// </summary>
    static void Confirm(bool autoAccept, int level) =>
        Dialogs.CreatePopup(
            "GuildCreateConfirmPopup",
            "{GuildCreateConfirm}",
            [
                new JSONClass
                {
                    ["GuildName"] = "Emberwatch",
                    ["GuildMarkIndex"] = "Sun",
                    ["Intro"] = "We keep the fires lit and the gates watched. Daily attendance, friendly chat.",
                    ["RequiredLevel"] = level,
                    ["AutoAccept"] = autoAccept,
                },
                (Action)(() => { }),
            ]
        );

    /// <summary>
    /// The cast gives the lambda a delegate type, without which it could not stand in an array of
    /// objects. The game is not used, but the parameter lets the method be passed to Show as it is.
    /// </summary>
    static void OpenPicker(TestEngine game) =>
        Dialogs.CreatePopup("GuildMarkIconSelectPopup", "{GuildMarkSelect}", [(Action<JSONNode>)(_ => { })]);

    static void OpenPickerAndChoose(TestEngine game)
    {
        OpenPicker(game);
        // Gives the popup time to appear, since taking the first result below would throw if none
        // were found.
        game.RunFrames(3);
        var popup = Scenes.FindAll<GuildMarkIconSelectPopup>()[0];
        popup.TabList.SelectTabButtonWithClickEvent(1);
        game.RunFrames(2);
        // The tile comes from the list as it stands after the tab change, so the two frames above
        // must run first. The mark is chosen by calling the popup itself and not by a tap.
        popup.SelectGuildMarkIcon(popup.GuildMarkIconTileList.GetItem<GuildMarkIconListItem>(1, false));
    }

    /// <summary>The form in the guild's information screen, over the guild's own settings.</summary>
    static void OpenForm(TestGame game)
    {
        // Asks the layer manager for the panel directly, without passing through the hall, then
        // waits until it exists.
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.GuildInfo);
        game.WaitFor<GuildInfoPanel>();
    }

    static void Widgets()
    {
        // The two rows and the column are placed empty, and their nodes are kept so that the
        // widgets can be added afterwards.
        Place(
            Panel(
                    Row(out Node marks, Space.Large),
                    Row(out Node values, Space.Large),
                    Column(out Node rows, Space.Small).Align(Anchor.Left)
                )
                .At(Anchor.Center)
        );
        var (known, unknown) = (
            new GuildInfo { GuildId = "guild-thornwatch", GuildMarkIndex = "Oak" },
            new GuildInfo { GuildId = "guild-gone", GuildMarkIndex = "Gone" }
        );
        // The mark icon is shown by each of its three setters: from a guild's information, from a
        // mark's index, and for no guild.
        Add<GuildMarkIcon>(marks).SetByGuildInfo(known);
        Add<GuildMarkIcon>(marks).SetByIndex("Drake");
        Add<GuildMarkIcon>(marks).SetByIndex("Moon");
        Add<GuildMarkIcon>(marks).SetNoGuild();
        Add<GuildMarkIcon>(marks).SetByGuildInfo(unknown);
        Add<GuildPointIcon>(values).Count = 1234567;
        Add<GuildTrophyIcon>(values).Trophy = 1250;
        Add<GuildTokenInfo>(values);
        // The row is shaped as the list item reads it. Its point total is text while the reward
        // counts are numbers.
        var row = new JSONClass
        {
            ["TotalGuildPoint"] = "1500",
            ["RewardsDesc"] = "{GuildPointWeeklyRewardDesc_2}",
            ["Rewards"] = new JSONArray
            {
                new JSONClass { ["Type"] = "MagicGem", ["Count"] = 150 },
                new JSONClass { ["Type"] = "GuildToken", ["Count"] = 300 },
            },
        };
        // The size is borrowed from GuildPointWeeklyRewardsListItem, a different class, so a
        // change to that size also changes this row.
        rows.AddChild(Make<GuildAttendanceWeeklyRewardListItem>().Size(GuildPointWeeklyRewardsListItem.Size))
            .Require<GuildAttendanceWeeklyRewardListItem>()
            .SetData(row);
        rows.AddChild(Make<WayToGetGuildPointListItem>().Size(WayToGetGuildPointListItem.Size))
            .Require<WayToGetGuildPointListItem>()
            .SetData(
                new JSONClass
                {
                    ["Name"] = "{GuildPointTip_Arena}",
                    ["Description"] = "{GuildPointTip_ArenaDesc}",
                    ["GuildRankPoint"] = "+10",
                }
            );
    }

    /// <summary>
    /// Wraps a new component in a node, hangs it under the parent and returns the component, so
    /// callers set its values when it is already in the tree.
    /// </summary>
    static T Add<T>(Node parent)
        where T : Component, new() => parent.AddChild(Make(new T())).Require<T>();
}
