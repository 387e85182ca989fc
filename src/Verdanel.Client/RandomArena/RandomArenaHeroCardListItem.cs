/*
 * Shows one hero offered for a pick. UpdateUI reads the hero's row and the mode's fixed growth
 * from the tables, fills the texts, portrait and skill icons, restarts the rarity effects and then
 * opens the pick button; ClearUI empties the card and shuts that button until the next UpdateUI.
 * HeroIndex tells which hero the card holds, and an empty one means none. The loaded portrait
 * outlives ClearUI, so ShowPortrait can show it again without a load.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

/// <summary>
/// One offered hero of a pick: its portrait, name, role, words and skills at the mode's fixed growth, a mark when it is
/// the recommended card, and the pick button. A rare or legendary offer lights up as it is dealt.
/// </summary>
public sealed partial class RandomArenaHeroCardListItem : Component
{
    /// <summary>
    /// Has to name the same rarities as PickLights in the layout, because effect nodes exist for
    /// those alone.
    /// </summary>
    static readonly string[] PickEffectRarities = ["Rare", "Legend"];

    public RawImage HeroTalkPortraitRawImage = null!;
    public CustomText HeroNameText = null!;
    public CustomText HeroDescText = null!;
    public SkillIcon[] ActiveSkillIcons = [];
    public SkillIcon PassiveSkillIcon = null!;
    public ExtendButton SelectHeroButton = null!;
    public AtlasRawImage RoleIconImage = null!;
    public ExtendButton LargeHeroImageButton = null!;
    public Node RecommendImage = null!;
    public UIFxContainer UIFxContainer_Rarity_back = null!;
    public UIFxContainer UIFxContainer_Rarity_loop = null!;
    public UIFxContainer UIFxContainer_Rarity_impact = null!;

    public string HeroIndex { get; private set; } = "";

    /// <summary>The asset name of the portrait that is loaded, so that the same one is not loaded again.</summary>
    public string TalkPortrait { get; private set; } = "";

    /// <summary>How many portraits have been loaded, for the test that the same one is kept.</summary>
    public int PortraitLoads { get; private set; }

    public bool IsRecommended => RecommendImage.IsActive;

    public void Init() { }

    protected override void OnCreated() => LargeHeroImageButton.Clicked.Watch(ShowTooltip).WhileAlive(this);

    /// <summary>
    /// Leaves the portrait's texture and TalkPortrait as they are and merely hides the image.
    /// ShowPortrait relies on the two staying in step to tell whether a portrait can be reused.
    /// </summary>
    public void ClearUI()
    {
        HeroIndex = "";
        HeroTalkPortraitRawImage.SetActive(false);
        HeroNameText.SetText("");
        HeroDescText.SetText("");
        foreach (var icon in ActiveSkillIcons)
            icon.ClearUI();
        PassiveSkillIcon.ClearUI();
        PassiveSkillIcon.SetActive(false);
        SelectHeroButton.IsInteractable = false;
        SetRecommend(false);
    }

    public void SetRecommend(bool recommend) => RecommendImage.SetActive(recommend);

    public void UpdateUI(string heroIndex)
    {
        HeroIndex = heroIndex;
        var stat = Tables.RandomArenaConfigInfo.getRandomArenaHeroStat(heroIndex);
        var hero = Tables.HeroInfo.Get(heroIndex);
        HeroNameText.SetText(hero["Name"].Value);
        HeroDescText.SetText(hero["Description"].Value);
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.ETC,
            hero["RoleType"].Value,
            RoleIconImage,
            true
        );
        ShowPortrait(heroIndex);

        var actives = hero["ActiveSkillIndices"].Childs.Select(skill => skill.Value).ToList();
        // Cards are reused, so an icon without a skill is cleared or it would keep the last
        // hero's: with two skills and three icons, index 2 is cleared. Skills beyond the number of
        // icons are not shown.
        for (var i = 0; i < ActiveSkillIcons.Length; i++)
        {
            if (i >= actives.Count)
            {
                ActiveSkillIcons[i].ClearUI();
                continue;
            }
            ActiveSkillIcons[i]
                .Init(
                    actives[i],
                    Util.GetSkillDirectionIndex_BySkillAndCostume(actives[i], ""),
                    stat.SkillLevel,
                    stat.EvolveGrade
                );
        }
        // A hero may have no passive skill, and its icon is then hidden rather than left empty.
        var passive = hero["PassiveSkill"]["Index"];
        PassiveSkillIcon.SetActive(passive.Exists);
        if (passive.Exists)
        {
            // The passive's level follows from the evolve grade, while the active skills above
            // take the fixed skill level.
            var index = Tables.SkillInfo.Get(passive.Value, "Index").Value;
            PassiveSkillIcon.Init(
                index,
                Util.GetSkillDirectionIndex_BySkillAndCostume(index, ""),
                HeroData.GetPassiveSkillLevelsByEvolveGrade(stat.EvolveGrade),
                stat.EvolveGrade
            );
        }

        // What a skill does is in its tooltip; under the small icons it would not fit.
        foreach (var icon in ActiveSkillIcons.Append(PassiveSkillIcon))
            icon.MainFuncText.SetActive(false);
        // Stops the effects of the hero shown before; without this a common hero dealt to the same
        // card would keep a legendary halo.
        foreach (
            var effects in (UIFxContainer[])
                [UIFxContainer_Rarity_back, UIFxContainer_Rarity_loop, UIFxContainer_Rarity_impact]
        )
            effects.StopAllUIFX();
        var rarity = hero["Rarity"].Value;
        // A hero of rarity Legend plays UIFX_RandomAreaPick_Legend_Back, _Loop and _Impact, each
        // in the container that holds the node of that name. Other rarities play no effect and no
        // sound.
        if (PickEffectRarities.Contains(rarity))
        {
            var name = "UIFX_RandomAreaPick_" + rarity;
            UIFxContainer_Rarity_back.PlayUIFx(name + "_Back", false, false);
            UIFxContainer_Rarity_loop.PlayUIFx(name + "_Loop", false, true);
            UIFxContainer_Rarity_impact.PlayUIFx(name + "_Impact", true, true);
            SoundManager.PlayUI("UI_RandomArena_RareCard");
        }
        // Opened after the card is filled, since a click on it picks whatever HeroIndex holds at
        // that moment.
        SelectHeroButton.IsInteractable = true;
        DialogManager.Instance.SetSortingLayerAsTopMostByHierarchyOrder(Node, true);
    }

    /// <summary>Whether one of the card's pick effects is playing.</summary>
    public bool IsPlayingPickEffect(string suffix) =>
        ((UIFxContainer[])[UIFxContainer_Rarity_back, UIFxContainer_Rarity_loop, UIFxContainer_Rarity_impact]).Any(
            effects =>
                effects.Node.Children.Any(effect =>
                    effect.IsActive && effect.Name.EndsWith(suffix, StringComparison.Ordinal)
                )
        );

    /// <summary>
    /// Keeps one portrait per card. TalkPortrait is both the test for reuse and the name to unload
    /// by, so it has to change together with the texture.
    /// </summary>
    void ShowPortrait(string heroIndex)
    {
        var portrait = Tables
            .HeroDirectionInfo.Get(HeroData.GetHeroDirectionIndex(heroIndex, ""), "TalkPortrait")
            .Value;
        var asset = ResourceManager.GetHeroTalkPortraitPath(portrait);
        // TalkPortrait starts empty, and the length check keeps that from counting as a loaded
        // portrait.
        if (TalkPortrait.Length > 0 && TalkPortrait == asset)
        {
            HeroTalkPortraitRawImage.SetActive(true);
            return;
        }
        // Hidden during the swap, so that the old hero's face does not stand on the new hero's
        // card.
        HeroTalkPortraitRawImage.SetActive(false);
        // The first load has nothing to release, hence both checks.
        if (HeroTalkPortraitRawImage.Texture is not null && TalkPortrait.Length > 0)
            ResourceManager.Instance.Unload(TalkPortrait, false);
        HeroTalkPortraitRawImage.Texture = ResourceManager.Instance.Load<Texture>(
            asset,
            MyEnum.RESOURCE_GROUP.USE_INSTANT
        );
        HeroTalkPortraitRawImage.SetActive(true);
        TalkPortrait = asset;
        PortraitLoads++;
    }

    /// <summary>
    /// Takes the growth from the same table call as UpdateUI, so the tooltip and the card's icons
    /// agree on levels. A card without a hero opens nothing.
    /// </summary>
    void ShowTooltip()
    {
        if (HeroIndex.Length == 0)
            return;
        var stat = Tables.RandomArenaConfigInfo.getRandomArenaHeroStat(HeroIndex);
        TooltipManager.DisplayTooltipHero(
            HeroIndex,
            new JSONClass(),
            stat.Level,
            stat.PromotionGrade,
            stat.AwakeningGrade,
            stat.EvolveGrade,
            stat.TranscendenceGrade,
            stat.Equipments,
            stat.SkillLevels,
            stat.Runes,
            null,
            1.0,
            "",
            Node,
            false
        );
    }
}
