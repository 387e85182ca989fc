namespace Verdanel.Client.Battle;

/// <summary>The player's experience book of the lowest grade that they own, or the first of the table if none.</summary>
public sealed class GameResultExpBookInfo : Component
{
    public ExpBookIcon ExpBookIcon = null!;
    public CustomText Name = null!;
    public CustomText Desc = null!;

    /// <param name="heroIndex">Not read: the line is the same for every hero.</param>
    public void Init(string heroIndex)
    {
        var books = JSONManager.GetSJObject("ExpBookInfo", true);
        var (key, count) = (books.Keys.First(), 0);
        for (var grade = ConstVar.MIN_EXPBOOK_GRADE; grade <= ConstVar.MAX_EXPBOOK_GRADE; grade++)
        {
            var owned = MyAccountInfo.Instance.GetInventoryExpBookByLevel(grade);
            if (owned.Exists && owned["Count"].AsInt > 0)
            {
                (key, count) = (owned["Index"].Value, owned["Count"].AsInt);
                break;
            }
        }
        ExpBookIcon.Count = count;
        ExpBookIcon.Init(key, false);
        var row = books[key];
        Name.SetText(row["Name"].Value);
        Desc.SetText("{ExpBookDescription}", Util.toGN(row["ExpAmount"].AsInt));
    }

    protected override Node Layout() =>
        ListRow(
            Make(out ExpBookIcon).Size(IconSize.Small),
            Column(Space.Tiny, Strong(out Name), Caption(out Desc).Wrapping()).Grow()
        );
}
