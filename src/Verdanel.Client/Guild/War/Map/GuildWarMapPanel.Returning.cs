using static Verdanel.Client.Core.MyEnum;
using PopupCreateData = Verdanel.Client.UI.PopupWindow.PopupCreateData;

namespace Verdanel.Client.Guild;

// Back from a guild-war battle: the taking of the spot, or the spot's panel, and then the battle's result.
partial class GuildWarMapPanel
{
    const string OccupyRoutine = nameof(OccupySpot);

    void ReturnFromBattle()
    {
        if (!LoadScene.HasLastGameResultData(GAME_MODE.GuildWar))
        {
            HideLoadingScreen();
            return;
        }
        var record = LoadScene.GetAndClearLastGameResultData(GAME_MODE.GuildWar).Data;
        if (!_guildWarSpots.TryGetValue(record["SpotNumber"].Value, out var spot))
        {
            // A spot that the map does not hold has no panel and no result to show; the loading screen
            // still goes.
            Developer.Warning(VDL_LOG.DEBUG, () => $"The war map has no spot {record["SpotNumber"].Value}.");
            HideLoadingScreen();
            return;
        }
        var fighting =
            !War.GuildWarEnd.Value
            && _guildWarState.GuildWarStateType is GuildWarStateType.FirstHalf or GuildWarStateType.SecondHalf;
        if (record["Win"].AsBool)
        {
            if (!fighting || spot.GuildWarTeamTypeForOwner != War.OtherGuildWarTeamType || spot.DefenceTeamsCount == 0)
            {
                ShowOccupiedSpot(spot, () => ShowBattleResult(record, spot), SpotOccupyDirectionSeconds);
                HideLoadingScreen();
            }
            else
                OpenSpotInfo(spot, () => ShowBattleResult(record, spot));
        }
        else if (fighting)
            OpenSpotInfo(spot, null);
        else
            HideLoadingScreen();
    }

    static void OpenSpotInfo(GuildWarSpot spot, Action? then) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.GuildWarSpotInfo,
            () =>
            {
                GuildWarSpotInfoPanel.Instance.InitByGuildWarSpot(spot);
                then?.Invoke();
                HideLoadingScreen();
            }
        );

    static void ShowBattleResult(JSONNode record, GuildWarSpot spot) =>
        DialogManager.Instance.CreatePopup(
            "GuildWarBattleResultPopup",
            "{GuildWarResultPopup_Title}",
            [record, spot],
            new PopupCreateData
            {
                CloseType = POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP,
                OnCloseCallback = () => ShowAcquiredSpellScroll(record["AcquiredSpellScrollIndex"].Value),
            }
        );

    static void ShowAcquiredSpellScroll(string index)
    {
        if (index.Length == 0)
            return;
        DialogManager.Instance.CreatePopup(
            "GuildWarAcquiredSpellScrollPopup",
            "{GuildWarAcquiredSpellScrollPopup_Title}",
            [index]
        );
    }

    static void HideLoadingScreen() => LoadingScreenHolder.InstanceOrNull?.Hide();

    /// <summary>Gathers the spot's defenders over it for a while, with the map held still and the input stopped.</summary>
    public void ShowOccupiedSpot(GuildWarSpot guildWarSpot, Action? onCompleted, float waitForSecondes)
    {
        StopRoutine(OccupyRoutine);
        StartRoutine(OccupySpot(guildWarSpot, onCompleted, waitForSecondes), OccupyRoutine);
    }

    IEnumerator<Wait> OccupySpot(GuildWarSpot spot, Action? onCompleted, float seconds)
    {
        DeactiveCoverImage.IsActive = true;
        MapScrollRect.Horizontal = false;
        ScrollMapTo(spot.Node);
        GuildWarSpotOccupyInfo.Node.IsActive = true;
        // The defenders gather over the spot and its neighbours' signs, which stay in sight; their pills give way to
        // them, and come back with the map.
        ShowSpotPills(false);
        GuildWarSpotOccupyInfo.SetData(spot);
        // Over the middle of the spot, wherever the map has scrolled to.
        var middle = spot.Node.Box.Bounds.Center;
        GuildWarSpotOccupyInfo.Node.Position = new(middle.X, middle.Y, GuildWarSpotOccupyInfo.Node.Position.Z);
        // The line that says how many held it stands on the open sea under the map's lowest isles, whichever spot
        // was taken, so that it covers no isle, building or sign; any sign that it still meets gives way to it.
        if (spot.SpotNumber is >= 1 and var number && number <= SpotPlaces.Length)
        {
            var place = SpotPlaces[number - 1];
            GuildWarSpotOccupyInfo.PlaceLine(new(OccupyLinePlace.X - place.X, place.Y - OccupyLinePlace.Y));
        }
        yield return Wait.Frame;
        HideSignsUnder(GuildWarSpotOccupyInfo.DescPill.Box.Bounds);
        yield return Wait.Seconds(seconds);
        DeactiveCoverImage.IsActive = false;
        GuildWarSpotOccupyInfo.Node.IsActive = false;
        foreach (var each in _guildWarSpots.Values)
            each.Tags.IsActive = true;
        ShowSpotPills(true);
        MapScrollRect.Horizontal = true;
        onCompleted?.Invoke();
    }

    void HideSignsUnder(Rect line)
    {
        foreach (var each in _guildWarSpots.Values)
            each.Tags.IsActive = !each.Tags.Box.Bounds.Overlaps(line);
    }

    void ShowSpotPills(bool shown)
    {
        foreach (var spot in _guildWarSpots.Values)
            spot.Pills.IsActive = shown;
    }

    /// <summary>Scrolls the map until the place is in view, where a narrow window hides it.</summary>
    public void ScrollMapTo(Node target) => MapScrollRect.Reveal(target.Box);
}
