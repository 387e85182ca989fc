using Verdanel.Client.Quests;

namespace Verdanel.Client.Lobby;

// The box of the special quest to work on next, under the top bar, right of its middle: the columns of event and offer buttons
// below the portrait grow with what runs, and the map's signs scroll past beneath it.
partial class WorldMapPanel
{
    public SpecialQuestInfoInWorldMap SpecialQuestInfoInWorldMap_ = null!;

    /// <summary>How far below the canvas's top the special quest's box stands, under the top bar.</summary>
    public const float QuestBoxTop = 62;

    /// <summary>How far right of the canvas's middle the box stands: over the sky above the castle, just right of the
    /// summon temple's dome, which stays in view.</summary>
    public const float QuestBoxRight = 130;

    /// <summary>Whether the menu or the suggestions stand open over the lobby's top right.</summary>
    public static bool AMenuIsOpen => TooltipNavigationMenu.IsOpen || TooltipSuggestion.IsOpen;

    /// <summary>
    /// While the menu or the suggestions are open, the box gives the top right to them and to the menu's clock: it
    /// fades out and lets touches through, and comes back as it was when they close. The map under them lies under a
    /// light dim, so that a building half behind one reads as background rather than cut by its edge.
    /// </summary>
    void GiveWayToTheMenu()
    {
        var open = AMenuIsOpen;
        var alpha = SpecialQuestInfoInWorldMap_.Node.GetOrAdd<GroupAlpha>();
        (alpha.Alpha, alpha.TakesHits) = (open ? 0 : 1, !open);
        if (MenuDim.IsActive != open)
            MenuDim.SetActive(open);
    }

    /// <summary>The dim over the map while a menu is open; it lets every touch through.</summary>
    public Node MenuDim = null!;

    /// <summary>How much of the screens' dim lies over the map under an open menu.</summary>
    const float MenuDimAlpha = 0.6f;

    static Node MenuDimmer()
    {
        var dim = Dimmer().Untouchable().Named("MenuDim").Hidden();
        dim.GetOrAdd<GroupAlpha>().Alpha = MenuDimAlpha;
        return dim;
    }

    Node SpecialQuestBox() => Make(out SpecialQuestInfoInWorldMap_).At(Anchor.Top, QuestBoxRight, -QuestBoxTop);
}
