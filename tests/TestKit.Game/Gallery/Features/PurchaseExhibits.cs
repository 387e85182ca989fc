using Verdanel.Client.Platform;

namespace Verdanel.TestKit;

/// <summary>The ground that every shop stands on: the make-believe store's checkout.</summary>
sealed class PurchaseExhibits() : FeatureExhibits("purchases")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [Show("StandInStoreWindow", _ => StandInStoreWindow.Open("pack_small", "4.99 USD", _ => { }))];
}
