/*
 * Builds the screen on which a hunting team gets its ground: open grounds above the owned maps on
 * the left, the chosen map's details on the right. Layout puts the page together from FreeMaps,
 * OwnedMaps and Details, which store their controls in the fields as they build them. The two map
 * grids and the hero row start empty and are filled later by RefreshMapIcon_Free,
 * RefreshMapIcon_Inventory and ShowFitHeroes. The fields hold null until Layout has run, so
 * whatever uses them must come after it.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class JungleSelectMapPanel
{
    const float DetailWidth = 440;
    const float GroundsWidth = 600;

    // What the details beside the grounds leave under the open grounds.
    const float OwnedMapsMostHeight = 270;

    public Image MapImage = null!;
    public CustomText MapName = null!;
    public CustomText RequireCombatPower = null!;
    public CustomText DurationTime = null!;
    public CustomText MapDescription = null!;
    public Node Selected = null!;
    public Node FreeJungleMapContainer = null!;
    public Node InventoryJungleMapContainer = null!;
    public Node NoOwnedMaps = null!;
    public Node FitHeroContainer = null!;
    public ScrollView FitHeroScrollRect = null!;
    public ExtendButton RewardListButton = null!;
    public ExtendButton JungleMapBatchSellButton = null!;
    public ExtendButton GameReadyButton = null!;
    public ExtendButton SortDurationTimeButton = null!;
    public ExtendButton SortCombatPowerButton = null!;
    public ExtendButton ChangeFreeMapDifficultyButton = null!;
    public CustomText FreeMapDifficultyText = null!;
    /// <summary>
    /// The wording comes from the setter of CurrentFreeMapDifficulty and not from the layout, since
    /// it changes with the difficulty shown.
    /// </summary>
    public CustomText ChangeFreeMapDifficultyButtonText => ChangeFreeMapDifficultyButton.LabelText;

    /// <summary>
    /// The gold rim starts hidden over the page. OnMapIconClicked later moves this same node onto
    /// the chosen icon, so one rim serves both grids.
    /// </summary>
    protected override Node Layout() =>
        Page(
                Scenery(Painting.Jungle),
                TitleBar(BookScreens.BackButtonRoom(), Title("{Jungle_SelectMap}")),
                // The grounds stand as tall as the map's details beside them, the owned maps taking the rest.
                Row(Space.Large, Column(Space.Small, FreeMaps(), OwnedMaps()).Width(GroundsWidth).Stretch(), Details())
                    .AlignSelf(Anchor.Top)
            )
            .Overlay(SelectionRim().Colored(Palette.Gold).As(out Selected).Hidden());

    /// <summary>
    /// The heading and the switch get their texts when the difficulty is set. This grid has no
    /// scroll list around it, unlike the owned maps.
    /// </summary>
    Node FreeMaps() =>
        Panel(
                Row(
                        Space.Small,
                        Heading(out FreeMapDifficultyText, size: TextSize.Medium).Outlined().Grow(),
                        SmallButton(out ChangeFreeMapDifficultyButton, "", symbol: Symbol.Swap)
                    )
                    .Stretch(),
                Layouts.Grid(IconSize.Large, Space.Small).As(out FreeJungleMapContainer)
            )
            .Stretch();

    /// <summary>
    /// The minimum height keeps one row of icons open even when the grid is empty, which leaves
    /// room for the notice laid over it. RefreshMapIcon_Inventory turns that notice on and off.
    /// </summary>
    Node OwnedMaps() =>
        Panel(
                Row(
                        Space.Small,
                        Heading("{Jungle_OwnedMaps}", TextSize.Medium).Outlined().Grow(),
                        SmallButton(out SortDurationTimeButton, "{DurationTime}", symbol: Symbol.Sort),
                        SmallButton(out SortCombatPowerButton, "{CombatPower}", symbol: Symbol.Sort),
                        SmallButton(out JungleMapBatchSellButton, "{Jungle_BatchSell}", symbol: Symbol.Coin)
                    )
                    .Stretch(),
                ScrollList(Layouts.Grid(IconSize.Large, Space.Small).As(out InventoryJungleMapContainer))
                    .MinHeight(IconSize.Large.Y)
                    .Grow()
                    .Overlay(EmptyNotice(out NoOwnedMaps, "{Jungle_NoOwnedMaps}", Symbol.Map))
            )
            // The frame ends under its last row of maps, up to the room beside the details, past which they scroll.
            .MaxHeight(OwnedMapsMostHeight)
            .Stretch();

    /// <summary>
    /// The scroll view is assigned to its field while it is passed on, so that ShowFitHeroes can
    /// stop it when another map's heroes are drawn.
    /// </summary>
    Node Details() =>
        Panel(
                JungleMapCard.Head(
                    out MapImage,
                    out MapName,
                    out RequireCombatPower,
                    out DurationTime,
                    out MapDescription,
                    170
                ),
                Caption("{Jungle_FitHeroes}").Colored(Palette.Muted),
                HorizontalScroll(
                        Row(out FitHeroContainer, Space.Small).Height(IconSize.Small.Y),
                        FitHeroScrollRect = new ScrollView()
                    )
                    .Height(IconSize.Small.Y)
                    .Stretch(),
                ButtonRow(
                    PlainButton(out RewardListButton, "{RewardList}"),
                    MainButton(out GameReadyButton, "{Jungle_SendTeam}").Grow()
                )
            )
            .Width(DetailWidth);
}
