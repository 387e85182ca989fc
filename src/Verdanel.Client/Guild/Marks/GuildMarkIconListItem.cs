/*
 * Wraps a GuildMarkIcon in a tile that can be chosen: SetData passes a mark's row to the icon, and
 * Selected keeps the flag and the rim in step. The picker decides which tile is selected.
 */
namespace Verdanel.Client.Guild;

/// <summary>One emblem of the picker, with a frame while it is chosen.</summary>
public sealed class GuildMarkIconListItem : TileListItemBase
{
    /// <summary>
    /// The picker also works out its well from this: six columns take 6 × 96 = 576, plus the gaps.
    /// </summary>
    public static readonly Vector2 Size = new(96, 96);

    public TemplateAttacher GuildMarkIconAttacher = null!;
    public Node SelectedImage = null!;
    public ExtendButton Button = null!;

    bool _selected;

    public GuildMarkIcon Icon => GuildMarkIconAttacher.Get<GuildMarkIcon>();

    public JSONNode GuildMarkInfo => Icon.GuildMarkInfo;

    public bool Selected
    {
        get => _selected;
        set => SelectedImage.IsActive = _selected = value;
    }

    public void SetData(JSONNode jGuildMarkInfo) => Icon.SetBYGuildMarkInfo(jGuildMarkInfo);

    public override void Clear()
    {
        base.Clear();
        Icon.Clear();
        Selected = false;
    }

    /// <summary>
    /// The emblem is a button itself, so it is made untouchable to leave the tap to the tile's own.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Attacher(out GuildMarkIconAttacher, TemplateOf<GuildMarkIcon>()).Untouchable().Inset(0.1f),
                SelectionRim().As(out SelectedImage).Hidden()
            )
            .Skinned(Skin.Well)
            .AsButton()
            .Wire(out Button);
}
