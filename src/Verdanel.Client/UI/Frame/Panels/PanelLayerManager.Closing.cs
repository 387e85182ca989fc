/*
 * Takes panels off the shared panelList and brings back what they covered. HideCurrentPanel offers
 * the top to DialogManager first; if that declines, OnInactiveCurrentPanel pops the entry and
 * hands bars, music and focus to the next one, and Retire then deactivates or hides the closed
 * panel. A panel further down goes through RemoveFromBeneath, which announces no focus itself.
 * HideAllPanels and HideSpecificPanels work inside InBulk, whose flag hidingAllPanels is passed on
 * to the focus handlers.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

partial class PanelLayerManager
{
    /// <summary>The panels that the navigation menu jumps between.</summary>
    static readonly PanelType[] MenuPanels =
    [
        PanelType.NormalShop,
        PanelType.AllHero,
        PanelType.AllEquipment,
        PanelType.Quest,
        PanelType.Friend,
        PanelType.Inventory,
        PanelType.SummonTemple,
        PanelType.SubInventory,
        PanelType.NewbieQuest,
        PanelType.Newbie2Quest,
        PanelType.Newbie3Quest,
        PanelType.ChallengeQuest,
        PanelType.Reborn,
        PanelType.HeroCollectionSet,
        PanelType.Collection,
        PanelType.CostumeShop,
        PanelType.CombinationSystem,
        PanelType.CombinationSystemMaterial,
    ];

    /// <summary>Closes the top entry. A lone world map or sign-in screen stays unless asked for; false if nothing closed.</summary>
    public bool HideCurrentPanel(bool hideRootPanelIfNeeded = false)
    {
        if (GetCurrentPanelSettingInfo() is not { } top)
            return false;
        if (!top.CurrentPanel.Exists())
        {
            OnInactiveCurrentPanel();
            return true;
        }
        if (DialogManager.TryToClose(top.CurrentPanel))
            return true;
        var isRoot = panelList.Count == 1 && top.PanelType is PanelType.World or PanelType.SelectProviderPanel;
        if (isRoot && !hideRootPanelIfNeeded)
            return false;

        OnInactiveCurrentPanel();
        // The entry must be off the list before this search, or it would find itself. With World,
        // Friend, Help, Friend stacked, closing the top still finds the lower Friend, so the
        // shared panel stays active.
        Retire(top, staysActive: panelList.Exists(entry => entry.CurrentPanel == top.CurrentPanel));
        return true;
    }

    public void HideAllPanels(bool hideRootPanel = false) =>
        InBulk(() =>
        {
            // Ends on an empty stack or, without hideRootPanel, on a lone root panel, because only
            // these make HideCurrentPanel return false.
            while (HideCurrentPanel(hideRootPanel)) { }
        });

    public void HideAllPopupWindows()
    {
        // Stops at the first panel that is no window, so windows beneath that one stay.
        while (DialogManager.IsWindow(GetCurrentPanel()))
            HideCurrentPanel();
    }

    public void HideSpecificPanels(PanelType panelType, bool bExceptTopPanel) =>
        HideSpecificPanels(IsExistPanelObject(panelType), bExceptTopPanel);

    /// <summary>Closes the panel if it is on top, and otherwise takes all its entries out from beneath.</summary>
    public void HideSpecificPanels(Node? panelObject, bool bExceptTopPanel)
    {
        if (panelObject is null || panelList.Count == 0)
            return;
        InBulk(() =>
        {
            // With bExceptTopPanel a panel on top stays, and so do its entries further down.
            if (GetCurrentPanel() != panelObject)
                RemoveFromBeneath(panelObject);
            else if (!bExceptTopPanel)
                HideCurrentPanel();
        });
    }

    public void HideTopOrAllSpecificPanels(Node? panelObject) => HideSpecificPanels(panelObject, false);

    public void RemoveSpecificPanels_Except(params PanelType[] exceptPanels)
    {
        foreach (var type in MenuPanels.Except(exceptPanels))
            HideTopOrAllSpecificPanels(FindPanel(type));
    }

    public void OnDestroyPopupWindow(Node window)
    {
        if (GetCurrentPanel() == window)
            OnInactiveCurrentPanel();
        else
            panelList.RemoveAll(entry => entry.CurrentPanel == window);
    }

    /// <summary>Takes the top entry off and brings up what lies beneath.</summary>
    public void OnInactiveCurrentPanel()
    {
        if (GetCurrentPanel() is not { } closed)
        {
            SetInfoBar(DefaultInfoBar);
            return;
        }
        // Entries beneath whose panels have been destroyed go too, so that the new top is a live
        // panel or none.
        do panelList.RemoveAt(panelList.Count - 1);
        while (GetCurrentPanel() is { IsDestroyed: true });

        var next = GetCurrentPanelSettingInfo();
        // Must follow the removal, as it reaches from the new top down to the nearest full-screen
        // entry. With World, Quest and a popup left, it shows the popup and Quest, and World stays
        // hidden.
        ShowDownToFullScreen(true);
        UnfocusHandler?.Invoke(closed, hidingAllPanels);
        if (next is null)
        {
            GlobalBackwardButton.InstanceOrNull?.SetActive(false);
            UICamera.EnableBlur(false);
            return;
        }
        Guide.GuideManager.TellEvent(next.CurrentPanel.Name);
        PlayMusicOf(next.PanelType);
        ApplySurroundings(next);
        AnnounceFocus(next.CurrentPanel);
    }

    void InBulk(Action close)
    {
        hidingAllPanels = true;
        try
        {
            close();
        }
        finally
        {
            hidingAllPanels = false;
        }
    }

    void RemoveFromBeneath(Node panel)
    {
        // FindAll gives a copy, so a close that changes panelList does not break the loop. Retire
        // may destroy the panel along with its scene, and the check below then skips its remaining
        // entries.
        foreach (var entry in panelList.FindAll(entry => entry.CurrentPanel == panel))
        {
            if (!panel.Exists() || DialogManager.TryToClose(panel))
                continue;
            // Undoes the hiding by a cover, so that a panel about to be deactivated does not keep
            // its particles switched off.
            PrivateShowPanel(entry, true);
            Retire(entry, staysActive: false);
        }
        panelList.RemoveAll(entry => entry.CurrentPanel == panel);
    }

    void Retire(PanelSettingInfo entry, bool staysActive)
    {
        var panel = entry.CurrentPanel;
        // While panels are cached, one pushed with DisableWhenHidden false, such as AllHero, is
        // hidden in place instead of deactivated.
        staysActive |= CachesPanels && !entry.DisableWhenHidden;
        if (!staysActive)
            panel.IsActive = false;
        // Its other entry may be the one that has just come to the top.
        else if (GetCurrentPanel() != panel)
            PrivateShowPanel(entry, false);
        TellGuide(panel.Name + "Closed");
        if (!staysActive)
            OnPanelInactivated(panel);
    }
}
