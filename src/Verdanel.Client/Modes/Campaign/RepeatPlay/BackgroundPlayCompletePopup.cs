/*
 * Shows what a batch of plays brought, reading one result node and comparing the heroes' state
 * before the plays with the account as it stands now. ApplyData copies the popup's data into
 * fields, and OnEnabled then calls UpdateUI, which runs one Show method per block. Those methods
 * share only the fields and don't depend on each other's order. Each sets its block's visibility
 * or clears its row before filling it, so UpdateUI can run again on the same popup. The account
 * must already hold the plays' changes, since levels and hero growth are read from it.
 */
using System.Globalization;
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// What plays away from the screen, or clears with tickets, brought: the account's experience, the currencies, the
/// heroes' growth and the time they took. Data: [the result, whether a material was sought, the heroes before by id,
/// seconds per play, whether tickets were used, and for an episode its index, difficulty and mode].
/// </summary>
public sealed partial class BackgroundPlayCompletePopup : PopupBase
{
    readonly Template<CurrencyRewardInBattleResult> CurrencyTemplate = TemplateOf<CurrencyRewardInBattleResult>();
    readonly Template<HeroIconInBackgroundPlayResult> HeroTemplate = TemplateOf<HeroIconInBackgroundPlayResult>();

    JSONNode jResultInfo = JSONNode.Missing;
    JSONNode jPrevHeroes = JSONNode.Missing;
    int SecondPerPlay;
    bool isWithClearTicket;
    string EpisodeIndex = "";
    string EpisodeDifficulty = "";

    public Node LevelBlock = null!;
    public CustomText LevelText = null!;
    public Image ExpGauge = null!;
    public CustomText ExpPercentText = null!;
    public CustomText ExpGainText = null!;
    public Node EpisodePointBlock = null!;
    public Image EpisodePointImage = null!;
    public CustomText EpisodePointText = null!;
    public Node CurrencyRow = null!;
    public Node BonusRateContainer = null!;
    public TimeEventRateUpIcon GoldRate = null!;
    public TimeEventRateUpIcon HeroExpRate = null!;
    public CustomText GuildTokenText = null!;
    public CustomText GuildPointText = null!;
    public CustomText RaidTokenText = null!;
    public Node HeroContainer = null!;
    public CustomText PlayCountAndTimeText = null!;
    public CustomText WithdrawnExpText = null!;
    public PropertyIcon WithdrawnBookIcon = null!;
    public ExtendButton ShowRewardButton = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The button's only action here is to close this popup.
        ShowRewardButton.Clicked.Watch(ClosePopup).WhileAlive(this);
    }

    /// <summary>
    /// The positions must match the order in which the caller passes the data. A null episode index
    /// or difficulty becomes an empty string, and both are read only when episode points were
    /// earned.
    /// </summary>
    protected override void ApplyData()
    {
        base.ApplyData();
        jResultInfo = Data<JSONNode>(0);
        jPrevHeroes = Data<JSONNode>(2);
        (SecondPerPlay, isWithClearTicket) = (Data<int>(3), Data<bool>(4));
        (EpisodeIndex, EpisodeDifficulty) = (Data<string>(5) ?? "", Data<string>(6) ?? "");
    }

    /// <summary>
    /// Nothing is drawn until the data has been applied, as the result would still be the missing
    /// node.
    /// </summary>
    protected override void OnEnabled()
    {
        if (IsApplyDataComplete)
            UpdateUI();
    }

    public void UpdateUI()
    {
        ShowAccountExperience();
        ShowEpisodePoints();
        ShowCurrencies();
        BackgroundPlayResults.ShowBonusRates(jResultInfo, BonusRateContainer, GoldRate, HeroExpRate);
        ShowTokens();
        ShowHeroes();
        ShowPlayLine();
        ShowWithdrawnExperience();
    }

    /// <summary>
    /// Both percentages are measured against what the level reached after the plays requires. With
    /// 200 required, a gain of 50 and 150 now held, the text reads +25.00% and the gauge stands at
    /// 75.00%; a gain of 300 would read +150.00%, as the gain isn't capped at one level.
    /// </summary>
    void ShowAccountExperience()
    {
        var exp = BackgroundPlayResults.FirstCount(jResultInfo, "Exp");
        var (level, accountExp) = AccountAfter(jResultInfo["ChangedData"]);
        var required = Tables.UserLevelInfo.Get(level, "ExpRequired").AsDouble;
        LevelText.SetText(level);
        // A level that needs nothing would divide by zero: it shows as full.
        ExpGainText.SetText(
            required > 0 ? string.Create(CultureInfo.InvariantCulture, $"+{exp * 100 / required:F2}%") : ""
        );
        var fill = required > 0 ? accountExp / required : 1;
        ExpGauge.FillAmount = (float)fill;
        ExpPercentText.SetText(string.Create(CultureInfo.InvariantCulture, $"{fill * 100:F2}%"));
        // With no experience gained the whole block is hidden, though its texts have been set.
        LevelBlock.IsActive = exp > 0;
    }

    /// <summary>
    /// The account's level and experience after the plays. The changes name them only where they moved; the account,
    /// which has taken the changes in, holds them either way.
    /// </summary>
    static (string Level, double Exp) AccountAfter(JSONNode changed)
    {
        var account = MyAccountInfo.Instance;
        var level = changed.Peek("Level").Exists
            ? changed["Level"].Value
            : account.Level.Value.ToString(CultureInfo.InvariantCulture);
        var exp = changed.Peek("Exp").Exists ? changed["Exp"].AsDouble : account.Exp.Value;
        return (level, exp);
    }

    /// <summary>
    /// The return comes before the difficulty is parsed and the image path looked up, so a result
    /// without points needs no episode.
    /// </summary>
    void ShowEpisodePoints()
    {
        var points = jResultInfo.Peek("AcquiredEpisodePoint").AsInt;
        EpisodePointBlock.IsActive = points > 0;
        if (points <= 0)
            return;
        var difficulty = Util.ToEnum<EpisodeDifficultyType>(EpisodeDifficulty);
        ResourceManager.Instance.LoadSprite(
            Tables.EpisodeDifficultyInfo.GetPointImagePath(EpisodeIndex, difficulty),
            EpisodePointImage,
            RESOURCE_GROUP.USE_INSTANT
        );
        EpisodePointText.SetText(points.ToString(CultureInfo.InvariantCulture));
    }

    void ShowCurrencies()
    {
        CurrencyRow.DestroyAllChildren();
        foreach (var type in CurrencyRewardInBattleResult.Lines)
        {
            var amount = BackgroundPlayResults.FirstCount(jResultInfo, type);
            if (amount > 0)
                CurrencyTemplate.Spawn(CurrencyRow).Init(type, amount, 0);
        }
    }

    /// <summary>
    /// All three texts are hidden first, then each reward of a known type shows its own. Counts
    /// aren't added up: if a type comes twice, the later count stands. A raid token whose display
    /// is still locked fails the guard, falls to the default case and is skipped like any unknown
    /// type.
    /// </summary>
    void ShowTokens()
    {
        GuildTokenText.Node.IsActive = GuildPointText.Node.IsActive = RaidTokenText.Node.IsActive = false;
        foreach (var reward in jResultInfo["Rewards"].Childs)
        {
            var (text, key) = reward["Type"].Value switch
            {
                "GuildToken" => (GuildTokenText, "{NumberOfGuildToken}"),
                "GuildPoint" => (GuildPointText, "{NumberOfGuildPoint}"),
                "RaidToken"
                    when MenuConfigManager.Instance.CheckUnlockCondition("DisplayRaidTokenInBattleResult", false) => (
                    RaidTokenText,
                    "{NumberOfRaidToken}"
                ),
                _ => (null, ""),
            };
            if (text is null)
                continue;
            text.Node.IsActive = true;
            text.SetText(key, reward["Count"].AsInt);
        }
    }

    /// <summary>
    /// The keys of the earlier heroes are hero ids, and one that the account no longer yields is
    /// left out. A missing earlier level or experience is marked by -1, and either one makes the
    /// gain 0 rather than a difference from a false start; the level is handed on as it is, -1
    /// included.
    /// </summary>
    void ShowHeroes()
    {
        HeroContainer.DestroyAllChildren();
        foreach (var id in jPrevHeroes.Keys)
        {
            if (MyAccountInfo.Instance.GetHeroData(id) is not { } hero)
                continue;
            var before = jPrevHeroes[id];
            var prevLevel = before.Peek("Level").Exists ? before["Level"].AsInt : -1;
            var prevExp = before.Peek("Exp").Exists ? before["Exp"].AsInt : -1;
            var gained = prevLevel < 0 || prevExp < 0 ? 0 : hero.DiffExp(prevLevel, prevExp);
            HeroTemplate.Spawn(HeroContainer).Init(hero, prevLevel, gained);
        }
    }

    /// <summary>
    /// Tickets take no play time, so only the count is shown with them. Otherwise the time is
    /// seconds per play times plays, 90 and 20 giving 1800 seconds or half an hour; the cast to
    /// double comes before the product, which could overflow as an int.
    /// </summary>
    void ShowPlayLine()
    {
        var count = jResultInfo["CompleteCount"].AsInt;
        if (isWithClearTicket)
            PlayCountAndTimeText.SetText("{BackgroundPlayCompletePopup_PlayCountAndTime_WithClearTicket}", count);
        else
            PlayCountAndTimeText.SetText(
                "{BackgroundPlayCompletePopup_PlayCountAndTime}",
                count,
                QBDateTime.GetLeftTimeString(TimeSpan.FromSeconds((double)SecondPerPlay * count), false)
            );
    }

    /// <summary>
    /// Without a withdrawn book the icon is hidden and never initialised, and the text is a plain 0
    /// whatever overflowed experience the result names. From one book on, the text gives that
    /// experience and the icon the number of books.
    /// </summary>
    void ShowWithdrawnExperience()
    {
        var books = jResultInfo.Peek("WithdrawalExpBookCount").AsInt;
        WithdrawnBookIcon.Node.IsActive = books >= 1;
        if (books < 1)
        {
            WithdrawnExpText.SetText("0");
            return;
        }
        WithdrawnExpText.SetText(Util.toGN(jResultInfo["OverflowedHeroExp"].Value));
        WithdrawnBookIcon.Init("ExpBook", BackgroundPlayResults.WithdrawnBookIndex(), books, RareEffectType.Default);
    }
}
