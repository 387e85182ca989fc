using Verdanel.Client.Lobby;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The mailbox with parcels of every tab, on its first tab, its boxes' tab and a tab of one parcel, and empty.</summary>
sealed class MailExhibits() : FeatureExhibits("mail")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnMailbox("MailBoxPanel", AWeeksMail, _ => { }),
            OnMailbox("MailBoxPanel-boxes", ARewardsDay, _ => MailBoxPanel.Instance._tabList.SelectTabButton(3)),
            OnMailbox("MailBoxPanel-short", AWeeksMail, _ => MailBoxPanel.Instance._tabList.SelectTabButton(4)),
            OnMailbox("MailBoxPanel-empty", _ => { }, _ => { }),
        ];

    /// <summary>Every tab's parcels, and the stamina that a week of events and apologies leaves in the first.</summary>
    static void AWeeksMail(Player player)
    {
        MailStock.OfEveryTab(player);
        ParcelPost.Send(player, "For the long night's outage", new("Stamina", "", 50), lasting: TimeSpan.FromDays(6));
        ParcelPost.Send(player, "A gift from the road", new("Stamina", "", 5));
        ParcelPost.Send(player, "Festival rations", new("Stamina", "", 20), lasting: TimeSpan.FromDays(2));
        ParcelPost.Send(player, "Guild feast leftovers", new("Stamina", "", 15), lasting: TimeSpan.FromHours(20));
    }

    /// <summary>Every tab's parcels, and what a week's quests and a hero's arrival leave among the boxes and heroes.</summary>
    static void ARewardsDay(Player player)
    {
        MailStock.OfEveryTab(player);
        ParcelPost.Send(player, "A new face for the band", new("Hero", "wren_3"), lasting: TimeSpan.FromDays(6));
        ParcelPost.Send(player, "From the armoury", new("Equipment", "DawnBlade"));
        ParcelPost.Send(player, "A change of clothes", new("Costume", First(player, "CostumeInfo")));
        ParcelPost.Send(player, "For a week of quests", new("SelectBox", Last(player, "SelectBoxInfo")));
    }

    static string First(Player player, string table) => player.Call.Tables[table].Rows.First().Key;

    static string Last(Player player, string table) => player.Call.Tables[table].Rows.Last().Key;

    static Exhibit OnMailbox(string name, Action<Player> arrange, Action<TestGame> open) =>
        Show(
            name,
            () => TestGame.InLobby(arrange),
            game =>
            {
                PanelLayerManager.Instance.ShowPanel(PanelType.MailBox);
                game.WaitFor<MailBoxPanel>();
                game.RunSeconds(0.6);
                open(game);
            }
        ) with
        {
            Seconds = 1,
        };
}

/// <summary>Parcels that a player may find in the mailbox.</summary>
public static class MailStock
{
    /// <summary>Two parcels in each tab, a friend's token among them, one parcel about to expire.</summary>
    public static void OfEveryTab(Player player)
    {
        ParcelPost.Send(player, "Morning stamina", new("Stamina", "", 30));
        ParcelPost.Send(player, "A little extra", new("Stamina", "", 10), lasting: TimeSpan.FromMinutes(40));
        ParcelPost.Send(player, "Gems for the road", new("MagicGem", "", 1200));
        ParcelPost.Send(player, "A token of friendship", new("FriendToken", "", 5), new("Marrowby"));
        ParcelPost.Send(player, "Summoning scrolls", new("SummonTicket", "HeroTicket", 3));
        ParcelPost.Send(player, "Gold for the treasury", new("Gold", "", 25000));
        ParcelPost.Send(player, "A box of your choice", new("SelectBox", FirstSelectBox(player)));
        ParcelPost.Send(player, "Welcome package", new("PropertyPackage", FirstPackage(player)));
    }

    static string FirstSelectBox(Player player) => player.Call.Tables["SelectBoxInfo"].Rows.First().Key;

    static string FirstPackage(Player player) => player.Call.Tables["PropertyPackageInfo"].Rows.First().Key;
}
