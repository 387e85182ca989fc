/*
 * Drives the dialog manager's messages, tips and popups the way a player would, with key presses,
 * taps and passing time. Each test opens a dialog with callbacks made by Hear, acts on it through
 * the engine that FrameRig sets up, and then reads the words those callbacks added to the shared
 * list. The list keeps order and number, so it shows which callback ran, when, and whether it ran
 * twice.
 */
using static Verdanel.Client.UI.MessageWindow.TYPE;
using CloseType = Verdanel.Client.Core.MyEnum.POPUPWINDOW_CLOSETYPE;

namespace Verdanel.Client.Tests.Frame;

public class DialogTests : FrameRig
{
    /// <summary>
    /// Points are measured from the middle of the canvas, so this one lies far to the left of a
    /// centred popup, while (150, 0) below falls inside it.
    /// </summary>
    static readonly Vector2 Outside = new(-600, 300);

    readonly List<string> heard = [];

    [Theory]
    [InlineData(MB_OK, "OK", "yes")]
    [InlineData(MB_OK, null, "yes")]
    [InlineData(MB_OK, "Enter", "yes")]
    [InlineData(MB_CANCEL, "Enter", "no")]
    [InlineData(MB_CANCEL, null, "no")]
    [InlineData(MB_OKCANCEL, "OK", "yes")]
    [InlineData(MB_OKCANCEL, null, "no")]
    [InlineData(MB_YESNO, "Yes", "yes")]
    [InlineData(MB_YESNO, "No", "no")]
    [InlineData(NO_BUTTON, null, null)]
    public void A_message_window_answers_once_however_it_is_closed(
        MessageWindow.TYPE type,
        string? button,
        string? answer
    )
    {
        var window = Dialogs.CreateCustomMessage("", "Well?", type, Hear("yes"), Hear("no"));

        // A null button means the Escape key and "Enter" the key of that name; other text is the
        // label of a button to tap.
        if (button is null)
            Escape();
        else if (button == "Enter")
            Game.PressKeys(Key.Enter).RunFrames();
        else
            Game.Tap(button).RunFrames();

        // SingleOrDefault throws on a second entry, so this also fails if a window answers twice.
        // With NO_BUTTON the list stays empty and the answer is null.
        Assert.Equal((answer, true), (heard.SingleOrDefault(), window.IsDestroyed));
    }

    [Fact]
    public void Enter_answers_no_question_and_Escape_with_a_list_open_closes_only_the_list()
    {
        UICanvas._Canvas!.Node.AddChild(Choice(out Dropdown list).At(Anchor.Center));
        list.AddOptions("One", "Two");
        var window = Dialogs.CreateCustomMessage("", "Delete it?", MB_OKCANCEL, Hear("yes"), Hear("no"));
        Game.PressKeys(Key.Enter).RunFrames();
        // With two choices Enter decides nothing, unlike the one-button windows above, where it
        // answers "yes" or "no".
        Assert.Equal((false, 0), (window.IsDestroyed, heard.Count));

        list.Open();
        Escape();
        // The first Escape is used up by the open list; only the second reaches the window and
        // refuses.
        Assert.Equal((false, false, 0), (list.IsOpen, window.IsDestroyed, heard.Count));
        Escape();
        Assert.Equal(["no"], heard);
    }

    [Fact]
    public void A_key_without_a_row_is_named_and_can_be_refused_if_the_caller_listens()
    {
        Dialogs.CreateMessageWithAction("nw_{OK}_Odd", Hear("yes"), Hear("no"));

        Assert.Contains("nw_{OK}_Odd", Game.TextOf("message"), StringComparison.Ordinal);
        Game.Tap("Cancel");
        Assert.Equal(["no"], heard);
    }

    [Fact]
    public void A_row_of_an_unknown_type_shows_nothing()
    {
        // The lower-case "ok" matches no known type, so no window is made and the error quotes the
        // value.
        Game.WithRows("NetworkErrorInfo", "{ Odd: { Type: ok, Message: OK } }");

        Assert.Null(Dialogs.CreateMessage("Odd"));
        Game.ExpectError("Not Defined Type : ok");
    }

    [Fact]
    public void A_tip_lets_taps_through_and_goes_by_itself()
    {
        // The map lies behind the tip, which gives the hit test below something other than the tip
        // to find.
        Show(MyEnum.PanelType.World);
        var tip = Dialogs.CreateMessageWithAction("SuccessRaidPartyInvite", Hear("yes"), null, "Wren")!;

        Assert.Equal("You have invited Wren to the raid.", Game.TextOf("Message"));
        Assert.False(Pointer.HitAt(tip.Box.Bounds.Center)!.IsWithin(tip));
        // The tip must outlast 1.9 seconds and be gone by 2.4, without its callback running.
        Game.RunSeconds(1.9);
        Assert.True(tip.IsLive);
        Game.RunSeconds(0.5);
        Assert.Equal((true, 0), (tip.IsDestroyed, heard.Count));
    }

    [Theory]
    [InlineData(CloseType.WHOLE_SCREEN, true, true)]
    [InlineData(CloseType.WHOLE_SCREEN_EXCEPT_POPUP, false, true)]
    [InlineData(CloseType.CLOSE_BUTTON, false, false)]
    [InlineData(CloseType.NO_BUTTON, false, false)]
    public void Taps_close_a_popup_as_its_type_says_but_never_at_once(CloseType type, bool inside, bool outside)
    {
        // Each call opens a fresh popup under the same name. One left open by the call before is
        // replaced without its callback, so the count belongs to this tap alone.
        bool Closes(Vector2 point, double after)
        {
            heard.Clear();
            Dialogs.CreatePopup("NotePopup", "Note", null, new(type, Hear("closed")));
            Game.Wait(after).TapAt(point);
            return heard.Count == 1;
        }

        // The tuple runs from left to right: an outside tap after 0.1 seconds, too early for any
        // of the types, then an inside and an outside tap after 0.4. WHOLE_SCREEN_EXCEPT_POPUP
        // gives (false, false, true).
        Assert.Equal((false, inside, outside), (Closes(Outside, 0.1), Closes(new(150, 0), 0.4), Closes(Outside, 0.4)));
    }

    [Fact]
    public void A_popup_replaces_its_namesake_without_running_that_ones_callback()
    {
        Dialogs.CreatePopup("NotePopup", "Old", null, new(onCloseCallback: Hear("old")));
        Dialogs.CreatePopup("NotePopup", "Ne\nw", null, new(onCloseCallback: Hear("new")));
        Game.RunFrames(3);

        // Inactive nodes are searched too, so an old popup that was merely hidden would be found.
        Assert.Single(Scenes.FindAll<StandInScreens.NotePopup>(includeInactive: true));
        // The line break in "Ne\nw" is dropped from the title.
        Assert.Equal("New", Game.TextOf("Title"));
        Game.Tap("CloseButton");
        Assert.Equal(("new", null, false), (heard.Single(), Top, UICamera.IsBlur.Value));
    }

    [Fact]
    public void A_close_callback_that_closes_everything_runs_once()
    {
        // The callback hides all panels while its own popup is closing. If that closed the popup a
        // second time, "closed" would be heard twice and Single would throw.
        Dialogs.CreatePopup(
            "NotePopup",
            "",
            null,
            new(onCloseCallback: Hear("closed") + (() => Panels.HideAllPanels()))
        );

        Game.Tap("Done");

        Assert.Equal(("closed", null), (heard.Single(), Top));
    }

    [Fact]
    public void A_popup_that_does_not_blur_still_opens_above_one_that_does()
    {
        Dialogs.CreatePopup("NotePopup", "");
        Dialogs.CreatePopup("OtherPopup", "", null, new(enableBlur: false));

        Game.Tap("OtherPopup/Done");

        // Once the upper popup is gone, the one below is on top again and its blur is still on.
        Assert.Equal(("NotePopup", true), (Top, UICamera.IsBlur.Value));
    }

    [Fact]
    public void A_change_of_scene_leaves_no_popup_open_and_answers_the_messages()
    {
        Dialogs.CreatePopup("NotePopup", "", null, new(onCloseCallback: Hear("closed")));
        Dialogs.CreateYesNoPopup("", "Well?", Hear("yes"), Hear("no"));

        Dialogs.DestroyAllWindow();

        // The popup must be gone at once, before a frame runs; the message's answer is read a
        // frame later. The popup's "closed" is not heard.
        Assert.False(Dialogs.IsAnyPopupOpened());
        Game.RunFrames();
        Assert.Equal(["no"], heard);
    }

    Action Hear(string what) => () => heard.Add(what);
}
