/*
 * Runs the choice of war fighters, from the guild's member list to the request that joins the
 * matching. OnCreated reads the limits and wraps each member once; UpdateUI sorts these wrappers
 * and refills the pooled rows from them. Choices live in the wrappers' Selected flags, which is
 * why they survive sorting and row reuse. A tick travels from the row to
 * OnSelectGuildWarApplicationMember, which enforces the maximum, while the minimum only controls
 * the apply button. Apply sends the chosen nicknames after the leader confirms.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// Where a guild's leader picks the members who fight in the coming war and enters the guild for matching. Those who
/// fought in the last war are ticked when the list is first filled; a later change of the order keeps the leader's
/// choices as they are.
/// </summary>
public sealed partial class GuildWarApplicationPopup : PopupBase
{
    /// <summary>
    /// Holds the one-second timer between OnEnabled and OnDisabled; it is cleared rather than
    /// disposed so that the next showing can add a new one.
    /// </summary>
    readonly CompositeDisposable whileShown = [];
    int _minGuildWarMemberCount;
    int _maxGuildWarMemberCount;
    List<GuildWarApplicationMember> _guildWarApplicationMembers = [];
    GuildMemberSortDropdownDataProvider[] _guildMemberSortDropdownDataProviders = [];
    /// <summary>
    /// Set at the end of the first complete UpdateUI and never reset, so the last war's fighters
    /// are ticked once in the popup's life.
    /// </summary>
    bool firstFillDone;

    public IReadOnlyList<GuildWarApplicationMember> Members => _guildWarApplicationMembers;

    /// <summary>A member of the guild and whether the leader has chosen them.</summary>
    public sealed class GuildWarApplicationMember(GuildMemberInfo guildMemberInfo)
    {
        public GuildMemberInfo GuildMemberInfo { get; } = guildMemberInfo;
        public bool Selected { get; set; }
    }

    static GuildWarManager War => GuildWarManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        var config = Tables.GuildWarConfigInfo;
        _minGuildWarMemberCount = config.GetInt("MinGuildWarMemberCount");
        _maxGuildWarMemberCount = config.GetInt("MaxGuildWarMemberCount");
        GuildWarApplicationDescText.SetText("{GuildWar_ApplicationDesc}", _minGuildWarMemberCount);
        // Taken once, when the popup is created; UpdateUI reorders these same objects and does not
        // read the guild again.
        _guildWarApplicationMembers =
        [
            .. MyAccountInfo
                .Instance.GuildInfo.Value.GetAllMemberInfo()
                .Select(member => new GuildWarApplicationMember(member)),
        ];
        _guildMemberSortDropdownDataProviders = GuildMemberSort.DataProviders();
        GuildMemberSortDropdown.Options = [.. _guildMemberSortDropdownDataProviders.Select(choice => choice.Label)];
        // The starting sort and direction are set before their handlers are attached, so neither
        // sets off a refill.
        GuildMemberSortDropdown.SetSilently(0);
        GuildMemberSortDropdown.Changed.Add(_ => UpdateUI());
        GuildMemberSortToggleButton.IsOn = false;
        GuildMemberSortToggleButton.OnChanged.Add(UpdateUI);
        ApplyButton.Clicked.Watch(_ => OnClickApply()).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        UpdateUI();
        // Called once by hand so that the time is right at once, not only after the timer's first
        // second.
        UpdateLeftTimeToApplicationDeadline(0);
        whileShown.Add(Timers.Every(1).Watch(UpdateLeftTimeToApplicationDeadline));
    }

    protected override void OnDisabled() => whileShown.Clear();

    public void UpdateUI()
    {
        if (!IsApplyDataComplete)
            return;
        var choice = _guildMemberSortDropdownDataProviders[GuildMemberSortDropdown.Value];
        var sorted = GuildMemberSort.Sorted(
            _guildWarApplicationMembers,
            member => member.GuildMemberInfo,
            choice.GuildMemberSortType,
            GuildMemberSortToggleButton.IsOn
        );
        // The sorted list replaces the old one, so Apply later sends the nicknames in this order.
        _guildWarApplicationMembers = sorted;
        // The start of the preparation decides who may be ticked; the deadline shown below comes
        // from the current state's end instead.
        var cutOff = War.GetGuildWarStateBy(GuildWarStateType.Prepare).StartAt;
        var lastWar = War.GuildWarResultData.Value.Members.Select(member => member["Nickname"].Value).ToHashSet();
        GuildMemberDisplayedLayout.ReleaseAll();
        foreach (var member in _guildWarApplicationMembers)
        {
            var row = GuildMemberDisplayedLayout.Get<GuildWarApplicationListItem>();
            // Must come before the tick below, which needs the row's eligibility, its member and
            // its callback. That tick is not silent: it goes through OnToggle, so the maximum also
            // holds for last war's fighters.
            row.SetData(member, cutOff, OnSelectGuildWarApplicationMember);
            // Only the first fill ticks the last war's fighters: the leader's later choices are theirs to keep.
            if (!firstFillDone && lastWar.Contains(member.GuildMemberInfo.Nickname) && row.CanTakePart)
                row.CheckToggle.IsOn = true;
            GuildMemberDisplayedLayout.AddToUpdateList(row);
        }
        firstFillDone = true;
        GuildMemberDisplayedLayout.UpdateDisplayedItems();
        UpdateSelectedGuildMemberCount();
    }

    /// <summary>
    /// The row has already stored the tick, so the count includes it and the test is "greater
    /// than". With a maximum of 20, the 20th tick stays and the 21st is undone. Unticking never
    /// enters the branch, as Selected is then false.
    /// </summary>
    public void OnSelectGuildWarApplicationMember(GuildWarApplicationListItem guildWarApplicationListItem)
    {
        var chosen = ChosenCount();
        if (guildWarApplicationListItem.GuildWarApplicationMember?.Selected == true && chosen > _maxGuildWarMemberCount)
        {
            // Silent, so that undoing the tick does not call back into this method; Selected
            // therefore has to be cleared by hand on the next line.
            guildWarApplicationListItem.CheckToggle.SetSilently(false);
            guildWarApplicationListItem.GuildWarApplicationMember.Selected = false;
            DialogManager.Instance.CreateMessage("GuildWar_ApplicationMemberCountLimit", _maxGuildWarMemberCount);
        }
        // Counts afresh, because the count taken above still includes a tick that was just undone.
        UpdateSelectedGuildMemberCount();
    }

    public void UpdateSelectedGuildMemberCount()
    {
        var chosen = ChosenCount();
        SelectedGuildMemberCountText.SetText(
            "{GuildWar_SelectedMemberCount}",
            chosen,
            Tables.GuildWarConfigInfo.GetStr("MaxGuildWarMemberCount")
        );
        // Only the minimum is tested here. If it were 10, the button would be off at 9 and on at
        // 10.
        ApplyButton.IsInteractable = chosen >= _minGuildWarMemberCount;
    }

    /// <summary>
    /// The timer's tick number is ignored; the end time is read anew on each call, so a changed war
    /// state shows within a second.
    /// </summary>
    public void UpdateLeftTimeToApplicationDeadline(long data) =>
        LeftTimeToApplicationDeadlineText.SetText(
            "{GuildWar_LeftTimeToGuildWarDeadline}",
            TimeManager.GetLeftTimeInFormatToDayHHMM(War.GuildWarState.Value.EndAt, true)
        );

    int ChosenCount() => _guildWarApplicationMembers.Count(member => member.Selected);

    /// <summary>
    /// Asks first, naming the number chosen; only confirming runs Apply, and cancelling leaves the
    /// choices as they are.
    /// </summary>
    void OnClickApply() =>
        DialogManager.Instance.CreateMessageWithAction(
            "GuildWar_ApplicationConfirmDesc",
            Apply,
            () => { },
            ChosenCount()
        );

    /// <summary>The chosen nicknames go in the order of the list on screen.</summary>
    void Apply()
    {
        var nicknames = _guildWarApplicationMembers
            .Where(member => member.Selected)
            .Select(member => member.GuildMemberInfo.Nickname)
            .ToList();
        HTTPNetworkManager
            .Instance.GuildWarMatchJoin_AsObservable(nicknames)
            .Watch(
                _ =>
                {
                    // Refreshes the guild's data after joining. The message and the closing do not
                    // wait for it, and its failure is ignored because the application has already
                    // succeeded.
                    HTTPNetworkManager.Instance.GetGuild_AsObservable().Watch(onError: _ => { });
                    DialogManager.Instance.CreateMessage("GuildWar_ApplicationCompleted");
                    ClosePopup();
                },
                _ => { }
            );
    }
}
