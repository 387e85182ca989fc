using Verdanel.Client.Guild;
using Verdanel.Client.Tests.Frame;

namespace Verdanel.Client.Tests.Guild;

public sealed class GuildFormTests : FrameRig
{
    public GuildFormTests()
    {
        ScreenCatalogue.Current.Popup<GuildCreateConfirmPopup>().Popup<GuildMarkIconSelectPopup>();
        // Pictures load as on a phone.
        DeviceProfile.Current = new();
        Game.WithAtlases();
        Account.Nickname.Value = "Wren";
        Account.Level.Value = 20;
    }

    GuildCreateModifyPanel Form()
    {
        var form = UICanvas
            ._Canvas!.Node.AddChild(Make<GuildCreateModifyPanel>().Size(1100, 520))
            .Require<GuildCreateModifyPanel>();
        Game.RunFrames(2);
        return form;
    }

    void JoinAs(string role, int requiredLevel = 8)
    {
        Account.SetGuildData(
            JSON.Parse(
                $"{{GuildId:ivy,GuildName:Ivyhold,GuildMarkIndex:Owl,Intro:Owls,RequiredLevel:{requiredLevel},AutoAccept:false}}"
            ),
            false
        );
        Account.SetGuildMemberData(JSON.Parse($"[{{Nickname:Wren,Role:{role}}},{{Nickname:Ash,Role:Master}}]").AsArray);
    }

    static bool ConfirmationIsOpen => Dialogs.GetPopupWindow(nameof(GuildCreateConfirmPopup)) is not null;

    [Fact]
    public void A_guildless_player_founds_from_the_first_show_with_no_level_and_the_founding_price()
    {
        var form = Form();
        // With no name yet the price stays pressable but greyed, and the line above it says what the name needs;
        // the level row is off whole while no level is needed.
        Assert.Equal(
            (true, true, "A guild's name needs 2 to 16 characters."),
            (form.SubmitButton.IsInteractable, form.SubmitButton.Unready, form.SubmitLack.Value)
        );
        // ...once, not under the field too.
        Assert.Single(
            form.Node.GetAllBelow<CustomText>(),
            text => text.Value == "A guild's name needs 2 to 16 characters."
        );
        Assert.False(form.PlusMasterLevelButton.IsInteractable || form.MinusMasterLevelButton.IsInteractable);
        Assert.Equal(Palette.Muted, form.MasterLevelText.Color);
        form.GuildNameInputField.Value = "Emberwatch";

        Assert.True(form.SubmitButton.IsInteractable);
        Assert.Equal((false, ""), (form.SubmitButton.Unready, form.SubmitLack.Value));
        var settings = form.Settings();
        Assert.Equal(
            (0, 50000, true),
            (
                settings["RequiredLevel"].AsInt,
                settings["RequireGoldCostForCreateGuild"].AsInt,
                settings["AutoAccept"].AsBool
            )
        );
        Assert.Equal("Normal", GuildMarkIcon.Marks[form.MarkIcon.GuildMarkIndex]["Type"].Value);
        form.CreateOrModifyGuild();
        Game.RunFrames(2);
        Assert.True(ConfirmationIsOpen);
    }

    [Fact]
    public void The_form_describes_the_guild_s_own_join_type_and_the_length_its_introduction_needs_from_the_first_show()
    {
        JoinAs("Master");
        var form = Form();

        Assert.Equal(
            (false, "The master or an officer decides on each request."),
            (form.ImmediateJoinToggle.IsOn, form.JoinDescText.Value)
        );
        Assert.Equal("A guild's introduction needs 0 to 120 characters.", form.IntroductionLengthHint.Value);
        form.ImmediateJoinToggle.IsOn = true;
        Assert.Equal("Players who ask join the guild at once.", form.JoinDescText.Value);
    }

    [Theory]
    [InlineData("ViceMaster")]
    [InlineData("Member")]
    public void A_member_who_is_not_the_master_can_change_nothing_and_founds_nothing(string role)
    {
        JoinAs(role);
        var form = Form();

        Assert.Equal(
            (false, false, false, false, false),
            (
                form.SubmitButton.IsInteractable,
                form.ChangeGuildNameButton.Node.IsActive,
                form.GuildIntroduceInputField.IsInteractable,
                form.MasterLevelSlider.IsInteractable,
                form.ChangeGuildMarkButton.IsInteractable
            )
        );
        // It reads as read-only: the level's bar and the toggles are greyed like the buttons, and a line says why.
        Assert.True(form.ReadOnlyNote.Node.IsLive);
        Assert.All(
            new Control[] { form.MasterLevelSlider, form.NoMasterLevelConditionToggle, form.ImmediateJoinToggle },
            control => Assert.All(control.Node.GetAllBelow<Picture>(), picture => Assert.True(picture.Greyscale))
        );
        form.GuildIntroduceInputField.Value = "changed anyway";
        Assert.False(form.SubmitButton.IsInteractable);
        form.CreateOrModifyGuild();
        Game.RunFrames(2);
        Assert.False(ConfirmationIsOpen);
    }

    [Fact]
    public void The_masters_form_follows_its_differences_from_the_guild()
    {
        JoinAs("Master");
        Account.SetGuildMemberData(JSON.Parse("[{Nickname:Wren,Role:Master}]").AsArray);
        var form = Form();
        Assert.Equal(
            (false, true, false),
            (
                form.SubmitButton.IsInteractable,
                form.ChangeGuildNameButton.Node.IsActive,
                form.ReadOnlyNote.Node.IsActive
            )
        );
        Assert.DoesNotContain(form.ImmediateJoinToggle.Node.GetAllBelow<Picture>(), picture => picture.Greyscale);

        form.GuildIntroduceInputField.Value = "Owls and larks";
        Assert.True(form.SubmitButton.IsInteractable);
        form.GuildIntroduceInputField.Value = "Owls";
        Assert.False(form.SubmitButton.IsInteractable);

        form.NoMasterLevelConditionToggle.IsOn = true;
        Assert.Equal(
            (1, false, true),
            (
                (int)form.MasterLevelSlider.Value,
                form.PlusMasterLevelButton.IsInteractable,
                form.SubmitButton.IsInteractable
            )
        );
        Assert.Equal(0, form.Settings()["RequiredLevel"].AsInt);
        form.NoMasterLevelConditionToggle.IsOn = false;
        form.MasterLevelSlider.Value = 8;
        Assert.False(form.SubmitButton.IsInteractable);
        form.ImmediateJoinToggle.IsOn = true;
        Assert.Equal(
            (true, "Players who ask join the guild at once."),
            (form.SubmitButton.IsInteractable, form.JoinDescText.Value)
        );
    }

    [Fact]
    public void A_master_below_the_guilds_level_sees_it_held_to_their_own_and_may_save_at_once()
    {
        JoinAs("Master", requiredLevel: 30);
        Account.SetGuildMemberData(JSON.Parse("[{Nickname:Wren,Role:Master}]").AsArray);

        var form = Form();

        Assert.Equal((20, true), ((int)form.MasterLevelSlider.Value, form.SubmitButton.IsInteractable));
    }

    [Fact]
    public void An_emblem_opens_only_the_guild_that_it_was_last_given()
    {
        var icon = UICanvas._Canvas!.Node.AddChild(Make<GuildMarkIcon>()).Require<GuildMarkIcon>();
        var guild = new GuildInfo { GuildId = "ivy", GuildMarkIndex = "Owl" };

        icon.SetByGuildInfo(guild);
        Assert.Equal((guild, "Owl", true), (icon.ShownGuild, icon.GuildMarkIndex, icon.GuildMarkImage.Node.IsActive));
        icon.SetByIndex("Moon");
        Assert.Null(icon.ShownGuild);
        icon.SetByGuildInfo(guild);
        icon.SetNoGuild();
        Assert.Null(icon.ShownGuild);
        icon.SetByGuildInfo(new GuildInfo { GuildId = "gone", GuildMarkIndex = "Nowhere" });
        Assert.Equal(("gone", false), (icon.ShownGuild?.GuildId, icon.GuildMarkImage.Node.IsActive));
        icon.SetByGuildInfo(new GuildInfo { GuildId = "plain" });
        Assert.Equal((null, ""), (icon.ShownGuild, icon.GuildMarkIndex));
    }

    [Fact]
    public void The_picker_chooses_one_mark_of_the_tab_and_a_second_tap_leaves_none()
    {
        JSONNode? chosen = null;
        Dialogs.CreatePopup(nameof(GuildMarkIconSelectPopup), "", [(Action<JSONNode>)(row => chosen = row)]);
        Game.RunFrames(3);
        var picker = Scenes.FindAll<GuildMarkIconSelectPopup>()[0];
        var tiles = picker.GuildMarkIconTileList;
        Assert.Equal(6, tiles.ItemCount);
        var owl = tiles.GetItem<GuildMarkIconListItem>(1, false);
        var art = owl.Icon.GuildMarkImage;
        Assert.True(art.Node.IsLive && art.Sprite is not null);
        // The mark's art lies inside its tile and fills most of it.
        var (tile, mark) = (owl.Node.Box.Bounds, art.Node.Box.Bounds);
        Assert.InRange(mark.Width / tile.Width, 0.6f, 1f);
        Assert.InRange(mark.Center.X, tile.Left, tile.Right);

        // The confirm stands greyed while no mark is chosen, and lights with a choice.
        Assert.False(picker.ConfirmButton.IsInteractable);
        Game.Tap(picker.ConfirmButton.Node);
        Assert.Null(chosen);
        picker.SelectGuildMarkIcon(owl);
        Assert.True(picker.ConfirmButton.IsInteractable);
        picker.SelectGuildMarkIcon(owl);
        Assert.Equal((null, false, false), (picker.SelectedItem, owl.Selected, picker.ConfirmButton.IsInteractable));
        picker.SelectGuildMarkIcon(owl);
        picker.TabList.SelectTabButtonWithClickEvent(1);
        Assert.Equal((null, 4, false), (picker.SelectedItem, tiles.ItemCount, picker.ConfirmButton.IsInteractable));
        picker.SelectGuildMarkIcon(tiles.GetItem<GuildMarkIconListItem>(0, false));
        Game.Tap(picker.ConfirmButton.Node);
        Assert.Equal("Wolf", chosen?["Index"].Value);
    }

    [Theory]
    [InlineData("[{Type:MagicGem,Count:50},{Type:GuildToken,Count:300}]", 50, "GuildToken")]
    [InlineData("[{Type:Product,Index:coffer,Count:1}]", 0, "Product")]
    [InlineData("[{Type:GuildToken,Count:3},{Type:Gold,Count:9},{Type:MagicGem,Count:7}]", 7, "Gold")]
    public void A_weekly_step_shows_its_gems_and_one_other_reward(string rewards, int gems, string shown)
    {
        var (count, other) = GuildPointWeeklyRewardsListItem.Split(JSON.Parse(rewards));
        Assert.Equal((gems, shown), (count, other?["Type"].Value));
    }

    [Theory]
    [InlineData(1500, "[{Type:GuildToken,Count:300}]", "1,500", "0", 0.4f)]
    [InlineData(500, "[{Type:MagicGem,Count:50},{Type:GuildToken,Count:300}]", "500", "50", 1f)]
    public void A_weekly_step_groups_its_points_and_fades_the_gems_it_does_not_give(
        int points,
        string rewards,
        string pointText,
        string gemText,
        float gemAlpha
    )
    {
        var row = UICanvas
            ._Canvas!.Node.AddChild(Make<GuildPointWeeklyRewardsListItem>())
            .Require<GuildPointWeeklyRewardsListItem>();
        row.SetData(JSON.Parse($"{{TotalGuildPoint:\"{points}\",Rewards:{rewards},RewardsDesc:Steps}}"));
        Assert.Equal(
            (pointText, gemText, gemAlpha),
            (row.GuildPointText.Value, row.MagicGemCountText.Value, row.MagicGemGroup.GetOrAdd<GroupAlpha>().Alpha)
        );
    }
}
