using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>A card after a lost battle that tells how to grow stronger, with a shortcut to the screen for it.</summary>
public sealed partial class DefeatTip : Component
{
    public Image TitleIconImage = null!;
    public CustomText TitleText = null!;
    public CustomText DescText = null!;
    Node _topRoom = null!;
    Node _bottomRoom = null!;
    public ExtendButton ShortCutButton = null!;
    public Icons_ Icons = new();
    public Node DefeatTipSubsContainer = null!;
    public Node UIContainer = null!;
    public Node UIContainerForPveGameGuidePopup = null!;
    public Template HavingHeroFrame = null!;
    public Template<PveGameGuidePopup> PveGameGuidePopupTemplate = null!;

    string _menuConfigInfoIndex = "";
    LoadScene.LastSceneData _LastSceneData;

    /// <summary>What a card shows, from its row of the tips' table.</summary>
    public sealed class DefeatTipData_
    {
        public DefeatTipType DefeatTipType;
        public string Title = "";
        public string IconName = "";
        public string Description = "";
        public JSONNode QuickMenuIndex = JSONNode.Missing;
        public string MenuConfigInfoIndex = "";
        public JSONNode Params = JSONNode.Missing;
        public string PveGameIndex = "";
        public string PveGameGuideIndex = "";

        /// <summary>How many of the row's places the card takes: one, or both.</summary>
        public int Size = 1;

        public void SetByDefeatTipInfo(JSONNode jDefeatTipInfo)
        {
            var type = jDefeatTipInfo["Type"].Value;
            DefeatTipType = Enum.TryParse<DefeatTipType>(type, out var kind) ? kind : (DefeatTipType)(-1);
            Title = "{DefeatTip_Title_" + type + "}";
            IconName = jDefeatTipInfo["IconName"].Value;
            Description = "{DefeatTip_" + type + "}";
            QuickMenuIndex = jDefeatTipInfo["QuickMenuIndex"];
            MenuConfigInfoIndex = jDefeatTipInfo["MenuConfigInfoIndex"].Value;
            Params = jDefeatTipInfo["Params"];
            Size = Math.Max(1, jDefeatTipInfo["Size"].AsInt);
        }

        public void SetByPveGameGuide(string pveGameIndex, string pveGameGuideIndex) =>
            (PveGameIndex, PveGameGuideIndex) = (pveGameIndex, pveGameGuideIndex);
    }

    /// <summary>The pictures that a card may show beside its text; one at a time.</summary>
    public sealed class Icons_
    {
        public Node Container = null!;
        public DefeatTipHero DefeatTipHero = null!;
    }

    /// <summary>Where the shortcut leads.</summary>
    public LoadScene.LastSceneData ShortCut => _LastSceneData;

    public void Init(DefeatTipData_ defeatTipData, HeroData? heroData)
    {
        TitleText.SetText(defeatTipData.Title);
        DescText.SetText(defeatTipData.Description);
        ShowTitleIcon(defeatTipData.IconName);
        UIContainer.IsActive = UIContainerForPveGameGuidePopup.IsActive = false;
        RememberShortCut(defeatTipData, heroData);
        // A tip of the whole row's size takes both places; one whose lists are short fits them below.
        if (defeatTipData.Size >= 2)
            Node.Width(WholeRowWidth);

        var kind = defeatTipData.DefeatTipType;
        switch (kind)
        {
            case <= DefeatTipType.SkillReinforce when kind >= 0 && heroData is not null:
                Icons.DefeatTipHero.Init(heroData);
                ActiveIcon(Icons.DefeatTipHero.Node);
                ShowSub(kind, heroData);
                UIContainer.IsActive = true;
                break;
            case >= DefeatTipType.Transcendence and <= DefeatTipType.GuildWar_TimeOver:
                ActiveIcon(null);
                ShowSub(kind, null);
                UIContainer.IsActive = true;
                break;
            case DefeatTipType.Rampart_MasterSkillDiscord or DefeatTipType.TimeRift_MasterSkillDiscord:
                if (defeatTipData.PveGameIndex.Length > 0 && defeatTipData.PveGameGuideIndex.Length > 0)
                {
                    // The tip's words are about the master skills: they stand under that list.
                    ShowStageGuide(defeatTipData.PveGameGuideIndex, defeatTipData.PveGameIndex)
                        .NoteUnderMasterSkills(defeatTipData.Description);
                    // It takes the whole row, with no neighbour to match in height: the card ends under the guide.
                    DescText.SetActive(false);
                    _topRoom.IsActive = _bottomRoom.IsActive = false;
                    if (!ShortCutButton.Node.IsActive)
                        ShortCutButton.Node.Parent!.IsActive = false;
                }
                UIContainerForPveGameGuidePopup.IsActive = true;
                break;
            case >= DefeatTipType.Campaign_Hard_1_7 and <= DefeatTipType.Campaign_Hard_6_7:
                ActiveIcon(null);
                ShowRecommendation(ShowSub(kind, null), defeatTipData.Params);
                DescText.SetActive(false);
                UIContainer.IsActive = true;
                // Its two short lists would leave a gap across a card of the whole row: the card is as wide as they
                // are, and ends under its last line.
                Node.Box.FitsWidth = true;
                Node.MaxWidth(WholeRowWidth);
                if (!ShortCutButton.Node.IsActive)
                    ShortCutButton.Node.Parent!.IsActive = false;
                break;
        }
    }

    /// <summary>Shows only the given picture of the icon area, or none.</summary>
    public void ActiveIcon(Node? icon)
    {
        foreach (var child in Icons.Container.Children)
            child.IsActive = child == icon;
    }

    /// <summary>Shows only the given sub-panel.</summary>
    public void ActiveDefeatTipSubs(Node? defeatTipSubs)
    {
        foreach (var child in DefeatTipSubsContainer.Children)
            child.IsActive = child == defeatTipSubs;
    }

    void ShowTitleIcon(string iconName)
    {
        TitleIconImage.SetActive(iconName.Length > 0);
        if (iconName.Length > 0)
            ResourceManager.Instance.LoadSprite(
                "MyUIs/DefeatTipIcons/" + iconName,
                TitleIconImage,
                RESOURCE_GROUP.USE_INSTANT
            );
    }

    void RememberShortCut(DefeatTipData_ data, HeroData? hero)
    {
        var menu = data.QuickMenuIndex;
        ShortCutButton.SetActive(menu.Count > 0);
        _topRoom.IsActive = _bottomRoom.IsActive = menu.Count == 0;
        DescText.Node.Grow(menu.Count > 0 ? 1 : 0);
        if (menu.Count == 0)
            return;
        var scene = Enum.TryParse<LAST_SCENE>(menu["Index"].Value, out var parsed) ? parsed : LAST_SCENE.NONE;
        object?[] values =
            menu.ContainsKey("TabIndex") && Enum.TryParse<HeroManageType>(menu["TabIndex"].Value, out var tab)
                ? [hero?.HeroId, tab]
            : hero is not null ? [hero.HeroId]
            : [];
        _LastSceneData = new(scene, values);
        _menuConfigInfoIndex = data.MenuConfigInfoIndex;
    }

    DefeatTipSub_Base? ShowSub(DefeatTipType kind, HeroData? hero)
    {
        var sub = Node.FindDeep("DefeatTipSub_" + kind);
        ActiveDefeatTipSubs(sub);
        var panel = sub?.Get<DefeatTipSub_Base>();
        panel?.Init(hero);
        return panel;
    }

    // The stage's guide, as its popup tells it.
    PveGameGuidePopup ShowStageGuide(string pveGameGuideIndex, string pveGameIndex)
    {
        // As wide as the card holds, so that the advice wraps within it.
        var room = UIContainerForPveGameGuidePopup.Box.Size.X;
        var guide = PveGameGuidePopupTemplate.Spawn(UIContainerForPveGameGuidePopup);
        // At the middle of its own place, wherever the card stands on the result.
        guide.Node.LocalPosition = default;
        guide.Node.Box.Width = room;
        guide.SetData([pveGameGuideIndex, pveGameIndex, PveGameGuidePopupType.DefeatTip]);
        guide.Node.IsActive = true;
        return guide;
    }

    void ShowRecommendation(DefeatTipSub_Base? sub, JSONNode parameters)
    {
        if (sub is not DefeatTipSub_Recommend recommend)
            return;
        recommend.HeroContainer.DestroyAllChildren();
        recommend.MasterSkillContainer.DestroyAllChildren();
        foreach (var index in parameters["HeroIndices"].Texts())
        {
            var icon = DynamicItem.GetHeroIcon_IconOnly(index, recommend.HeroContainer);
            if (icon is not null && Util.IsHavingHeroIndex(index))
                HavingHeroFrame.Spawn(icon);
        }
        foreach (var index in parameters["MasterSkillIndices"].Texts())
            DynamicItem
                .GetMasterSkillIcon(index, recommend.MasterSkillContainer, true)
                .Require<SkillIcon>()
                .MainFuncText.SetActive(false);
    }

    void OnClickShortCut()
    {
        if (
            _menuConfigInfoIndex.Length > 0
            && !MenuConfigManager.Instance.CheckUnlockCondition(_menuConfigInfoIndex, true)
        )
            return;
        LoadScene.SetLastSceneData(_LastSceneData);
        Battle_Panel_Result.Instance.OnClickExitButton();
    }
}
