using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests;

public sealed class SkillButtonTests : UnitTest
{
    static readonly Color CannotPay = new(0.42f, 0.46f, 0.66f, 1);
    static readonly Color Transformed = new(0.9f, 0.1f, 0.1f, 1);

    public SkillButtonTests() =>
        Engine
            .WithAtlases()
            .WithRows("BuffInfo", "{ Frog: { SwitchIndex: Polymorph } }")
            .WithRows("SkillInfo", "{ corvane_Skill2: { MpCost: 3 } }");

    [Theory]
    [InlineData(1.0, 0.5f, false, "blue", "1.25s")]
    [InlineData(4.0, 0.5f, false, "white", "")]
    [InlineData(4.0, 0.5f, true, "red", "")]
    [InlineData(1.0, 0.5f, true, "blue", "1.25s")]
    public void A_skill_that_cannot_be_paid_is_dimmed_and_says_when_it_can_and_a_frog_s_is_red(
        double mana,
        float extra,
        bool frog,
        string tint,
        string wait
    )
    {
        var hero = Stand("A4", "{ MpSpd: 2 }");
        if (frog)
            Buff(hero, "Frog");
        hero.AdditionalMpCost = extra;
        hero.Mp.Value = mana;
        var button = Place(new SkillButton { _skillSlot = 1 });

        button.SetSkillData(hero.GetCurrentSkill(1)!, hero, grayscale: false);

        var expected = tint switch
        {
            "blue" => CannotPay,
            "red" => Transformed,
            _ => Color.White,
        };
        Assert.Equal(expected, button._skillImage.Color);
        if (tint == "blue")
        {
            // Darkened with a cool cast, but every channel keeps enough light for the icon to stay in sight.
            var c = button._skillImage.Color;
            Assert.All(new[] { c.R, c.G, c.B }, channel => Assert.InRange(channel, 0.35f, 0.8f));
            Assert.True(c.B > c.R && c.B > c.G);
        }
        Assert.Equal(wait, button.MpFullLeftTime!.Value);
        Assert.Equal("3.5", button.MpCostText.Value);
    }

    [Theory]
    [InlineData(true, ALLIANCE_TYPE.ME, true, 0.5f)]
    [InlineData(false, ALLIANCE_TYPE.ME, true, 1f)]
    [InlineData(true, ALLIANCE_TYPE.ENEMY, false, 0f)]
    public void A_master_skill_s_wait_empties_with_its_start_time_where_the_mode_counts_it(
        bool applies,
        ALLIANCE_TYPE side,
        bool shown,
        float fill
    )
    {
        var row = Tables.MasterSkillInfo.Rows.First();
        Engine
            .WithRows("MasterSkillInfo", $"{{ {row["Index"].Value}: {{ StartTime: 30 }} }}")
            .WithRows(
                "GameRoomInfo",
                $"{{ Campaign: {{ ApplyMasterSkillStartTime: {(applies ? "true" : "false")} }} }}"
            );
        MyRoomInfo.Instance.GameMode = GAME_MODE.Campaign;
        var button = Place(new SkillButton { IsMasterSkill = true });
        button.Node.IsActive = true;
        Clock = 15;

        button.SetSkillData(new(null, row["Index"].Value, 0, 1, 30, true, side), null, grayscale: false);

        Assert.Equal(shown, button._coolTime.Node.IsActive);
        if (shown)
            Assert.Equal(fill, button._coolTime.FillAmount, 3);
        Clock = 30;
        Assert.False(button._coolTime.Node.IsActive);
    }

    [Fact]
    public void A_spent_master_skill_is_greyed_and_ticked_with_no_price_and_stands_as_tall_as_one_with_its_name()
    {
        var row = Tables.MasterSkillInfo.Rows.First();
        var skill = new Skill(null, row["Index"].Value, 0, 1, 0, true, ALLIANCE_TYPE.ME);
        var button = Place(new SkillButton { IsMasterSkill = true });
        button.Node.IsActive = true;
        button.SetSkillData(skill, null, grayscale: false);
        var named = button.Node.Box.Size;
        Assert.False(button._skillImage.Grayscale);

        skill.Used.Value = true;
        Engine.RunSeconds(0.3);
        button.Node.IsActive = false;
        button.Node.IsActive = true;

        Assert.False(button.MpCost.IsActive);
        Assert.False(button.MainFunction.Node.IsActive);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        Assert.True(button._skillImage.Grayscale);
        Assert.True(button.Node.FindDeep("_usedMark")!.IsLive);
        // Its name's line keeps its room, so that its face stands level with those of its row.
        button.Node.Box.LayOutNow();
        Assert.Equal(named, button.Node.Box.Size);

        // Shown on a button that was not on the screen, it takes the same face at once.
        var hidden = Place(new SkillButton { IsMasterSkill = true });
        hidden.Node.IsActive = false;
        hidden.SetSkillData(skill, null, grayscale: false);
        Assert.True(hidden._skillImage.Grayscale);
    }

    [Fact]
    public void The_same_skill_again_only_restarts_the_card_s_time_and_a_linked_passive_shows_at_the_unit_s_grade()
    {
        var hero = Stand("A4", "{ EvolveGrade: 5 }");
        var (pressed, linked) = (hero.GetCurrentSkill(0)!, hero.GetCurrentSkill(2)!);
        Engine.WithRows(
            "SkillTooltipLinkInfo",
            $"{{ {pressed.SkillDirectionIndex}: {{ LinkSkillDirectionIndex: {linked.SkillDirectionIndex}, IsActiveSkill: false }} }}"
        );
        var card = new SkillDesc();
        Node.Spawn("Card").AddChild(Make(card));
        Engine.RunFrames(2);

        card.SelectSkillBySkill(pressed, 20);
        Engine.RunSeconds(15);
        card.SelectSkillBySkill(pressed, 20);
        Engine.RunSeconds(15);
        Assert.True(card.Node.IsActive);
        Assert.True(card.ExtraContainer.Container.IsActive);
        Assert.Equal($"Lv.{HeroData.GetPassiveSkillLevelsByEvolveGrade(5)}", card.ExtraContainer._level.Value);

        Engine.RunSeconds(6);
        Assert.False(card.Node.IsActive);
        card.SelectSkillBySkill(linked, 20);
        Assert.True(card.Node.IsActive);
        Assert.False(card.ExtraContainer.Container.IsActive);
    }

    static SkillButton Place(SkillButton button)
    {
        Node.Spawn("Buttons").AddChild(Make(button));
        return button;
    }
}
