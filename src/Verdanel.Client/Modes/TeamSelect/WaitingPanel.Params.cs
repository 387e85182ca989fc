namespace Verdanel.Client.Modes;

/// <summary>The panel over team selection that waits for an opponent in real time.</summary>
public sealed partial class WaitingPanel
{
    public enum WAITING_TYPE
    {
        NONE,
        Arena_Pvp,
        Arena_AI,
        RandomArena_Pvp,
        RandomArena_AI,
        RandomArenaFriendlyMatch,
    }

    /// <param name="OnCancel">
    /// Leaves the queue, then runs the first action it is given once the server has let the player go, or the second if
    /// the server refused; the panel then clears both and stays open.
    /// </param>
    public sealed record WaitingPanelParams_(
        WAITING_TYPE Type,
        Action<Action, Action> OnCancel,
        JSONArray? Heroes,
        JSONArray? masterSkillIndices,
        string? Nickname
    );
}
