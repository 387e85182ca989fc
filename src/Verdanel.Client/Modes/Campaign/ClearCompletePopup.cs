/*
 * Plays back the rewards of a run of clears as a timed reveal. ApplyData passes the result to
 * Init, which empties the containers; OnEnabled then fixes the height of the scroll view and
 * starts DisplayResults, which adds a row for each clear, its icons, and at last the bottom block.
 * The Add methods share _rewardsHolder, which says where icons go, and _scrollViewHeight, the
 * running height, so a row or the bottom block must be added before the icons that belong in it.
 * ShownHeight works out the final height from the same data before anything is spawned.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The clears of a run, revealed one after the other: each clear's row and its rewards, then the totals and the
/// rewards that came on top. Data: [the result, whether to mark promotion materials].
/// </summary>
public sealed class ClearCompletePopup : PopupBase
{
    const float _iconSpan = 10;
    /// <summary>
    /// Serves only the height sums in AddProducts and BlockHeight. The grid itself gets just the
    /// icon size and the gap, so this must agree with the number of icons that fit across a card.
    /// </summary>
    const int IconsToALine = 5;

    readonly Template<ClearCompleteRow> LoopTopContainer = TemplateOf<ClearCompleteRow>();
    readonly Template<PropertyIcon> ProductIconTemplateInstance = MaterialAlarmIcon.Template(IconSize.Small);
    readonly Template NoRewardContainer = new(
        nameof(NoRewardContainer),
        () => Caption("{ClearCompletePopup_NoReward}").Centered()
    );

    /// <summary>
    /// Stays Missing until Init has run, which OnEnabled takes as a sign that there is nothing to
    /// reveal.
    /// </summary>
    JSONNode _jData = JSONNode.Missing;
    bool _isShowMaterialObtainAlarm;
    /// <summary>
    /// The sum of the blocks added so far, kept by hand as each one is spawned. It decides when
    /// ScrollToBottom moves the view.
    /// </summary>
    float _scrollViewHeight;

    /// <summary>Where the next icons go: inside the last clear's card, then under the totals.</summary>
    Node _rewardsHolder = null!;

    public ScrollView ScrollView = null!;
    public Node ContainerList = null!;
    public Node BottomContainer = null!;
    public Node BottomRewards = null!;
    public CustomText GuildTokenText = null!;
    public CustomText GuildPointText = null!;
    public CustomText RaidTokenText = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        ClearTicketSound.PlayOn(Node);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _isShowMaterialObtainAlarm = Data<bool>(1);
        Init(Data<JSONNode>(0));
    }

    protected override void OnEnabled()
    {
        if (!_jData.Exists)
            return;
        ScrollView.NormalizedPosition = Vector2.Zero;
        ScrollView.Node.Box.LayOutNow();
        ScrollView.Box.Height = Math.Min(ShownHeight(_jData), MostHeight);
        _scrollViewHeight = 0;
        StartRoutine(DisplayResults(), nameof(DisplayResults));
    }

    /// <summary>
    /// Uses the name under which OnEnabled started the routine, so no more rows or icons are
    /// spawned while the popup is disabled.
    /// </summary>
    protected override void OnDisabled() => StopRoutine(nameof(DisplayResults));

    /// <summary>
    /// Clears what an earlier reveal left behind, so that the popup can be filled again. It only
    /// prepares: the reveal itself starts in OnEnabled.
    /// </summary>
    public void Init(JSONNode jData)
    {
        _jData = jData;
        // Guild totals are hidden from a player without a guild. The raid total is left to
        // ShowTotals, which goes by the amount won.
        var inGuild = MyAccountInfo.Instance.IsJoinedGuild();
        foreach (var text in (CustomText[])[GuildTokenText, GuildPointText])
        {
            text.SetText("");
            text.Node.IsActive = inGuild;
        }
        // BottomContainer is built once in Layout and reused, so it must survive. ToList takes a
        // copy first, because destroying a child changes the list being walked.
        foreach (var child in ContainerList.Children.Where(child => child != BottomContainer).ToList())
            child.DestroyNow();
        BottomRewards.DestroyAllChildren();
        BottomContainer.IsActive = false;
        _rewardsHolder = BottomRewards;
    }

    /// <summary>
    /// A clear takes 0.3 s for its row, 0.15 s for each icon and 0.3 s of rest, so one with four
    /// icons takes about 1.2 s.
    /// </summary>
    IEnumerator<Wait> DisplayResults()
    {
        _scrollViewHeight = 0;
        var additional = new List<JSONNode>();
        var (guildToken, guildPoint, raidToken) = (0, 0, 0);
        ShowTotals(guildToken, guildPoint, raidToken);
        // A missing rate becomes 0, which AddLoopTopContainer takes as no bonus and hides the
        // rate-up icon.
        var goldRate = _jData["GoldRate"].Exists ? _jData["GoldRate"].AsFloat : 0;
        foreach (var (i, record) in _jData["AllRewards"].Childs.Index())
        {
            var rewards = record["Rewards"];
            AddLoopTopContainer(
                i,
                Util.GetCurrencyTypeReward(rewards, "Exp"),
                Util.GetCurrencyTypeReward(rewards, "Gold"),
                -_scrollViewHeight,
                goldRate
            );
            yield return Wait.Seconds(0.3);
            // Only the clear's own rewards are summed here; the additional ones appear as icons
            // and do not enter the totals.
            guildToken += Util.GetCurrencyTypeReward(rewards, "GuildToken");
            guildPoint += Util.GetCurrencyTypeReward(rewards, "GuildPoint");
            raidToken += Util.GetCurrencyTypeReward(rewards, "RaidToken");
            ShowTotals(guildToken, guildPoint, raidToken);
            yield return Wait.For(AddProducts(rewards, -_scrollViewHeight));
            // Held back until the last clear has been shown, then pooled into one block under the
            // totals.
            additional.AddRange(
                record["AdditionalRewards"].Childs.Where(reward => PropertyIcon.IsProperty(reward["Type"].Value))
            );
            yield return Wait.Seconds(0.3);
        }
        AddBottomContainer(-_scrollViewHeight);
        yield return Wait.Seconds(0.15);
        // AddProducts reads the children of a JSON node, so the list is wrapped in an array. With
        // nothing pooled it puts the no-reward notice under the totals.
        var pooled = new JSONArray();
        additional.ForEach(pooled.Add);
        yield return Wait.For(AddProducts(pooled, -_scrollViewHeight));
    }

    /// <summary>
    /// The labels lie inside BottomContainer, which is inactive until AddBottomContainer, so the
    /// sums are kept current during the reveal but first seen at its end.
    /// </summary>
    void ShowTotals(int guildToken, int guildPoint, int raidToken)
    {
        GuildTokenText.SetText("{NumberOfGuildToken}", Util.toGN(guildToken));
        GuildPointText.SetText("{NumberOfGuildPoint}", Util.toGN(guildPoint));
        RaidTokenText.SetText("{NumberOfRaidToken}", Util.toGN(raidToken));
        // A player who won no raid tokens is not told of none.
        RaidTokenText.Node.IsActive = raidToken > 0;
    }

    /// <summary>
    /// Makes the new row's Rewards column the place for the next icons, so it must run before the
    /// AddProducts call for the same clear. The index counts from 0 and the caption from 1.
    /// </summary>
    public void AddLoopTopContainer(int i, int exp, int gold, float posY, float bonusGoldRate)
    {
        var row = LoopTopContainer.Spawn(ContainerList);
        _rewardsHolder = row.Rewards;
        row.Node.LocalScale = Vector3.One;
        row.CaptionPanel.SetText("{ClearCompletePopupOrder}", i + 1);
        row.ExpInfoLayout.Value = Util.toGN(exp);
        row.GoldInfoLayout2.Value = Util.toGN(gold);
        row.TimeEventRateUpIconAttacher.Node.IsActive = bonusGoldRate != 0;
        if (bonusGoldRate != 0)
            row.TimeEventRateUpIconAttacher.SetRate(BonusRateUpType.Gold, bonusGoldRate);
        row.Node.IsActive = true;
        _scrollViewHeight += row.Node.Box.Size.Y;
        // Two lines of icons are counted in advance, so the view starts moving before AddProducts
        // has put them there.
        ScrollToBottom(_scrollViewHeight + 2 * (ProductIconTemplateInstance.Size.Y + _iconSpan));
    }

    /// <summary>Five icons to a line, each shown after a short pause; a clear without any says so.</summary>
    public IEnumerator<Wait> AddProducts(JSONNode jRewards, float posY)
    {
        // Experience and gold already stand as figures in the row, so IsIcon leaves them out. A
        // clear that gave nothing else therefore gets the notice.
        var shown = jRewards.Childs.Where(IsIcon).ToList();
        if (shown.Count == 0)
        {
            AddNoRewardDescription(-_scrollViewHeight);
            yield break;
        }
        var grid = Grid(ProductIconTemplateInstance.Size, _iconSpan);
        _rewardsHolder.AddChild(grid);
        var icons = shown.Select(_ => ProductIconTemplateInstance.Spawn(grid)).ToArray();
        foreach (var icon in icons)
            icon.Node.IsActive = false;
        // Holds the filtered rewards in the order of the spawned icons, one entry for each. The
        // unfiltered node could have more entries than there are icons.
        var asArray = new JSONArray();
        shown.ForEach(asArray.Add);
        PropertyIcon.SetRewardIcons(asArray, icons, 0, true);
        // Each icon is due at a time counted from this one start, so a slow frame delays one icon
        // and the next follows sooner, without stretching the whole reveal.
        var due = Time.Seconds;
        foreach (var icon in icons)
        {
            MaterialAlarmIcon.Mark(icon, _isShowMaterialObtainAlarm);
            icon.Node.IsActive = true;
            due += 0.15;
            yield return Wait.UntilGameTime(due);
        }
        // Rounds up to whole lines: five icons give 4 / 5 + 1 = 1 and six give 5 / 5 + 1 = 2. The
        // count is at least 1 here, since the empty case has returned above.
        var lines = (icons.Length - 1) / IconsToALine + 1;
        _scrollViewHeight += lines * (ProductIconTemplateInstance.Size.Y + _iconSpan);
        ScrollToBottom(_scrollViewHeight);
    }

    public void AddNoRewardDescription(float posY)
    {
        var notice = NoRewardContainer.Spawn(_rewardsHolder);
        notice.LocalScale = Vector3.One;
        _scrollViewHeight += NoRewardContainer.Size.Y;
        ScrollToBottom(_scrollViewHeight);
    }

    public void AddBottomContainer(float posY)
    {
        // Layout placed this container in the list before any row was spawned, so it has to be
        // moved below them.
        BottomContainer.MoveToLast();
        BottomContainer.IsActive = true;
        _rewardsHolder = BottomRewards;
        _scrollViewHeight += BottomContainer.Box.Size.Y;
        ScrollToBottom(_scrollViewHeight + 2 * (ProductIconTemplateInstance.Size.Y + _iconSpan));
    }

    /// <summary>Carries the view toward the newest block, once there is more than it shows.</summary>
    public void ScrollToBottom(float height)
    {
        if (height <= ContainerList.Box.Size.Y)
            return;
        // Sets a speed and not a position, so the view glides to the new block instead of jumping.
        ScrollView.Velocity = new(0, 3000);
    }

    /// <summary>
    /// The height of all that the reveal will show, so that the popup opens at its final size: a short run leaves no
    /// bare foot, and a long one scrolls.
    /// </summary>
    float ShownHeight(JSONNode jData)
    {
        // Has to mirror what DisplayResults adds, block by block. A change to the reveal's
        // contents or spacing needs the same change here, or the popup opens at the wrong height.
        var additional = 0;
        var height = BottomHeight + (MyAccountInfo.Instance.IsJoinedGuild() ? TotalsHeight + Space.Small : 0);
        foreach (var record in jData["AllRewards"].Childs)
        {
            height += CardHeight + BlockHeight(record["Rewards"].Childs.Count(IsIcon)) + Space.Small;
            additional += record["AdditionalRewards"]
                .Childs.Count(reward => PropertyIcon.IsProperty(reward["Type"].Value));
        }
        return height + BlockHeight(additional);
    }

    float BlockHeight(int icons)
    {
        // Without this case the sum below would give (0 - 1) / 5 + 1 = 1, a line of icons where
        // only the notice stands. Seven icons give two lines and one gap of 10 between them.
        if (icons == 0)
            return NoticeHeight;
        var lines = (icons - 1) / IconsToALine + 1;
        return lines * ProductIconTemplateInstance.Size.Y + (lines - 1) * _iconSpan;
    }

    const float MostHeight = 480;

    // A clear's card without its rewards: its padding, its line of figures and the gap beneath them.
    const float CardHeight = 2 * Space.Small + 28 + Space.Small;
    const float NoticeHeight = 18;
    const float TotalsHeight = 24;

    // The heading between the clears and the rewards on top, with the gaps around it.
    const float BottomHeight = 2 * Space.Small + 30;

    /// <summary>
    /// Shared by AddProducts and ShownHeight, so that the icons shown for a clear and the height
    /// reserved for them follow one rule.
    /// </summary>
    static bool IsIcon(JSONNode reward) =>
        PropertyIcon.IsProperty(reward["Type"].Value) && reward["Type"].Value is not ("Exp" or "Gold");

    protected override Node Layout() =>
        ScrollList(
                Column(
                        Space.Small,
                        Column(
                                Space.Small,
                                Divider("{ClearCompletePopup_OnTop}"),
                                Row(
                                    Space.Large,
                                    Label(out GuildTokenText),
                                    Label(out GuildPointText),
                                    Label(out RaidTokenText)
                                ),
                                Column(out BottomRewards, Space.Small).Pad(Space.Medium, 0)
                            )
                            .Named("BottomContainer")
                            .Wire(out BottomContainer)
                    )
                    .Named("ContainerList")
                    .Wire(out ContainerList)
            )
            .Wire(out ScrollView)
            // As tall as the run's clears and rewards, up to what a window 720 high holds; a longer run scrolls.
            .Size(580, MostHeight);
}

/// <summary>One clear's row in the reveal: its number, experience and gold.</summary>
public sealed class ClearCompleteRow : Component
{
    public CustomText CaptionPanel = null!;
    public Text ExpInfoLayout = null!;
    public Text GoldInfoLayout2 = null!;
    public TimeEventRateUpIcon TimeEventRateUpIconAttacher = null!;

    /// <summary>The clear's own rewards, inside its card.</summary>
    public Node Rewards = null!;

    /// <summary>
    /// The Rewards column starts empty; AddProducts or the no-reward notice fills it after the row
    /// has appeared.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Small,
                Row(
                    Space.Medium,
                    Strong(out CaptionPanel).Colored(Palette.Gold).Grow(),
                    Pill(Caption("{ClearTicketResult_Exp}"), Strong().Wire(out ExpInfoLayout)),
                    Pill(Icon(Symbol.Coin, 20), Strong().Wire(out GoldInfoLayout2)),
                    Make(out TimeEventRateUpIconAttacher)
                ),
                Column(out Rewards, Space.Small)
            )
            .Pad(Space.Medium, Space.Small)
            .Skinned(Skin.Card);
}
