/*
 * Stages the campaign screen at chosen points of a player's progress, along with its popups,
 * notices and small widgets. Exhibits that need the real screen go through OnCampaign, which
 * arranges the player while the lobby is being set up, trims the stamina, shows the panel and only
 * then runs the exhibit's own step. The others create a popup straight from hand-written JSON or
 * place loose widgets in an empty panel. Screens and account data are reached through static
 * instances, so data must be in place before the call that draws it.
 */
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Helpers;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The campaign's screen in each land and difficulty, and the popups of its stars, stages and tickets.</summary>
sealed class CampaignExhibits() : FeatureExhibits("campaign")
{
    /// <summary>
    /// The spread gives one exhibit for each difficulty in the EnumTable, named after it, so a new
    /// member brings its own picture. Popup arguments are positional object arrays, so their order
    /// and types matter and the compiler does not check them. Rows are counted from zero:
    /// ElementAt(2) is the third stage, matching step 3 in that exhibit's progress, while First()
    /// is an earlier one. A "with" after OnCampaign replaces its default of 3 seconds, as the
    /// rewards list does with 1.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            .. EnumTable<CampaignDifficulty>.Members.Select(difficulty =>
                OnCampaign(
                    $"CampaignPanel-{difficulty}",
                    Then(Campaigns.UpTo(difficulty, act: 3, step: 4), Campaigns.StarRewardsTaken(difficulty)),
                    _ => CampaignPanel.Instance.Select(3, difficulty, -1, null)
                )
            ),
            OnCampaign(
                "CampaignPanel-menu",
                Then(
                    Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 1),
                    Campaigns.StarRewardsTaken(CampaignDifficulty.Easy)
                ),
                game =>
                {
                    game.Tap("NavigationPanel/OpenButton");
                    // The tap only begins the opening, so frames are run until the panel reports
                    // that it is fully open.
                    game.RunUntil(() => NavigationPanel.Instance.State == NavigationPanel.StateType.Opened);
                }
            ),
            OnCampaign(
                "CampaignPanel-star-reward-ready",
                Then(
                    Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 1),
                    Campaigns.StarRewardsTaken(CampaignDifficulty.Easy, lastWaits: true)
                ),
                _ => { }
            ),
            OnCampaign(
                "CampaignPanel-hot-time",
                Then(
                    Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 3),
                    Campaigns.StarRewardsTaken(CampaignDifficulty.Easy)
                ),
                _ =>
                {
                    // Added to the list already held, not put in its place, so other events stay.
                    // The parser accepts the bare keys and words used here, which strict JSON
                    // would refuse.
                    MyAccountInfo.Instance.TimeEventDatas.Value.Add(
                        JSON.Parse(
                            "{What: CampaignReward, State: AlwaysActive, CustomParams: {Lands: [1], Difficulties: [Easy]}}"
                        )
                    );
                    // OnCampaign showed the panel before the event existed, so the act is selected
                    // after adding it.
                    CampaignPanel.Instance.Select(2, CampaignDifficulty.Easy, -1, null);
                }
            ),
            OnCampaign(
                "CampaignDetailInfoPopup",
                Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 3),
                // The stage to play next, with what its first win brings.
                _ => CampaignPanel.Instance.CampaignGameListPanel.Rows.ElementAt(2).OnClickCampaignDetailInfo()
            ),
            OnCampaign(
                "CampaignDetailInfoPopup-repeat",
                Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 3),
                _ => CampaignPanel.Instance.CampaignGameListPanel.Rows.First().OnClickCampaignDetailInfo()
            ),
            Show(
                "PveGameGuidePopup",
                _ =>
                    Dialogs.CreatePopup(
                        "PveGameGuidePopup",
                        "{TimeRiftGuidePopupTitle}",
                        ["WalkingCairn", "Easy_1_7", PveGameGuidePopupType.Popup],
                        new(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP)
                    )
            ),
            Show(
                "CampaignClearTicketResultPopup",
                _ => Dialogs.CreatePopup("CampaignClearTicketResultPopup", "", [ClearResult(10), true, false])
            ),
            Show(
                "CampaignClearTicketResultPopup-one",
                _ => Dialogs.CreatePopup("CampaignClearTicketResultPopup", "", [ClearResult(1), false, true])
            ),
            Show(
                "ClearCompletePopup",
                _ => Dialogs.CreatePopup("ClearCompletePopup", "{ClearCompletePopup_Title}", [ClearRuns(), true])
            ) with
            {
                Seconds = 8,
            },
            Show(
                "CombatPowerWarningPopup",
                _ =>
                    Dialogs.CreatePopup(
                        "CombatPowerWarningPopup",
                        "{CombatPowerWarningTitle}",
                        [CombatPowerCompareResult.Disadvantage, 1000, 0.1, null]
                    )
            ),
            Show(
                "CombatPowerWarningPopup-even",
                _ =>
                    Dialogs.CreatePopup(
                        "CombatPowerWarningPopup",
                        "{CombatPowerWarningTitle}",
                        [CombatPowerCompareResult.Equality, 1000, 0.1, null]
                    )
            ),
            OnCampaign(
                "ChangeTargetRewardPopup",
                Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 4),
                game =>
                {
                    // The stage is opened first, so that the popup stands over the screen it
                    // belongs to. Its callback does nothing, since the exhibit only needs the
                    // choice on show.
                    game.OpenCampaignStage(act: 2, slot: 1, stars: 3);
                    Dialogs.CreatePopup(
                        "ChangeTargetRewardPopup",
                        "{ChangeTargetReward_Title}",
                        [new Reward("ExpBook", "Primer", 40), (Action<Reward>)(_ => { })]
                    );
                }
            ),
            Show("CampaignWidgets", CampaignWidgets),
            Show("GameListItem-time-rift", TimeRiftRows),
            Show(
                "CampaignStarRewardNotice",
                _ =>
                {
                    // Both are raised with no frame run between them, so the exhibit covers two
                    // notices asked for at once, for different acts and difficulties.
                    Dialogs.CreateCampaignStarRewardNotice(1, CampaignDifficulty.Easy, 21);
                    Dialogs.CreateCampaignStarRewardNotice(2, CampaignDifficulty.Hard2, 10);
                }
            ) with
            {
                Seconds = 1.5,
                Front = "CampaignStarRewardNotice",
            },
            OnCampaign(
                "CampaignRewardsListPopup",
                Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 5),
                _ => CampaignPanel.Instance.CampaignRewardsStatus_.OnClickDisplayRewards()
            ) with
            {
                Seconds = 1,
            },
        ];

    // The act's gauge before its first reward and with repeats waiting (its count runs past the need, which says how
    // many wait), the tickets held beside the clear by ticket that spends them, and the comparisons of power, each
    // beside the two powers that it compares.
    static void CampaignWidgets(TestEngine game)
    {
        // The widgets are kept in variables because they are placed first and given their data
        // afterwards.
        var (first, repeats) = (new ActClearsReward(), new ActClearsReward());
        var (ahead, even) = (new CombatPowerAdvantageStatus(), new CombatPowerAdvantageStatus());
        // Doubled braces are literal in an interpolated string, so this yields an array of one
        // object with the ticket's index and a count of 12. It is set before
        // CampaignClearTicketInfo is made below.
        MyAccountInfo.Instance.InventoryClearTickets.Value = JSON.Parse(
            $"[{{Index: {CampaignClearTicketInfo.TicketIndex}, Count: 12}}]"
        );
        Place(
            Panel(
                    Row(Space.Large, Make(first).Width(370), Make(repeats).Width(370)),
                    Row(
                        Space.Large,
                        Row(
                            Space.Small,
                            Make<CampaignClearTicketInfo>(),
                            SmallButton("{BackgroundPlay_ClearTicket}", () => { }, Symbol.Scroll)
                        ),
                        Spacer(),
                        Compared(1300, 1000, ahead),
                        Compared(1000, 1000, even)
                    )
                )
                .At(Anchor.Center)
        );
        // The cast gives the collection expression a type, which it lacks by itself. The first
        // gauge has 6 wins and none used; the second has 31 wins with 10 used, which leaves 21.
        foreach (
            var (gauge, used, wins) in (ReadOnlySpan<(ActClearsReward, int, int)>)[(first, 0, 6), (repeats, 10, 31)]
        )
        {
            // The act and difficulty given here must agree with the EasyCampaign and Act 1 entry
            // passed to UpdateUI below, or the gauge would be fed figures for another act.
            gauge.SetData(CampaignDifficulty.Easy, "1");
            gauge.Node.IsActive = true;
            gauge.UpdateUI(JSON.Parse($"{{EasyCampaign: [{{Act: 1, WinCount: {wins}, UsedWinCount: {used}}}]}}"));
        }
        game.RunFrames(2);
        // These figures repeat those given to Compared above, which writes them as text. Change
        // both together, or the pill will show one pair of powers and the mark beside it will
        // judge another.
        ahead.SetCombatPower(1300, 1000);
        even.SetCombatPower(1000, 1000);
    }

    /// <summary>
    /// Only writes the two powers and makes the status beside them; the status learns the powers
    /// from the later SetCombatPower call.
    /// </summary>
    static Node Compared(int team, int enemy, CombatPowerAdvantageStatus status) =>
        Pill(Icon(Symbol.Swords, 20), Strong($"{Util.toGN(team)} : {Util.toGN(enemy)}"), Make(status));

    // A step won, which costs a ticket of its own to start and may be cleared by ticket, one still to challenge, and
    // one above the player's level.
    static void TimeRiftRows(TestEngine game)
    {
        // Upright is set as each item is created, before Make builds it, and each is then sized to
        // the card size. The rows are filled only after being placed.
        GameListItem[] rows = [new() { Upright = true }, new() { Upright = true }, new() { Upright = true }];
        Place(
            Panel(Row(Space.Medium, [.. rows.Select(row => Make(row).Size(GameListItem.CardSize))])).At(Anchor.Center)
        );
        // The second argument repeats the last part of the stage key, here 2 and Easy_1_2, so the
        // two have to be changed together.
        rows[0].InitTimeRift("1", 2, "Easy_1_2", 5, false, true, true, SpriteOf(Symbol.Fast));
        rows[1].InitTimeRift("1", 3, "Easy_1_3", 8, false, true, false, null);
        rows[2].InitTimeRift("1", 4, "Easy_1_4", 12, true, false, false, null);
        game.RunFrames(2);
    }

    /// <summary>
    /// Builds the result of spending the given tickets. The ticket entry is negative because it is
    /// a cost: 10 tickets give -10 tickets, 60 experience, 3000 gold and 10 primers, while the two
    /// materials stay at 2 and 3 whatever the number. With two dollar signs, single braces are
    /// plain JSON and double ones hold values.
    /// </summary>
    static JSONNode ClearResult(int tickets) =>
        JSON.Parse(
            $$"""
            {"Rewards":[{"Type":"ClearTicket","Index":"CampaignTicket","Count":{{-tickets}}},{"Type":"Exp","Count":{{6
                * tickets}}},
            {"Type":"Gold","Count":{{300 * tickets}}},{"Type":"ExpBook","Index":"Primer","Count":{{tickets}}},
            {"Type":"EvolveMaterial","Index":"Crystal1","Count":2},{"Type":"PromotionMaterial","Index":"Leaf1","Count":3}]}
            """
        );

    /// <summary>
    /// Three runs of differing length: three rewards, two, then seven with an additional one kept
    /// in its own list. The gold of 450 a run equals ClearResult's 300 times the GoldRate of 1.5,
    /// so keep them in step when changing either. In all they bring 18 experience and 1350 gold.
    /// </summary>
    static JSONNode ClearRuns() =>
        JSON.Parse(
            """
            {"GoldRate":1.5,"AllRewards":[
              {"Rewards":[{"Type":"Exp","Count":6},{"Type":"Gold","Count":450},{"Type":"ExpBook","Index":"Primer","Count":1}]},
              {"Rewards":[{"Type":"Exp","Count":6},{"Type":"Gold","Count":450}]},
              {"Rewards":[{"Type":"Exp","Count":6},{"Type":"Gold","Count":450},{"Type":"EvolveMaterial","Index":"Crystal1","Count":1},
                {"Type":"ExpBook","Index":"Primer","Count":1},{"Type":"PromotionMaterial","Index":"Leaf1","Count":2},
                {"Type":"PromotionMaterial","Index":"Fang1","Count":1},{"Type":"PromotionMaterial","Index":"Feather1","Count":1}],
               "AdditionalRewards":[{"Type":"EvolveMaterial","Index":"Crystal1","Count":2}]}]}
            """
        );

    // The levels that the campaign so far brought each gave a bonus of stamina, which a player would have spent
    // on the way: the purse shows a little under the level's refill limit.
    static void SpendStaminaOfLevelUps(Player player)
    {
        // Multiplies before dividing, as 4 / 5 alone would be zero in whole numbers. A limit of 60
        // would give 48, and one of 61 also 48, since the remainder is dropped. The level is the
        // one reached after the progress was arranged.
        var held = player.Call.Tables["UserLevelInfo"][player.Profile.Level].Int("StaminaRefillLimit") * 4 / 5;
        // A player at or below that mark is left alone, so the amount taken is always above zero.
        // With a mark of 48 and 75 held, 27 are taken.
        if (player.Amount(Currency.Stamina) > held)
            player.Take(Goods.Of(Currency.Stamina, player.Amount(Currency.Stamina) - held));
    }

    /// <summary>
    /// Joins two arrangements into the single one that OnCampaign accepts, and runs them in the
    /// order written on the same player. Callers give the progress first and the star rewards
    /// second.
    /// </summary>
    static Action<Player> Then(Action<Player> first, Action<Player> second) =>
        player =>
        {
            first(player);
            second(player);
        };

    /// <summary>A player who has come so far, on the campaign's screen.</summary>
    public static Exhibit OnCampaign(string name, Action<Player> arrange, Action<TestGame> open) =>
        Show(
            name,
            () =>
                TestGame.InLobby(player =>
                {
                    // Arranging comes first, because the trimming reads the level and stamina that
                    // it leaves behind.
                    arrange(player);
                    SpendStaminaOfLevelUps(player);
                }),
            game =>
            {
                PanelLayerManager.Instance.ShowPanel(PanelType.Campaign);
                game.WaitFor<CampaignPanel>();
                // Gives the panel half a second after it appears before the exhibit's step selects
                // or presses anything on it.
                game.RunSeconds(0.5);
                open(game);
            }
        ) with
        {
            Seconds = 3,
        };
}
