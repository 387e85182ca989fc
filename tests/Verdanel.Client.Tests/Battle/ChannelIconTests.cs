/*
 * Checks where the icon of a channelled buff stands on a bar 100 wide while the clock moves
 * between strikes, and that the icon is destroyed once the buff is removed.
 */
using Verdanel.Client.Battle;

namespace Verdanel.Client.Tests;

public sealed class ChannelIconTests : UnitTest
{
    public ChannelIconTests() => Engine.WithAtlases();

    [Theory]
    [InlineData("A4")]
    [InlineData("B4")]
    public void A_channel_icon_travels_along_the_bar_toward_the_next_strike_and_goes_with_its_buff(string position)
    {
        var hero = Stand(position);
        var channel = Tables.BuffInfo.Rows.First(row => row["SwitchIndex"].Value == "Channeling");
        var index = channel["Index"].Value;
        var parameters = JSON.Parse(
            $"{{ BuffIndex: {index}, ActionInterval: 4, ActionParams: {{ SkillIndex: none }} }}"
        );
        Clock = 10;
        hero.AddBuff("channel", index, hero.HeroId, 1, 10, 20, parameters);
        var strip = Node.Spawn("Strip");
        var icon = TemplateOf<BattleSkillIcon>().Spawn(strip);
        icon.Init(hero, hero.GetAllBuffAuraData(Hero.BuffSwitch.Channeling)[0], 100, strip);

        // The buff runs from 10 to 20 and strikes at intervals of 4, so 16 is halfway between 14
        // and 18.
        Clock = 16;
        Assert.Equal(12.5f, icon.Node.LocalPosition.X, 3);
        Assert.Equal((14.0, 18.0), (icon.BeginBetweenTime, icon.EndBetweenTime));
        // 19 is halfway between the strike at 18 and the end of the buff at 20, hence the same
        // place.
        Clock = 19;
        Assert.Equal(12.5f, icon.Node.LocalPosition.X, 3);

        hero.RemoveBuff("channel", index);
        Engine.RunFrames();
        Assert.True(icon.IsDestroyed);
    }
}
