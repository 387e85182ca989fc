/*
 * Shows a trophy count beside an icon; setting Trophy stores the number and rewrites the text at
 * once, so Layout must have made the text first.
 */
namespace Verdanel.Client.Arenas;

/// <summary>A count of arena trophies beside the trophy's picture.</summary>
public sealed class ArenaTrophyIcon : Component
{
    public Node TrophyImage = null!;
    public CustomText TrophyCountText = null!;

    int _trophy;

    public int Trophy
    {
        get => _trophy;
        set
        {
            // The raw number is kept because the text holds only its formatted form.
            _trophy = value;
            TrophyCountText.Value = Util.toGN(value);
        }
    }

    protected override Node Layout() =>
        Row(Space.Tiny, Icon(Symbol.Trophy, 28).As(out TrophyImage), Strong(out TrophyCountText).Outlined())
            .Align(Anchor.Center)
            .Hug();
}
