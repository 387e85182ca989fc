/*
 * Fills the covers that lie over the map, a titled block or a victory or defeat banner, and opens
 * the popups that greet a phase. UpdateUI and its helpers call in here after HideAll has switched
 * the covers off and _guildWarState has been read afresh, so the methods need only switch on what
 * they fill. The countdowns are timers kept in _disposable, which UpdateUI empties on each refresh
 * and OnDisabled when the panel goes, so they don't pile up.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

// What covers the map outside the fighting, the countdowns in it, and the popups that greet a phase once a war.
partial class GuildWarMapPanel
{
    const string VictoryPicture = "MyUIs/BattleScene/victory";
    const string DefeatPicture = "MyUIs/BattleScene/defeated";

    /// <summary>The phase's name over the map, with the words given or, for none, a countdown to its end.</summary>
    public void UpdateBlock(string msg)
    {
        Block_Container.IsActive = true;
        // The outer braces survive the interpolation, so a table name N becomes the text key {N}.
        Block_TitleText.SetText(
            $"{{{ConstVar.GuildWarStateTypeIngNames_ByGuildWarStateType[_guildWarState.GuildWarStateType]}}}"
        );
        // Given words start no timer, which would otherwise overwrite them on its first tick.
        if (msg.Length > 0)
        {
            Block_LeftTimeText.SetText(msg);
            return;
        }
        Timers.Every(1).StartWith(0).Watch(UpdateLeftTimeToBlockEnd).WhileEnabled(this).AddTo(_disposable);
    }

    /// <summary>
    /// Reads the phase and its end anew on each tick, so it holds no copy that could go stale.
    /// </summary>
    public void UpdateLeftTimeToBlockEnd() =>
        Block_LeftTimeText.SetText(
            "{GuildWar_LeftTimeToStateEnd}",
            Util.GetTs(ConstVar.GuildWarStateTypeNames_ByGuildWarStateType[_guildWarState.GuildWarStateType]),
            TimeManager.GetLeftTimeInFormatToDayHHMM(_guildWarState.EndAt, true)
        );

    /// <summary>Tells a guild member who does not fight in this war that it goes on without them.</summary>
    public void UpdateNoGuildWarMember()
    {
        // In Prepare the notice waits for a completed application; Ready and Reward fall to the
        // last arm and show none.
        var shown = _guildWarState.GuildWarStateType switch
        {
            GuildWarStateType.Prepare => War.IsApplicationCompleted && !War.AmIGuildWarMember,
            GuildWarStateType.Match
            or GuildWarStateType.FirstHalf
            or GuildWarStateType.Break
            or GuildWarStateType.SecondHalf => !War.AmIGuildWarMember,
            _ => false,
        };
        NoGuildWarMemberDescContainer.IsActive = shown;
        NoGuildWarMemberDescText.SetText("{GuildWar_NoGuildWarMemberDesc}", Markup.Literal(Account.Nickname.Value));
    }

    /// <summary>Victory or defeat over the map, its words while the war is decided, and the time to the rewards' end.</summary>
    public void UpdateBattleResult(bool isReward)
    {
        Result_Container.IsActive = true;
        var max = Tables.GuildWarConfigInfo.GetInt("MaxGuildWarVictoryPoint");
        var result = CurrentResult(max);
        Result_WinImage.Sprite = Assets.LoadOrPlaceholder<Sprite>(result.IsVictory ? VictoryPicture : DefeatPicture);
        Result_WinImage.IsEnabled = true;
        Result_DescText.SetText($"{{{result.DescriptionKey}}}", result.DescriptionArgument(max));
        // The reward phase keeps the picture and the countdown but drops the words.
        Result_DescText.Node.IsActive = !isReward;
        Timers.Every(1).StartWith(0).Watch(UpdateLeftTimeToRewardEnd).WhileEnabled(this).AddTo(_disposable);
    }

    /// <summary>
    /// Without a war id there are no live scores to compare, so the result held by the manager is
    /// used; otherwise both guilds' current points decide.
    /// </summary>
    static GuildWarMapRules.Result CurrentResult(int max)
    {
        if (War.GuildWarId.Length == 0)
        {
            var held = War.GuildWarResultData.Value;
            return GuildWarMapRules.OfHeldResult(held.IsWin, held.VictoryPoint, max);
        }
        // Missing own data counts as 0 points, while a missing opponent stays null, so OfPoints
        // can tell no opponent from one with 0.
        var own = War.GetGuildData(War.MyGuildWarTeamType)?["VictoryPoint"].AsInt ?? 0;
        var opponent = War.GetGuildData(War.OtherGuildWarTeamType)?["VictoryPoint"].AsInt;
        return GuildWarMapRules.OfPoints(own, opponent, max);
    }

    /// <summary>
    /// Takes the Reward state's end and not the current phase's, because the banner also appears
    /// when a war has ended during Match or a fighting phase.
    /// </summary>
    public void UpdateLeftTimeToRewardEnd() =>
        Result_LeftTimeText.SetText(
            "{GuildWar_LeftTimeToRewardEnd}",
            TimeManager.GetLeftTimeInFormatToDayHHMM(War.GetGuildWarStateBy(GuildWarStateType.Reward).EndAt, true)
        );

    /// <summary>
    /// Each greeting has its own setting key, so having seen this one does not silence the second
    /// half's, which opens the same popup.
    /// </summary>
    public void CheckShowGuildWarStartFirstHalfPopup() =>
        ShowOncePerWar(
            GuildWarStateType.FirstHalf,
            "LastShowGuildWarStartFirstHalfPopup_GuildWarId",
            "GuildWarStartPopup",
            "{GuildWarStartPopup_FirstHalf_Title}",
            [GuildWarStateType.FirstHalf]
        );

    public void CheckShowGuildWarStartSecondHalfPopup() =>
        ShowOncePerWar(
            GuildWarStateType.SecondHalf,
            "LastShowGuildWarStartSecondHalfPopup_GuildWarId",
            "GuildWarStartPopup",
            "{GuildWarStartPopup_SecondHalf_Title}",
            [GuildWarStateType.SecondHalf]
        );

    public void CheckShowGuildWarBreakTimePopup() =>
        ShowOncePerWar(
            GuildWarStateType.Break,
            "LastShowGuildWarBreakTimePopup_GuildWarId",
            "GuildWarBreakTimePopup",
            "{GuildWarBreakTimePopup_Title}",
            null
        );

    /// <summary>
    /// Opens the popup only for a member, in the given phase of a running war. With war "17" stored
    /// under the key, a further refresh in "17" returns early, while war "18" differs and is
    /// greeted again.
    /// </summary>
    void ShowOncePerWar(GuildWarStateType state, string settingKey, string popup, string title, object?[]? data)
    {
        var warId = War.GuildWarId;
        if (
            War.GuildWarEnd.Value
            || !War.AmIGuildWarMember
            || _guildWarState.GuildWarStateType != state
            || warId.Length == 0
            || Account.GetString(settingKey, "") == warId
        )
            return;
        DialogManager.Instance.CreatePopup(popup, title, data);
        // UpdateUI runs on every change of the war data, so without this the popup would open
        // again at each refresh.
        Account.SetString(settingKey, warId);
    }
}
