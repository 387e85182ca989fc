/*
 * Keeps the map's layers at one scroll position, saves that position when focus is lost and
 * restores it when the map is focused again, shows the signs of running events and leads each
 * place to its screen. Layout has to fill BgContents and the sign fields before OnCreated sizes
 * the array of positions and watches each layer. From then on every scroll report passes through
 * AdjustScroll. OnFocus also starts the popup chain, and DisplayLocation works apart from all
 * this, needing only the PanelType it is given.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>
/// The lobby's main screen: a wide map that scrolls sideways, with a sign at each place. Every way into a mode from
/// the lobby goes through <see cref="DisplayLocation"/>.
/// </summary>
public sealed partial class WorldMapPanel : SceneSingleton<WorldMapPanel>
{
    const float FirstPosition = 0.05f;
    /// <summary>
    /// Scroll positions run from 0 to 1, and two that lie this close count as the same.
    /// </summary>
    const float Epsilon = 0.00001f;

    /// <summary>The layers of the map; the first leads and the others follow it.</summary>
    public ScrollView[] BgContents = null!;
    public LocationSign LocationSign_EventMagicTowerBase = null!;
    public LocationSign LocationSign_EventTimeRift = null!;
    public LocationSign LocationSign_RouletteEvent = null!;
    public LocationSign LocationSign_PuzzleEvent = null!;
    public LastHeroesRenderTexturePanel LastHeroes = null!;
    public TimeRewardNotice TimeRewardNotice = null!;

    /// <summary>
    /// One entry per layer, in the order of BgContents: written on each scroll and on losing focus,
    /// read back by OnFocus.
    /// </summary>
    float[] horizontalNormalizedPositions = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        horizontalNormalizedPositions = new float[BgContents.Length];
        for (var layer = 0; layer < BgContents.Length; layer++)
        {
            // Each handler needs its own copy: a lambda that captured the loop's variable would
            // see its final value, BgContents.Length, and index past the end.
            var index = layer;
            BgContents[layer].Scrolled.Watch(_ => OnScrollChanged(index)).WhileAlive(this);
        }
    }

    protected override void OnStarted()
    {
        ForceScroll(FirstPosition);
        // Remembers what the layers report after the move, so that a later OnFocus puts back the
        // position they really hold.
        for (var layer = 0; layer < BgContents.Length; layer++)
            horizontalNormalizedPositions[layer] = BgContents[layer].HorizontalPosition;
    }

    protected override void OnEnabled()
    {
        // These two handlers have no WhileEnabled to end them, so OnDisabled must remove exactly
        // the same pair; otherwise each new enabling would add another call per focus change.
        PanelLayerManager.FocusHandler += OnFocus;
        PanelLayerManager.UnfocusHandler += OnUnfocus;
        ShowEventSigns();
        Timers.Every(1).Watch(ShowEventSigns).WhileEnabled(this);
        // Placed at once as well as on a resize, because a change of the canvas is not heard while
        // the panel is disabled.
        PlaceStage();
        Screen.Resized.Watch(_ => PlaceStage()).WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        PanelLayerManager.UnfocusHandler -= OnUnfocus;
    }

    /// <summary>Puts the leading layer at a place from 0 (the left end) to 1, and the others with it.</summary>
    public void ForceScroll(float horizontalNormalizedPosition)
    {
        BgContents[0].HorizontalPosition = horizontalNormalizedPosition;
        AdjustScroll(0);
    }

    public void OnScrollChanged(int currentSelectedScrollIndex) => AdjustScroll(currentSelectedScrollIndex);

    /// <summary>A tap on open ground stops the map where it is.</summary>
    public void OnClickEmptySpace()
    {
        foreach (var layer in BgContents)
            layer.Stop();
    }

    /// <summary>
    /// Brings the other layers to the source's position. Say layer 0 moves to 0.4 while layer 1
    /// stands at 0.3 and is remembered there: the memory becomes 0.4 and layer 1 is moved. Its own
    /// report then finds layer 0 already at 0.4, and nothing more moves. With the single layer that
    /// Layout makes, the call only records the position.
    /// </summary>
    void AdjustScroll(int sourceScrollIndex)
    {
        var position = BgContents[sourceScrollIndex].HorizontalPosition;
        for (var layer = 0; layer < BgContents.Length; layer++)
        {
            // Read before the entry is overwritten, since the test below needs the position from
            // before this scroll.
            var remembered = horizontalNormalizedPositions[layer];
            horizontalNormalizedPositions[layer] = position;
            // Moving a layer reports back here; the tests of nearness end that echo.
            if (
                layer != sourceScrollIndex
                && !Util.NearlyEqual(BgContents[layer].HorizontalPosition, position, Epsilon)
                && !Util.NearlyEqual(remembered, position, Epsilon)
            )
                BgContents[layer].HorizontalPosition = position;
        }
    }

    public void OnUnfocus(Node go, bool hidingAllPanels)
    {
        // Runs for whichever panel loses focus, as the node is not compared here; the position is
        // noted before the layer is stopped.
        for (var layer = 0; layer < BgContents.Length; layer++)
        {
            horizontalNormalizedPositions[layer] = BgContents[layer].HorizontalPosition;
            BgContents[layer].Stop();
        }
    }

    public void OnFocus(Node go, bool hidingAllPanels)
    {
        // The handler hears the focus of other panels too, and only the map's own may restore the
        // scroll and offer popups.
        if (go != Node)
            return;
        for (var layer = 0; layer < BgContents.Length; layer++)
        {
            BgContents[layer].HorizontalPosition = horizontalNormalizedPositions[layer];
            // Stopped after it is put back, so that leftover movement does not carry the layer
            // away from the restored position.
            BgContents[layer].Stop();
        }
        if (MayOfferPopups(hidingAllPanels))
            StartPopupChain();
        TimeRewardNotice.UpdateUI();
    }

    /// <summary>
    /// Offers wait while a guide of these four kinds is running, while all panels are being hidden
    /// and while LoadScene still holds information. A refused round is not queued; the next focus
    /// of the map tests again.
    /// </summary>
    static bool MayOfferPopups(bool hidingAllPanels) =>
        !Guide.GuideManager.IsAnyOngoing(
            GuideTreatType.LockButton,
            GuideTreatType.ShowText,
            GuideTreatType.ShowFullScreen,
            GuideTreatType.DialogueScript
        )
        && !hidingAllPanels
        && LoadScene.IsEmptyLastInfo();

    /// <summary>
    /// Called again by the timer in OnEnabled, because an event can begin or end while the player
    /// stays on the map. A sign shows as long as at least one active event of its kind is found.
    /// </summary>
    void ShowEventSigns()
    {
        Show(LocationSign_EventMagicTowerBase, TimeEventWhat.EventMagicTower);
        Show(LocationSign_EventTimeRift, TimeEventWhat.EventTimeRift);
        Show(LocationSign_RouletteEvent, TimeEventWhat.RouletteEvent);
        Show(LocationSign_PuzzleEvent, TimeEventWhat.PuzzleEvent);

        static void Show(LocationSign sign, TimeEventWhat kind) =>
            sign.SetActive(Account.GetTimeEventsBy(kind, activeOnly: true).Count > 0);
    }

    /// <summary>Opens the screen of a place.</summary>
    public void DisplayLocation(PanelType displayPanelType)
    {
        Developer.Log(VDL_LOG.INFO, () => "DisplayLocation : " + displayPanelType);
        var panels = PanelLayerManager.Instance;
        switch (displayPanelType)
        {
            case PanelType.Advertise:
                Util.ShowIronSourceRewardedVideo(
                    IronSourceType.Common,
                    IronSourceCommonFromType.LobbyBalloon,
                    null,
                    repeating: false
                );
                break;
            case PanelType.Guild:
                // Membership is read at each press, so a player who has joined or left a guild
                // since the last one is led to the right screen.
                panels.ShowPanel(Account.GuildInfo.Value.IsJoinedGuild() ? PanelType.GuildMain : PanelType.GuildJoin);
                break;
            case PanelType.GuildWarMap:
                // The map readies itself each time it is opened (see its registration).
                panels.ShowPanel(PanelType.GuildMain, () => panels.ShowPanel(PanelType.GuildWarMap));
                break;
            // The siege is reached through the castle, and its back button returns there.
            case PanelType.Siege:
                panels.ShowPanel(PanelType.Castle, () => panels.ShowPanel(PanelType.Siege));
                break;
            case PanelType.Arena:
                panels.ShowPanel(PanelType.Arena, () => Arenas.ArenaMainPanel.Instance.Init());
                break;
            case PanelType.Episode:
                ShowEpisode();
                break;
            // The market's sign leads to its gate, where the peddler, the shop and the wardrobe stand.
            case PanelType.SpecialShop:
                SoundManager.PlayUI("UI_MainMenu_SpecialShopClick");
                panels.ShowPanel(PanelType.Shop);
                break;
            default:
                // The sound's name is built from the enum member, as in UI_MainMenu_CastleClick
                // for PanelType.Castle, so renaming a member changes the sound that is asked for.
                SoundManager.PlayUI("UI_MainMenu_" + displayPanelType + "Click");
                panels.ShowPanel(displayPanelType);
                break;
        }
    }

    static void ShowEpisode()
    {
        // An episode under way is opened directly at its own index; only without one does the
        // player get to choose.
        if (EpisodeManager.ExistProceedingEpisode())
            PanelLayerManager.Instance.ShowPanel(
                PanelType.Episode,
                () => EpisodePanel.Instance.Init(EpisodeManager.EpisodeProceedingIndex, "")
            );
        else
            PanelLayerManager.Instance.ShowPanel(PanelType.EpisodeSelect);
    }
}
