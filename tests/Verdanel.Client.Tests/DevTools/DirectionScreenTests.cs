/*
 * Drives the developer screens for skills, boss entries and camera moves, along with the small
 * parts beside them: cheat lines, the guide button and the developers-only component. A screen is
 * spawned on a node and given a frame to start before its buttons are read; the camera screen is
 * used without one. Tests set the input fields directly, call the handler a button would call,
 * then compare what can be pressed and which words are shown.
 */
using Verdanel.Client.DevTools;

namespace Verdanel.Client.Tests.DevTools;

public sealed class DirectionScreenTests : UnitTest
{
    [Fact]
    public void A_chosen_direction_row_names_the_use_button_and_a_search_for_nothing_hides_every_entry()
    {
        var screen = Node.Spawn("Use skill").Add<UseSkillScene>();
        Engine.RunFrames();
        Assert.Equal((false, "Choose a skill above."), (screen._useButton.IsInteractable, Words(screen._useButton)));
        Assert.True(screen._skillButtonList[0].Node.IsActive);

        var row = Tables.SkillDirectionInfo.Rows.First();
        // A row's text has the form Index(Name), and the button takes only the part before the
        // bracket. Text with no bracket, such as "plain" below, is taken whole.
        screen.ReadyToUseSkill($"{row["Index"].Value}({row["Name"].Value})");
        Assert.Equal((true, "Use " + row["Index"].Value), (screen._useButton.IsInteractable, Words(screen._useButton)));
        screen.ReadyToUseSkill("plain");
        Assert.Equal("plain", screen._useSkillDirectionIndex);

        screen._findSkillInputField.Value = "no skill is called this";
        screen.OnEndEditFindSkil();
        Assert.All(screen._skillButtonList, button => Assert.False(button.Node.IsActive));
    }

    // What the typed-script screens let press in each state: Play, Clear and Align, and the line that says why.
    [Theory]
    [InlineData("", "", false, false, false, "Type a script to play it.")]
    [InlineData("", "Error : 괄호", false, false, true, "Type a script to play it.")]
    [InlineData("{ Action: [] }", "", true, true, true, "")]
    public void A_skill_script_screen_greys_what_would_do_nothing_and_lights_it_once_a_script_is_typed(
        string script,
        string error,
        bool play,
        bool clear,
        bool align,
        string why
    )
    {
        var screen = Node.Spawn("Skill direction").Add<SkillDirectionScene>();
        Engine.RunFrames();
        screen._errorText.SetText(Markup.Literal(error));
        screen._skillDirection.Value = script;
        // The buttons follow the fields on a frame, so this one lets the new script and error take
        // effect.
        Engine.RunFrames();

        Assert.Equal(
            (play, clear, align, why),
            Pressable(screen._actionButton, screen._clearButton, screen._alignButton, screen._whyText)
        );
        // Clearing empties the script but leaves the error text, so Align stays lit in the row
        // that has an error. The result is read without running a frame.
        screen.OnClearButtonClick();
        Assert.Equal(
            (false, false, error != "", "Type a script to play it."),
            Pressable(screen._actionButton, screen._clearButton, screen._alignButton, screen._whyText)
        );
    }

    [Theory]
    [InlineData("", "", false, false, false, "Type a script to play it.")]
    [InlineData("", "Error : 괄호", false, false, true, "Type a script to play it.")]
    [InlineData("[{a:1}]", "", false, true, true, "Stand a boss on the field to play its entry.")]
    public void A_boss_entry_screen_greys_play_until_a_script_and_a_boss_are_both_there(
        string script,
        string error,
        bool play,
        bool clear,
        bool align,
        string why
    )
    {
        // No boss is placed, so Play stays grey in the last row although a script is there, and
        // the reason changes from the script to the boss.
        var screen = Node.Spawn("Appearance direction").Add<AppearanceDirectionScene>();
        Engine.RunFrames();
        screen._errorText.SetText(Markup.Literal(error));
        screen._direction.Value = script;
        Engine.RunFrames();

        Assert.Equal(
            (play, clear, align, why),
            Pressable(screen._actionButton, screen._clearButton, screen._alignButton, screen._whyText)
        );
        // Aligning keeps a script and shows its fault; aligning nothing leaves nothing to align.
        screen.OnAlignButtonClick();
        // In the second row only the error kept Align lit; aligning the empty script removes that
        // error, and Align goes dark.
        Assert.Equal(
            (false, script != "", script != "", why),
            Pressable(screen._actionButton, screen._clearButton, screen._alignButton, screen._whyText)
        );
    }

    static (bool, bool, bool, string) Pressable(
        ExtendButton play,
        ExtendButton clear,
        ExtendButton align,
        CustomText why
    ) => (play.IsInteractable, clear.IsInteractable, align.IsInteractable, Markup.Plain(why.Value));

    [Fact]
    public void A_camera_move_is_written_from_its_inputs_and_a_number_that_does_not_read_makes_none()
    {
        var screen = Node.Spawn("Camera move").Add<CameraMoveScene>();
        // An empty look type is replaced by "center", and MoveText writes that back into the field
        // as well as into the move.
        screen._type.Value = "";
        screen._targetPosition.Value = "B4";

        var move = JSON.Parse(screen.MoveText()!);
        Assert.Equal(
            ("center", "center", "B4"),
            (screen._type.Value, move["CameraMove"]["looktype"].Value, move["CameraMove"]["targetPosition"].Value)
        );
        // The test sets none of these three, so they come from the values the screen starts with.
        Assert.Equal(
            (2, -12f, "true"),
            (move["Time"].AsInt, move["CameraMove"]["pos"][2].AsFloat, move["CameraMove"]["Debug"].Value)
        );

        // One unreadable number makes the whole result null instead of a move with a part missing.
        screen._posX.Value = "left";
        Assert.Null(screen.MoveText());
    }

    [Theory]
    [InlineData("/a3 hp 1", "A3", "hp 1")]
    [InlineData("/B4   kill   now", "B4", "kill now")]
    [InlineData("/a3", null, null)]
    [InlineData("a3 hp", null, null)]
    [InlineData("/ hp", null, null)]
    [InlineData("/a9 hp 1", null, null)]
    public void A_cheat_line_names_a_living_unit_by_its_position_and_joins_the_rest(
        string line,
        string? heroId,
        string? cheat
    )
    {
        // The keys are in capitals, so "/a3" finds its unit only if the position is raised to
        // capitals before the lookup. "A9" is not here, so that line gives null.
        var standing = new Dictionary<string, string> { ["A3"] = "A3", ["B4"] = "B4" };
        var data = CheatData.From(line, position => standing.GetValueOrDefault(position));
        Assert.Equal(heroId is null ? null : new CheatData(heroId, cheat!), data);
    }

    [Fact]
    public void The_guide_button_finishes_each_guide_in_key_order()
    {
        var keys = JSONManager.GetSJObject("GuideInfo", true).Keys.Order(StringComparer.Ordinal).ToList();

        Assert.Equal(keys.Select(key => $"/completeGuide {key}"), RemoveAllGuideButton.CompleteLines());
        // Two empty lists would also be equal, so this makes sure that the comparison above had
        // guides to compare.
        Assert.NotEmpty(keys);
    }

    [Theory]
    [InlineData(ConstVar.AUTHHOST.Dev, true)]
    [InlineData(ConstVar.AUTHHOST.Live, false)]
    [InlineData(ConstVar.AUTHHOST.NextQA, false)]
    public void A_developers_part_is_shown_on_their_environment_and_removed_at_once_on_any_other(
        ConstVar.AUTHHOST host,
        bool kept
    )
    {
        // The host must be set before the component is added, because the part is judged at once,
        // with no frame run.
        ConstVar.DefinedAuthHost = host;
        var part = Node.Spawn("Developers' part");
        part.Add<ActiveInDevOnly>();

        Assert.Equal(kept, part.Exists());
    }

    /// <summary>
    /// Takes out two Unicode noncharacters that the label may carry, so that only its readable
    /// words are compared.
    /// </summary>
    static string Words(ExtendButton button) =>
        button.Node.GetBelow<Text>(true)!.Value.Replace("\ufdd0", "").Replace("\ufdd1", "");
}
