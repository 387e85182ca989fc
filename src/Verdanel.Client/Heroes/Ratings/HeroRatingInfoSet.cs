/*
 * Shows a hero's three average ratings once the server has sent them. Init stores the index and
 * UpdateData hides the lines and sends the request; OnAverages fills and shows them if the reply
 * belongs to the current hero and holds a rating.
 */
using System.Reactive.Disposables;

namespace Verdanel.Client.Heroes;

/// <summary>A hero's three averages, player against player, against the world and overall, from the server.</summary>
public sealed class HeroRatingInfoSet : Component
{
    public HeroRatingInfo PVPInfo = null!;
    public HeroRatingInfo PVEInfo = null!;
    public HeroRatingInfo Info = null!;

    public string? _heroIndex;
    /// <summary>
    /// Assigning a new subscription disposes the one before it, which is how an older request is
    /// cut off.
    /// </summary>
    SerialDisposable _disposable = new();

    public void Init(string heroIndex)
    {
        _heroIndex = heroIndex;
        UpdateData();
    }

    public void UpdateData()
    {
        // Hidden first, so the previous hero's averages do not stand under a new hero while the
        // reply is awaited.
        ShowLines(false);
        if (_heroIndex is null)
            return;
        // Only the latest request may fill the lines: a late reply for an earlier hero is dropped here and below.
        _disposable.Disposable = DelayedRequestManager2
            .Instance.GetHeroRatingInfo_AsObservable(_heroIndex)
            .Watch(OnAverages, _ => { });
    }

    void OnAverages(JSONNode reply)
    {
        var index = reply["Index"].Value;
        Developer.Log(VDL_LOG.DEBUG, () => $"=================={index}, {_heroIndex}---{index != _heroIndex}");
        if (index != _heroIndex)
            return;
        var (pvp, pve, all) = (reply["PvpRating"].AsFloat, reply["PveRating"].AsFloat, reply["Rating"].AsFloat);
        // Three zeros count as no ratings yet and the lines stay hidden; 4.5, 0 and 2.2 would show
        // all three lines, the zero included.
        if (pvp == 0 && pve == 0 && all == 0)
            return;
        PVPInfo.Init("{HeroRating_PVPRating}", pvp);
        PVEInfo.Init("{HeroRating_PVERating}", pve);
        Info.Init("{HeroRating_Rating}", all);
        ShowLines(true);
    }

    void ShowLines(bool shown)
    {
        PVPInfo.Node.IsActive = shown;
        PVEInfo.Node.IsActive = shown;
        Info.Node.IsActive = shown;
    }

    protected override void OnDestroyed() => _disposable.Dispose();

    /// <summary>The side of the lines' stars.</summary>
    public float StarSize = 18;

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Line(out PVPInfo, nameof(PVPInfo)),
                Line(out PVEInfo, nameof(PVEInfo)),
                Line(out Info, nameof(Info))
            )
            .Named("HeroRatingInfoSet");

    /// <summary>
    /// StarSize is read while the layout is built, so it must be set before then.
    /// </summary>
    Node Line(out HeroRatingInfo line, string name) =>
        Make(new HeroRatingInfo { StarSize = StarSize }).Wire(out line).Named(name);
}
