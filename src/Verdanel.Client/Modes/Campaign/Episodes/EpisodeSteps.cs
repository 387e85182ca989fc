namespace Verdanel.Client.Modes;

/// <summary>How each step of an episode's road is shown: its stage, which rewards it offers, and whether it is shut.</summary>
public readonly record struct EpisodeStep(int Step, string PveGameIndex, bool FirstProductReward, bool Locked)
{
    /// <param name="stages">The road's stages in order.</param>
    /// <param name="cleared">How many steps are cleared.</param>
    public static List<EpisodeStep> Of(IReadOnlyList<string> stages, int cleared) =>
        [
            .. stages.Select(
                (stage, slot) => new EpisodeStep(slot + 1, stage, slot + 1 > cleared, slot + 1 > cleared + 1)
            ),
        ];
}
