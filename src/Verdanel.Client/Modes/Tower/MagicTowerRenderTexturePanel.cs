namespace Verdanel.Client.Modes;

/// <summary>The enemies of a tower's or an event tower's floor, in its floor information.</summary>
public sealed class MagicTowerRenderTexturePanel : EnemyModelPreview
{
    protected override IEnumerable<string> BackPictures =>
        ["MyUIs/EnemyPreview/TowerHall", "MyUIs/EnemyPreview/TowerRoof"];

    // Each foe's level and stars stand on the floor at its feet.
    protected override float FootRoom => FloorInfo.EnemyLinesHeight;
}
