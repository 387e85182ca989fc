/*
 * Keeps the tab strip and the portrait in step with the selected hero. BuildTabData makes the
 * entries once; RebuildTabs then marks for each hero which of them are used, finds the place of
 * the requested tab and opens it through OnClickTab. UpdateTabAlarms sets the dots on the buttons
 * that exist by then, and ShowPortrait swaps the texture, with _heroTalkPortraitName remembering
 * which one is loaded.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

// The strip of tabs, their red dots, and the hero's portrait behind them.
partial class HeroManagePanel
{
    public Sprite? spriteInfo,
        spriteReinforce,
        spriteSkill,
        spritePromotionMaterial,
        spriteEquipment,
        spriteEvolve,
        spriteAwakening,
        spriteTranscend,
        spriteComposite,
        spriteRune;

    /// <summary>
    /// Set on the first build, after which only the use of the entries changes. The sprites must be
    /// assigned before that, since each entry takes its icon when it is built.
    /// </summary>
    bool tabsBuilt;

    Sprite? TabIcon(HeroManageType tab) =>
        tab switch
        {
            HeroManageType.Info => spriteInfo,
            HeroManageType.Reinforce => spriteReinforce,
            HeroManageType.Promotion => spritePromotionMaterial,
            HeroManageType.Evolve => spriteEvolve,
            HeroManageType.Awakening => spriteAwakening,
            HeroManageType.Transcend => spriteTranscend,
            HeroManageType.Composite => spriteComposite,
            HeroManageType.Rune => spriteRune,
            HeroManageType.Skill => spriteSkill,
            _ => spriteEquipment,
        };

    void BuildTabData()
    {
        tabsBuilt = true;
        TabList_.ClearTabButtonData();
        foreach (var tab in HeroManageRules.TabOrder)
            TabList_.AddTabButtonData(
                new(HeroManageRules.TitleKey(tab), tab.ToString(), TabIcon(tab), HeroManageRules.GuideTag(tab))
            );
    }

    /// <summary>Shows the tabs that the hero has, and opens the one asked for, or the first when it has not that one.</summary>
    void RebuildTabs(HeroData hero, HeroManageType requested)
    {
        if (!tabsBuilt)
            BuildTabData();
        // Here -1 means that the requested tab has not been found among the shown ones.
        TabList_.InitClickIndex = -1;
        // Counts shown tabs only, as the click index is a place among those. If the second of
        // three tabs is hidden and the third is requested, the index is 1, not 2.
        var shown = 0;
        foreach (var entry in TabList_.TabButtonDatas)
        {
            // The entry carries the tab's enum name, written by BuildTabData, and it is parsed
            // back here.
            var tab = Util.ToEnum<HeroManageType>(entry.EventValue);
            var use = HeroManageRules.IsShown(
                tab,
                hero,
                name => MenuConfigManager.Instance.CheckUnlockCondition(name, false)
            );
            entry.SetUse(use);
            if (!use)
                continue;
            if (tab == requested)
                TabList_.InitClickIndex = shown;
            shown++;
        }
        var applied = requested;
        // Place 0 is paired with Info, so this relies on Info being shown and standing first in
        // HeroManageRules.TabOrder.
        if (TabList_.InitClickIndex < 0)
            (TabList_.InitClickIndex, applied) = (0, HeroManageType.Info);
        TabList_.Init();
        OnClickTab(applied.ToString());
    }

    void UpdateTabAlarms()
    {
        if (SelectedHeroData.Value is not { } hero)
            return;
        for (var index = 0; index < TabList_.GetTabButtonCount(); index++)
        {
            if (TabList_.GetScript<TabButtonHeroManage>(index) is not { } button)
                continue;
            var tab = Util.ToEnum<HeroManageType>(button.EventValue);
            // A null answer leaves the dot as it is; only true or false changes it.
            if (HeroManageRules.TabAlarm(tab, hero, Account.GetAllHeroData()) is { } on)
                button.Alarm.IsActive = on;
        }
    }

    void ShowPortrait(HeroData hero)
    {
        var name = ResourceManager.GetHeroTalkPortraitPath(
            Tables.HeroDirectionInfo.Get(hero.HeroDirectionIndex, "TalkPortrait").Value
        );
        // The same name alone is not enough to skip the load: the texture must also still be
        // there.
        if (name == _heroTalkPortraitName && HeroLargePortraitImage.Texture is not null)
            return;
        // The image stays off while it has no texture.
        HeroLargePortraitImage.IsEnabled = false;
        // The old texture is released under its own name, so _heroTalkPortraitName may take the
        // new name only after this.
        if (HeroLargePortraitImage.Texture is not null)
            ResourceManager.Instance.Unload(_heroTalkPortraitName, false);
        HeroLargePortraitImage.Texture = null;
        HeroLargePortraitImage.Texture = ResourceManager.Instance.Load<Texture>(name, RESOURCE_GROUP.USE_INSTANT);
        HeroLargePortraitImage.IsEnabled = true;
        _heroTalkPortraitName = name;
    }
}
