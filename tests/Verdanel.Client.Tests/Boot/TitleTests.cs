/*
 * Checks the two texts that AutoUpdatePanel picks for the title: the begin prompt, chosen from a
 * device profile, and the note under the world choice, chosen from the two server addresses.
 */
using Verdanel.Client.Boot;

namespace Verdanel.Client.Tests.Boot;

public sealed class TitleTests
{
    [Theory]
    [InlineData(DevicePlatform.Android, null, "{Title_TouchTheScreen}")]
    [InlineData(DevicePlatform.iOS, null, "{Title_TouchTheScreen}")]
    [InlineData(DevicePlatform.Windows, null, "{Title_ClickToBegin}")]
    [InlineData(DevicePlatform.Other, null, "{Title_ClickToBegin}")]
    [InlineData(DevicePlatform.Android, true, "{Title_ClickToBegin}")]
    [InlineData(DevicePlatform.Windows, false, "{Title_TouchTheScreen}")]
    public void The_title_asks_for_a_click_at_a_mouse_and_a_tap_on_a_touch_screen(
        DevicePlatform platform,
        bool? mouse,
        string words
    )
    {
        // A null mouse leaves PointsWithMouse unset, so those rows test the default that follows
        // from the platform; a given value must win over it, as for Android with a mouse.
        var device = new DeviceProfile { Platform = platform };
        if (mouse is { } pointsWithMouse)
            device = device with { PointsWithMouse = pointsWithMouse };
        Assert.Equal(words, AutoUpdatePanel.BeginWords(device));
    }

    /// <summary>
    /// Loopback counts in its different spellings, and host names ignore case. Equal host and port
    /// mean one world, 5123 against 6000 means two, and a remote, null or empty address gives no
    /// note.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5123/", "http://127.0.0.1:5123/", "{Title_OneWorldOnThisComputer}")]
    [InlineData("http://localhost:5123/", "http://LOCALHOST:5123/", "{Title_OneWorldOnThisComputer}")]
    [InlineData("http://127.0.0.1:5123/", "http://[::1]:6000/", "{Title_WorldsOnThisComputer}")]
    [InlineData("http://127.0.0.1:5123/", "https://korea.example/", "")]
    [InlineData("https://global.example/", "https://global.example/", "")]
    [InlineData("http://127.0.0.1:5123/", null, "")]
    [InlineData("", "", "")]
    public void The_world_choice_says_when_both_worlds_are_on_this_computer(
        string global,
        string? korean,
        string note
    ) => Assert.Equal(note, AutoUpdatePanel.WorldsNoteOf([global, korean]));
}
