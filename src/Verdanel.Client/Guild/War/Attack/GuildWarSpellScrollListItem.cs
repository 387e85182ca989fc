/*
 * Shows one spell scroll as a clickable row and carries the two indexes the attack popup needs:
 * HeroIndex to switch scrolls of one god together, and GuildWarSpellScrollIndex to send with the
 * attack. Init reads the table row behind the entry and passes its rarity to the badge; Layout
 * must have filled the node fields by then. Init does not touch Selected or AlphaCover, so a
 * caller that reuses a row sets them itself.
 */
namespace Verdanel.Client.Guild;

/// <summary>A spell scroll of the war: its god, name, description, how many are held, and its rarity's badge.</summary>
public sealed class GuildWarSpellScrollListItem : TileListItemBase
{
    public GodIcon GodIcon_ = null!;
    public CustomText Count = null!;
    public CustomText Name = null!;
    public CustomText Desc = null!;
    public AtlasRawImage AlphaCoverImage = null!;
    public AtlasRawImage SelectedImage = null!;
    public GuildWarSpellScrollRarityDesc RarityDesc = null!;
    public ExtendButton Button = null!;

    Action<GuildWarSpellScrollListItem>? _onClick;

    /// <summary>
    /// Empty until Init; the attack popup ignores clicks on a scroll whose value is empty.
    /// </summary>
    public string HeroIndex { get; private set; } = "";
    public string GuildWarSpellScrollIndex { get; private set; } = "";

    public bool Selected
    {
        get;
        set
        {
            field = value;
            SelectedImage.Node.IsActive = value;
        }
    }

    public bool AlphaCover
    {
        get;
        set
        {
            // Skipping an unchanged value works because the field starts false and Layout starts
            // the cover hidden; the two must keep agreeing.
            if (field == value)
                return;
            field = value;
            AlphaCoverImage.Node.IsActive = value;
        }
    }

    /// <summary>Shows a scroll the player holds: an entry with "Index" and "Count".</summary>
    public void Init(JSONNode jSpellScroll, Action<GuildWarSpellScrollListItem>? onClick)
    {
        // InitByIndex passes a table row in place of a held entry, so this lookup finds the scroll
        // by "Index" in both cases.
        var row = Tables.GuildWarSpellScrollInfo.Get(jSpellScroll["Index"].Value);
        GuildWarSpellScrollIndex = row["Index"].Value;
        HeroIndex = row["GodHeroIndex"].Value;
        _onClick = onClick;
        GodIcon_.Button.IsInteractable = false;
        GodIcon_.Init(HeroIndex, "", false);
        var count = jSpellScroll.Peek("Count");
        // A count of 3 shows "3"; a count of 1, or none at all, shows an empty text.
        Count.Value = count.Exists && count.AsInt > 1 ? count.Value : "";
        Name.SetText("{0}", row["Name"].Value);
        Desc.Value = row["Description"].Value;
        RarityDesc.InitByRarity(row["Rarity"].Value);
    }

    /// <summary>Shows a scroll by its index alone, with no count.</summary>
    public void InitByIndex(string spellScrollIndex, Action<GuildWarSpellScrollListItem>? onClick) =>
        Init(Tables.GuildWarSpellScrollInfo.Get(spellScrollIndex), onClick);

    protected override void OnCreated()
    {
        AlphaCoverImage.ShowPortrait("alphacover");
        SelectedImage.ShowPortrait("selected");
        // Subscribed once per row; a click runs the callback of the latest Init, or nothing when
        // that was null.
        Button.Clicked.Watch(_ => _onClick?.Invoke(this)).WhileAlive(this);
    }

    protected override Node Layout() =>
        ListRow(
                Stack(
                    Make(out GodIcon_).Size(IconSize.Medium),
                    AtlasLayer().As(out AlphaCoverImage).Untouchable().Hidden(),
                    AtlasLayer().As(out SelectedImage).Untouchable().Hidden(),
                    CornerText(out Count, TextAlign.BottomRight)
                ),
                Column(
                        Space.Tiny,
                        Row(
                            Space.Small,
                            Heading(out Name, size: TextSize.Medium).Wrapping().Grow(),
                            Make(out RarityDesc)
                        ),
                        Caption(out Desc).Balanced()
                    )
                    .Grow()
            )
            .AsButton()
            .Wire(out Button)
            .Named("GuildWarSpellScrollListItem");
}
