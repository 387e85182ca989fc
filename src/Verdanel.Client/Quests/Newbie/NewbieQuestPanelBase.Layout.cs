/*
 * Builds the node tree of a programme's panel and, through its out arguments and As calls, fills
 * the node fields that the panel's logic works on, so it must have run before OnCreated binds the
 * buttons. The tree stacks the programme view, the start sheet and the end sheet in one place, and
 * UpdateUIByState picks the one to show from the stored state. Texts, emblem and title come from
 * Programme, so the three panels share this one layout. Tabs, quest rows and counts are left empty
 * here: OnStarted adds the tabs, and the account's watches bring the rest.
 */
namespace Verdanel.Client.Quests;

partial class NewbieQuestPanelBase<TSelf>
{
    /// <summary>
    /// The right column is fixed at 280 and the left one grows into the remaining width. The tab
    /// list gets its buttons from OnStarted, one for each day up to LastDay, and
    /// QuestInfoButtonContainer gets pooled rows from UpdateQuestList, so nothing permanent should
    /// be put in either.
    /// </summary>
    protected override Node Layout() =>
        Page(
            Scenery(Painting.Newcomers),
            TitleBar(Gap(56), Title(Programme.Title)),
            Stack(
                Row(
                        Space.Medium,
                        Column(
                                Space.Small,
                                Make(
                                        new TabList
                                        {
                                            VerticalTabButton = false,
                                            TabButtonDistance = Space.Tiny,
                                            TabButtonTemplate = TemplateOf<TabButtonNewbieQuest>(),
                                        }
                                    )
                                    .As(out TabList),
                                // The day's band and Claim All end where the rows do, left of the list's bar.
                                Row(
                                        Space.Medium,
                                        Make(out NewbieQuestProgressButton_).Grow(),
                                        MainButton(out AllRewardButton, "{NewbieQuest_AllReward}").Width(150)
                                    )
                                    .Pad(right: ScrollBarWidth + 5),
                                ScrollList(
                                        Column(Space.Small)
                                            .As(out QuestInfoButtonContainer)
                                            .Pad(0, Space.Tiny, 0, Space.Small)
                                            .Fill()
                                    )
                                    .As(out QuestScrollView)
                                    .Grow()
                            )
                            .Grow(),
                        Column(
                                Space.Medium,
                                Row(
                                        Space.Small,
                                        Icon(Symbol.Hourglass, 28),
                                        Caption("{NewbieQuest_LeftTime}").Colored(Palette.Muted),
                                        Strong(out LeftTimeText).Colored(Palette.Time)
                                    )
                                    .Pad(Space.Medium, Space.Small)
                                    .Skinned(Skin.Card),
                                CompletionBlock()
                            )
                            .Width(280)
                            .AlignSelf(Anchor.Top)
                    )
                    .As(out ProgrammeView),
                StartView(),
                EndView()
            )
        );

    /// <summary>
    /// The progress group, the claim button and the received mark are alternatives, of which
    /// UpdateCompleteProgressInfo shows exactly one. With a last day of 7 and 3 days rewarded, the
    /// bar stands at 3/7; at 7 the button replaces it, and once the whole reward is received the
    /// mark replaces the button. The button and the mark start hidden, so the card opens on its
    /// bar.
    /// </summary>
    Node CompletionBlock()
    {
        // A reference to the object the panel created with itself, so the out arguments below fill
        // CompleteRewardContainer's own fields. Were its type a struct, they would fill a copy and
        // leave the panel's fields null.
        var block = CompleteRewardContainer;
        return Column(
                Space.Small,
                Heading("{NewbieQuest_CompleteHeading}", TextSize.Medium),
                Caption("{NewbieQuest_CompleteCaption}").Colored(Palette.Muted).Wrapping(),
                Stack(
                        // The programme's emblem on a medal, beside the grand prize it leads to.
                        Medal(IconSize.Medium.Y, Icon(Programme.Emblem, 60)).At(Anchor.Left),
                        Make(out block.RewardIcon).Size(IconSize.Medium).At(Anchor.Right)
                    )
                    .Height(IconSize.Medium.Y)
                    .Pad(Space.Medium, 0),
                Column(
                        Space.Tiny,
                        Bar(out block.ProgressBar, Palette.Amber, name: "ProgressBar"),
                        Strong(out block.ProgressText, name: "ProgressText").Centered()
                    )
                    .As(out block.ProgressGroup, "ProgressGroup"),
                MainButton(out block.ReceiveButton, "{Quest_Receive}", name: "ReceiveButton").Hidden(),
                Row(Space.Tiny, Icon(Symbol.Check, 24), Strong("{NewbieQuest_Rewarded}").Colored(Palette.Gold))
                    .Align(Anchor.Center)
                    .As(out block.Rewarded, "Rewarded")
                    .Hidden()
            )
            .Pad(Space.Medium)
            .Skinned(Skin.Panel)
            .As(out CompletionCard, "CompleteRewardContainer");
    }

    /// <summary>
    /// The description has no text yet: UpdateUIByState sets it in the Ready state from the
    /// programme's StartText and StartParameters. Sheet returns the view hidden, and the button
    /// stores Working, which brings the programme view in its place.
    /// </summary>
    Node StartView() =>
        Sheet(
                Programme.Emblem,
                Strong(out StartPanelContainer.Description2, name: "Description2").Centered().Wrapping(),
                MainButton(out StartPanelContainer.StartButton, "{NewbieQuest_Start}", name: "StartButton")
            )
            .As(out StartPanelContainer.Container, "StartPanelContainer");

    /// <summary>
    /// Shown in the Complete state, which OnCompletionShown stores after the whole programme's
    /// claim. Its button stores Ended and hides the panel; Ended shows the programme view, so this
    /// sheet does not return at the next opening.
    /// </summary>
    Node EndView() =>
        Sheet(
                Symbol.Trophy,
                Strong("{NewbieQuest_EndDescription}").Centered().Wrapping(),
                MainButton(out EndPanelContainer.EndButton, "{NewbieQuest_End}", name: "EndButton")
            )
            .As(out EndPanelContainer.Container, "EndPanelContainer");

    /// <summary>
    /// A view in place of the programme: a sheet in the middle of the painting, its title on a ribbon, its emblem
    /// in a glow, its words and its one button.
    /// </summary>
    Node Sheet(Symbol emblem, Node words, Node button) =>
        Stack(
                PopupFrame(
                        Title(Programme.Title, TextSize.Large),
                        null,
                        Stack(Rays(190), Icon(emblem, 112).At(Anchor.Center)).Height(136),
                        words,
                        button.Width(220).AlignSelf(Anchor.Center)
                    )
                    .Width(560)
                    .At(Anchor.Center)
            )
            .Fill()
            .Hidden();
}
