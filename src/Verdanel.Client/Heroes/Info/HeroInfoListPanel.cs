/*
 * Draws one hero's details and starts what can be done with that hero. While enabled, it watches
 * the selection of HeroManagePanel; ShowHero stores the hero in _heroData and swaps the watches
 * that belong to that hero, and these watches, like the one on the account's equipment, lead to
 * UpdateUI. The button handlers take the hero from _heroData at the moment of the press and do
 * nothing when it is null. Dismissal runs in steps: Extract checks and asks, SendExtract sends the
 * request, and the reply leads to the effect and then the reward popup.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The hero screen's info tab: the hero's description, rarity, stats and story, with the ways to its costumes, to
/// its challenge quests and to dismissing it.
/// </summary>
public sealed partial class HeroInfoListPanel : Component
{
    public CustomText _heroDescText = null!;
    public HeroStatInHeroInfoListPanel HeroStatInHeroInfoListPanel_ = null!;
    public ExtendButton SetCostumeButton = null!;
    public ExtendButton ExtractHeroButton = null!;
    public HeroStoryPanel HeroStoryPanel = null!;
    public HeroRarityDesc HeroRarityDesc_ = null!;
    public ExtendButton ShowHideUIButton = null!;
    public Node UIContainer = null!;
    public ExtendButton ChallengeQuestButton = null!;
    public Node ChallengeQuestRedAlarm = null!;

    CustomText lockedNote = null!;
    HeroData? _heroData;
    /// <summary>
    /// Holds the watches of the hero on show. Assigning a new value disposes the one before, so
    /// only one hero's watches live at a time; assigning null just drops them.
    /// </summary>
    readonly SerialDisposable heroWatches = new();

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        Node.IsActive = false;
        UIContainer.IsActive = true;
        SetCostumeButton.Clicked.Add(OpenCostumes).WhileAlive(this);
        ExtractHeroButton.Clicked.Add(Extract).WhileAlive(this);
        ShowHideUIButton.Clicked.Add(() => UIContainer.IsActive = !UIContainer.IsActive).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        Account.Equipments.Changes.Watch(UpdateUI).WhileEnabled(this);
        HeroManagePanel.Instance.SelectedHeroData.Watch(ShowHero).WhileEnabled(this);
        ChallengeQuestButton.Clicked.Add(OpenChallengeQuest).WhileEnabled(this);
    }

    /// <summary>
    /// The other watches are tied to this component by WhileEnabled; here only the holder of the
    /// hero's own watches is emptied, while _heroData keeps its value.
    /// </summary>
    protected override void OnDisabled() => heroWatches.Disposable = null;

    void ShowHero(HeroData? hero)
    {
        // Dropped before the null check, so that a null hero leaves no watch of the previous one.
        // With _heroData null, UpdateUI and the button handlers then return at once.
        heroWatches.Disposable = null;
        _heroData = hero;
        if (hero is null)
            return;
        HeroStoryPanel.Clear();
        HeroStoryPanel.SetData(hero.HeroDirectionIndex);
        // The lock and each equipment slot are watched as one group, so that the single assignment
        // below hands them all to heroWatches and the next hero's arrival ends them together.
        var watches = new CompositeDisposable { hero.Protected.Changes.Watch(UpdateUI).WhileEnabled(this) };
        foreach (var slot in hero.Equipments)
            watches.Add(slot.Changes.Watch(UpdateUI).WhileEnabled(this));
        heroWatches.Disposable = watches;
        // The default look counts as one of the hero's costumes.
        SetCostumeButton.IsInteractable =
            Tables.CostumeInfo.Rows.Count(row => row["HeroIndex"].Value == hero.HeroIndex) > 1;
        UpdateUI();
    }

    /// <summary>
    /// Redraws everything that can change while the same hero stays selected. It reads all values
    /// afresh from _heroData and the account, so it can be called repeatedly, and it returns early
    /// when there is no hero.
    /// </summary>
    public void UpdateUI()
    {
        if (_heroData is not { } hero)
            return;
        _heroDescText.SetText(Tables.HeroInfo.Get(hero.HeroIndex, "Description").Value);
        HeroStatInHeroInfoListPanel_.Init(hero);
        HeroRarityDesc_.Init(hero.HeroRarityType);
        // A locked hero cannot be dismissed: the button looks switched off, though a press still says why.
        ExtractHeroButton.Unready = hero.Protected.Value;
        lockedNote.SetActive(hero.Protected.Value);
        var pack = Tables.ChallengeQuestPackInfo.GetIndexByHeroIndex(hero.HeroIndex);
        var quests = Account.ChallengeQuestDatas;
        // The three conditions are tested in order and stop at the first that fails, so the quest
        // data is not asked about an empty pack, which stands for a hero without challenge quests.
        var offered =
            MenuConfigManager.Instance.CheckUnlockCondition("ChallengeQuest", false)
            && pack.Length > 0
            && quests.ExistAndEnableProgressOrReward(pack);
        ChallengeQuestButton.SetActive(offered);
        // The mark is written only while the button is offered, which also means that the pack
        // passed here is not empty.
        if (offered)
            ChallengeQuestRedAlarm.IsActive = quests.IsEnableReward(pack);
    }

    void OpenCostumes()
    {
        if (_heroData is not { } hero)
            return;
        // The panel is filled through the callback, which holds the hero of this press, so a later
        // change of _heroData does not alter which hero's costumes open.
        PanelLayerManager.Instance.ShowPanel(
            PanelType.Costume,
            () => CostumePanel.Instance.Init(hero.HeroId, hero.HeroIndex)
        );
    }

    /// <summary>
    /// Tests the lock first, then whether the menu is unlocked, and only then asks for
    /// confirmation. Nothing is sent from here: the request starts when the popup runs the action
    /// given to it.
    /// </summary>
    void Extract()
    {
        if (_heroData is not { } hero)
            return;
        if (hero.Protected.Value)
        {
            DialogManager.Instance.CreateMessage("LockedHero");
            return;
        }
        if (!MenuConfigManager.Instance.CheckUnlockCondition("HeroExtract", true))
            return;
        // The action and the list both hold the hero of this press, so what is confirmed is what
        // was asked about, even if the selection changes meanwhile.
        DialogManager.Instance.CreatePopup(
            "HeroBatchManageConfirmPopup",
            "{HeroExtraction}",
            [
                HeroBatchManageConfirmPopupType.Extract,
                (Action)(() => SendExtract(hero)),
                0,
                new List<HeroData> { hero },
            ],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    void SendExtract(HeroData hero)
    {
        // Read before the request goes out, because the effect needs both values after the reply,
        // when the hero has already been given up.
        var (heroIndex, costumeIndex) = (hero.HeroIndex, hero.CostumeIndex);
        HTTPNetworkManager
            .Instance.ExtractHero_AsObservable(hero.HeroId)
            .UntilDisabled(this)
            .Watch(reply =>
            {
                // The hero screen is hidden before the effect starts. The reward popup waits in
                // the callback and opens only when the effect calls it, with the reply kept until
                // then.
                PanelLayerManager.Instance.HideTopOrAllSpecificPanels(HeroManagePanel.Instance.Node);
                HeroExtractRenderTextureEffectPanel.Show_AsHeroExtraction(
                    () =>
                        DialogManager.Instance.CreateCommonRewardComplexPopup(
                            "{HeroExtractionReward}",
                            "",
                            reply,
                            false,
                            GetBySomeWhereType.HeroExtraction.ToString()
                        ),
                    [heroIndex],
                    [costumeIndex]
                );
            });
    }

    /// <summary>
    /// Looks the pack up again instead of relying on what UpdateUI found, and returns quietly when
    /// the hero has no pack or the account has no data for it.
    /// </summary>
    void OpenChallengeQuest()
    {
        if (_heroData is not { } hero)
            return;
        var pack = Tables.ChallengeQuestPackInfo.GetIndexByHeroIndex(hero.HeroIndex);
        if (pack.Length == 0 || Account.ChallengeQuestDatas.GetQuestPackData(pack) is not { } data)
            return;
        // The row supplies the description for the title and the index for the popup, while the
        // current chapter comes from the account's data and goes to both.
        var row = Tables.ChallengeQuestPackInfo.Get(pack);
        var title = Util.FormatTranslationString(
            "ChallengeQuestPackChapterTitle",
            Tables.HeroInfo.Get(hero.HeroIndex, "Name").Value,
            row["Description"].Value,
            data.CurrentChapter
        );
        DialogManager.Instance.CreatePopup(
            "ChallengeQuestChapterPopup",
            title,
            [row["Index"].Value, data.CurrentChapter]
        );
    }
}
