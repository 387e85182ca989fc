/*
 * Defines the built-in tip pages as templates, each under the path that LoadingArt.PathOf makes of
 * its name. UpdateTipPanel builds its paths from the table's names in the same way, so renaming a
 * page here means changing the table too.
 */
namespace Verdanel.Client.Boot;

/// <summary>The pages that "UpdateTipPrefabNames" can name. They are made of built-in art.</summary>
static class UpdateTips
{
    public static void Define()
    {
        Page("TipHeroes", Symbol.Helmet, "{UpdateTip_Heroes_Title}", "{UpdateTip_Heroes}");
        Page("TipBattle", Symbol.Swords, "{UpdateTip_Battle_Title}", "{UpdateTip_Battle}");
        Page("TipEquipment", Symbol.Chest, "{UpdateTip_Equipment_Title}", "{UpdateTip_Equipment}");
        Page("TipFriends", Symbol.Flag, "{UpdateTip_Friends_Title}", "{UpdateTip_Friends}");
    }

    static void Page(string name, Symbol symbol, string title, string text) =>
        Assets.Define(LoadingArt.PathOf(name), () => new Template(name, () => Layout(symbol, title, text)));

    /// <summary>
    /// The page fills the panel's slot of 470 by 140, and the text takes the width that the medal
    /// leaves.
    /// </summary>
    static Node Layout(Symbol symbol, string title, string text) =>
        Row(Space.Large, Medal(96, Icon(symbol, 68)), Column(Space.Small, Heading(title), Label(text)).Grow())
            .Pad(Space.Huge, Space.Medium)
            .Skinned(Skin.OrnatePanel)
            .With<EaseIn>()
            .Fill();
}
