/*
 * Turns two groups of ticks, difficulties and grades, into a list of owned maps and sells that
 * list in one request. Assemble names each toggle after the value it stands for; Open restores the
 * ticks and wires the controls; UpdateUI gathers the names of the ticked toggles, lets
 * JungleRules.ToSell pick the maps, and stores the ticks. OnClickSell and Sell work from the list
 * that UpdateUI left, so it must run after every change of a tick. Ticks are stored by place, not
 * by name, so the order of the toggles is part of the stored format.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Modes.JungleRules;

namespace Verdanel.Client.Modes;

/// <summary>
/// Sells many owned maps at once: those of the ticked difficulties and grades. The ticks are kept for the account at
/// every change; a sale that takes an expert map or one above grade 4 is asked about first.
/// </summary>
public sealed class JungleMapBatchSellPopup : PopupBase
{
    const string DifficultyKey = "Setting_JungleMapBatchSell_DifficultyToggles";

    // The grade key says "Extract", as the setting has always been stored.
    const string GradeKey = "Setting_JungleMapBatchExtract_EvolveGradeToggles";

    /// <summary>
    /// Sets how many grade toggles are built, their names and their places in the stored text. The
    /// first place is the highest grade, so another number here would shift the meaning of ticks
    /// already stored.
    /// </summary>
    const int Grades = 6;

    public Node DifficultyToggleTileList = null!;
    public Node EvolveGradeTileList = null!;
    public CustomText DescText = null!;
    public ExtendButton BatchSellButton = null!;
    public ExtendButton CancelButton = null!;
    public Toggle[] DifficultyToggles = null!;
    public Toggle[] EvolveGradeToggles = null!;

    /// <summary>
    /// The toggles on view, difficulties first and then grades from 6 down. UpdateUI writes the
    /// ticks in this order and Open reads them back by it.
    /// </summary>
    readonly List<Toggle> _toggles = [];
    readonly List<string> _checkedDifficulties = [];
    readonly List<string> _checkedEvolveGrades = [];
    readonly CompositeDisposable _whileShown = [];
    /// <summary>
    /// Replaced as a whole by each UpdateUI; the count shown, the question before a sale and the
    /// sale itself all read this one list.
    /// </summary>
    List<JSONNode> _extractedJungleMapDatas = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public IReadOnlyList<JSONNode> ToBeSold => _extractedJungleMapDatas;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Until the popup's data has been applied, nothing is restored or wired here.
        if (!IsApplyDataComplete)
            return;
        Open();
    }

    protected override void OnDisabled()
    {
        _whileShown.Clear();
        base.OnDisabled();
    }

    void Open()
    {
        // Drops the subscriptions of an earlier Open, so that one press cannot sell twice.
        _whileShown.Clear();
        var defaults = Tables.UserConfigInfo.GetJson("JungleMapSellDefaultOptions");
        var (difficultyDefaults, gradeDefaults) = (
            ReadTicks(defaults["Difficulty"].Value),
            ReadTicks(defaults["EvolveGrade"].Value)
        );
        // The defaults serve twice: as the whole text when the account has none stored, and
        // through TickAt for single places that a shorter stored text does not reach.
        var storedDifficulties = ReadTicks(Account.GetString(DifficultyKey, defaults["Difficulty"].Value));
        var storedGrades = ReadTicks(Account.GetString(GradeKey, defaults["EvolveGrade"].Value));
        _toggles.Clear();
        var showsExpert = MenuConfigManager.Instance.CheckUnlockCondition("ChangeFreeMapDifficultyButton_Hide", false);
        var shown = 0;
        for (var i = 0; i < DifficultyToggles.Length; i++)
        {
            var toggle = DifficultyToggles[i];
            // The first difficulty is shown whatever the unlock says; the other depends on it. A
            // hidden toggle stays out of _toggles, so it neither picks maps nor gets a place in
            // the stored text.
            var visible = i == 0 || showsExpert;
            toggle.SetActive(visible);
            if (!visible)
                continue;
            // Places count shown toggles only, as UpdateUI stores them. If one tick was stored
            // while expert was hidden, place 1 lies past its end once expert is unlocked, and the
            // default for place 1 decides.
            toggle.SetSilently(TickAt(storedDifficulties, difficultyDefaults, shown++));
            _toggles.Add(toggle);
        }
        for (var i = 0; i < Grades; i++)
        {
            EvolveGradeToggles[i].SetSilently(TickAt(storedGrades, gradeDefaults, i));
            _toggles.Add(EvolveGradeToggles[i]);
        }
        // Watched only after all ticks are restored: an UpdateUI in the middle would store a
        // half-restored set over the account's own.
        foreach (var toggle in _toggles)
            toggle.Changed.Watch(_ => UpdateUI()).AddTo(_whileShown);
        CancelButton.Clicked.Watch(ClosePopup).AddTo(_whileShown);
        BatchSellButton.Clicked.Watch(OnClickSell).AddTo(_whileShown);
        // Fills the list and the count for the restored ticks, and also stores them, so defaults
        // become the account's stored ticks on the first opening.
        UpdateUI();
    }

    public void UpdateUI()
    {
        _checkedDifficulties.Clear();
        _checkedEvolveGrades.Clear();
        var (difficultyTicks, gradeTicks) = (new List<bool>(), new List<bool>());
        // One pass yields two things for each group: every tick, on or off, to be stored, and the
        // names of those that are on, to be matched with the map table.
        foreach (var toggle in _toggles)
        {
            var isDifficulty = DifficultyToggles.Contains(toggle);
            (isDifficulty ? difficultyTicks : gradeTicks).Add(toggle.IsOn);
            if (toggle.IsOn)
                (isDifficulty ? _checkedDifficulties : _checkedEvolveGrades).Add(toggle.Node.Name);
        }
        // A map must match in both groups, so with no difficulty ticked, or no grade, the list is
        // empty.
        _extractedJungleMapDatas = ToSell(
            Account.InventoryJungleMaps.Value.Childs,
            _checkedDifficulties,
            _checkedEvolveGrades
        );
        DescText.SetText("{NumberOfTotal}", _extractedJungleMapDatas.Count);
        // With only grades 6 and 5 ticked, the grade text is True twice and then False four times.
        Account.SetString(DifficultyKey, WriteTicks(difficultyTicks));
        Account.SetString(GradeKey, WriteTicks(gradeTicks));
    }

    void OnClickSell()
    {
        if (_extractedJungleMapDatas.Count == 0)
        {
            DialogManager.Instance.CreateMessage("NoJungleMapsToSell");
            return;
        }
        // One expert map, or one of grade 5 or 6, is enough to bring up the question for the whole
        // sale.
        if (AsksFirst(_extractedJungleMapDatas))
            DialogManager.Instance.CreateMessageWithAction("JungleMapBatchSellConfirmMessage", Sell, null);
        else
            Sell();
    }

    void Sell()
    {
        var ids = new JSONArray();
        // The owned entry's Id is sent, not its Index: the Index only names the map's row in the
        // table.
        foreach (var entry in _extractedJungleMapDatas)
            ids.Add(entry["Id"].Value);
        var dialogs = DialogManager.Instance;
        // The reward frame opens before the request; the reply then fills it, and an error closes
        // it again.
        dialogs.CreateCommonRewardComplexPopupFrame("{JungleMap_RewardPopup_Title}");
        HTTPNetworkManager
            .Instance.Post("/user/products/sell", new() { ["ProductIds"] = ids })
            .UntilDisabled(this)
            .Watch(
                reply =>
                {
                    dialogs.CreateCommonRewardComplexPopup(
                        "{JungleMap_RewardPopup_Title}",
                        "",
                        reply,
                        false,
                        nameof(MyEnum.GetBySomeWhereType.ProductSell)
                    );
                    // Only a reply closes this popup. After an error it stays open with its ticks.
                    ClosePopup();
                },
                error =>
                {
                    dialogs.CloseCommonRewardComplexPopup();
                    HTTPNetworkManager.Instance.ProcessRequestError(error);
                }
            );
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Caption("{JungleMapBatchSell_Difficulty}").Colored(Palette.Muted),
                Row(
                        Space.Large,
                        Repeat(
                            out DifficultyToggles,
                            2,
                            at => CheckBox($"{{JungleMap_Difficulty_{(MyEnum.JungleMapDifficulty)at}}}")
                        )
                    )
                    .As(out DifficultyToggleTileList),
                Caption("{JungleMapBatchSell_Grade}").Colored(Palette.Muted),
                Layouts
                    .Grid(new(130, 32), Space.Small, Repeat(out EvolveGradeToggles, Grades, GradeToggle))
                    .As(out EvolveGradeTileList),
                Strong(out DescText).Centered(),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}"),
                    DangerButton(out BatchSellButton, "{JungleMapBatchSell_Sell}")
                )
            )
            .Width(460);

    // Grades run from 6 down to 1; each toggle is named after its grade, as the sale compares the names.
    static Node GradeToggle(int at) =>
        CheckBox("").Tweak<CustomText>(text => text.SetText("{NumberForJungleMapGrade}", Grades - at));

    /// <summary>
    /// The toggles exist only once the base has built the layout. Their names must equal the
    /// Difficulty and EvolveGrade texts of the map table, or ToSell finds nothing for them: place 0
    /// of the grades is named 6, place 5 is named 1.
    /// </summary>
    protected override void Assemble()
    {
        base.Assemble();
        for (var at = 0; at < DifficultyToggles.Length; at++)
            DifficultyToggles[at].Node.Name = ((MyEnum.JungleMapDifficulty)at).ToString();
        for (var at = 0; at < Grades; at++)
            EvolveGradeToggles[at].Node.Name = $"{Grades - at}";
    }
}
