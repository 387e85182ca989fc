/*
 * Turns a row index into a framed picture. Init stores the index, colours the frame by the row's
 * rarity, then hands over to the subclass's Show or ShowNothing. The frame exists only once the
 * subclass's Layout has called Framed, so Init must come after that.
 */
namespace Verdanel.Client.UI;

/// <summary>The framed icon of one row of a table of items.</summary>
public abstract class ItemIcon(string tableName) : ClickableIcon
{
    protected const float PictureMargin = 0.12f;

    protected IconFrame Frame = null!;

    public string Index { get; private set; } = "";

    protected JSONNode Info => JSONManager.GetSJObject(tableName, true).Peek(Index);

    /// <summary>An empty index leaves the frame empty.</summary>
    public void Init(string index)
    {
        Index = index;
        // Info looks its row up by Index, so Index has to be set before this.
        Frame.Rarity = Info["Rarity"].Value;
        if (index.Length == 0)
            ShowNothing();
        else
            Show(Info);
    }

    protected abstract void Show(JSONNode row);

    protected abstract void ShowNothing();

    protected override void ShowTooltip() => TextTooltip.Show(Info["Name"].Value, Info["Description"].Value, Node);

    protected Node Framed(params ReadOnlySpan<Nodes> parts) =>
        IconTile(out Button, [IconFrame.Plate(out Frame), .. parts]);
}
