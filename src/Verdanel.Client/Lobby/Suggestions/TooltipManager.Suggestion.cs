using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guide;

partial class TooltipManager
{
    /// <summary>The capped suggestions, below the top bar's icon when vertical.</summary>
    public static TooltipSuggestion DisplayTooltipSuggestion(Node trigger, bool vertical) =>
        Show<TooltipSuggestion>(trigger, vertical, tooltip => tooltip.Init());
}
