namespace Verdanel.Client.Battle;

// What stands over and around the units: the units' bars and, over them, the floating texts; the bosses' bars, the
// turn order, the players and gods of each side, the log of casts and the overlay of the opening.
partial class Battle_Panel_Play
{
    static Node UnitBars() =>
        Make(
                new BattleHeroesUIBar
                {
                    _heroUIBarTemplateMine = TemplateOf<HeroUIBar>(),
                    _heroUIBarTemplateAlly = TemplateOf<HeroUIBar>(),
                    _heroUIBarTemplateEnemy = TemplateOf<HeroUIBar>(),
                }
            )
            .Fill();

    // Under the enemies' label, with a little air between.
    static Node BossBars() =>
        Make(new BossUI { BossUITemplate = TemplateOf<BossUIBar>() }).At(Anchor.TopRight, -Space.Large, -110);

    /// <summary>The words that rise over the units; they give way to a portrait while it plays.</summary>
    Node floatingTexts = null!;

    Node FloatingTexts() => Make(new ScrollTextManager()).Fill().Wire(out floatingTexts);

    // In a holder of its own, which gives way to the letterbox of an opening with the rest of the screen's controls,
    // while the strip itself shows and hides as the turns come and go.
    static Node TurnOrder() =>
        Stack(Make(new BattleHeroesStatusBar()).At(Anchor.Top, 0, -Space.Medium)).Named("TurnOrder").Fill();

    static Node SideStrips() =>
        Stack(
                Make(new GodHeroes { _isLeftSide = true }).At(Anchor.TopLeft, Space.Large, -96),
                Make(new GodHeroes { _isLeftSide = false }).At(Anchor.TopRight, -Space.Large, -76)
            )
            .Named("GodHeroes")
            .Untouchable()
            .Fill();

    // On the ground at the front of the field, between the master skills and the unit's skills, where no unit stands
    // and its bar with it; its lines stand in the middle of it.
    static Node CastLog() => Make(new BattleLog()).At(Anchor.Bottom, 0, CastLogFoot);

    const float CastLogFoot = 128;

    static Node IntroOverlay() => Make(new BattlePanelAppeared()).Fill();

    /// <summary>Only developers' builds keep it.</summary>
    static Node DeveloperLog() => Make(new Battle_Panel_Log());
}
