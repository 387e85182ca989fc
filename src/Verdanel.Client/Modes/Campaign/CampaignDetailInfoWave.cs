namespace Verdanel.Client.Modes;

/// <summary>
/// One wave of a stage: its number and its enemies, at the size of a reward icon, so that each foe's level reads clear
/// of its frame's corner.
/// </summary>
public sealed class CampaignDetailInfoWave() : EnemyWave(IconSize.Medium);
