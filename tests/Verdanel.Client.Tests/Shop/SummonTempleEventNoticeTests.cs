/*
 * Drives a live notice by replacing the account's list of time events and reading the lines it
 * then shows. The constructor builds the canvas, the managers, the account and the notice in turn,
 * and each test then calls Running before it asserts. Expected texts come from the same
 * translation calls over the loaded content, so only the choice and order of lines are under test.
 */
using Verdanel.Client.Shop;

namespace Verdanel.Client.Tests.Shop;

/// <summary>The notice of the temple's events, on the real content, as the account's time events change.</summary>
public sealed class SummonTempleEventNoticeTests : IDisposable
{
    readonly TestEngine engine = new TestEngine().WithContent().WithAtlases();
    readonly SummonTempleEventNotice notice;

    public SummonTempleEventNoticeTests()
    {
        var canvas = UICanvas.Spawn();
        ScreenManagers.Spawn();
        // Running reaches the account through MyAccountInfo.Instance, so it has to exist before a
        // test begins.
        Node.Spawn("Account").Add<MyAccountInfo>();
        notice = canvas.AddChild(Make<SummonTempleEventNotice>()).Require<SummonTempleEventNotice>();
        engine.RunFrames(1);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The parameters go in unquoted, so they must be valid JSON themselves.
    /// </summary>
    static JSONNode Event(string what, string customParams) =>
        JSON.Parse(
            $$"""{ "Id": "{{what}}{{customParams.Length}}", "What": "{{what}}", "State": "AlwaysActive", "CustomParams": {{customParams}} }"""
        );

    static void Running(params JSONNode[] events)
    {
        var list = new JSONArray();
        foreach (var timeEvent in events)
            list.Add(timeEvent);
        // The whole list is replaced, and no frame runs before the assertions, so the notice has
        // to update within this call.
        MyAccountInfo.Instance.TimeEventDatas.SetAndNotify(list);
    }

    [Fact]
    public void Without_events_the_notice_has_no_lines_and_no_back()
    {
        Running();

        Assert.Empty(notice.Lines);
        Assert.False(notice.BackImage.IsEnabled);
    }

    [Fact]
    public void Each_starfall_has_its_own_line_and_the_bonus_and_the_forge_follow()
    {
        Running(
            Event("SummonTemple", """{ "SummonTempleType": "PremiumTemple", "SummonTempleEventIndex": "1" }"""),
            Event("SummonTemple", """{ "SummonTempleType": "PremiumTemple", "SummonTempleEventIndex": "3" }"""),
            Event("SummonTemple", """{ "SummonTempleType": "GearTemple", "SummonTempleEventIndex": "2" }"""),
            Event("SummonTempleMileageMultiply", """{ "Multiplier": 2, "Mileage": true }""")
        );

        // Four events open three entries: the two of PremiumTemple share one, the gear event
        // appears under its index 2, and the multiplier comes before it although it was added
        // last.
        Assert.Equal(
            ["PremiumTemple", "SummonTempleMileageMultiply", "2"],
            SummonTempleEventNotice.GetOpenedSummonTempleTimeEvent()
        );
        // The shared PremiumTemple entry spreads into two lines here, one for each of its events.
        Assert.Equal(
            [
                CustomText.translateTextWithParams(
                    "{SummonTempleTimeEventName_PremiumTemple}",
                    "Aurelle, Sylwen, Zephram"
                ),
                Util.GetTs("SummonTempleEvent_Starfall3_Tooltip"),
                Util.GetTs("SummonTempleTimeEventName_SummonTempleMileageMultiply"),
                Util.GetTs("SummonTempleTimeEventName_2"),
            ],
            notice.Lines.Select(Markup.Plain)
        );
        Assert.True(notice.BackImage.IsEnabled);
    }
}
