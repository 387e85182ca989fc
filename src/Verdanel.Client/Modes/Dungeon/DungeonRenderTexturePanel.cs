namespace Verdanel.Client.Modes;

/// <summary>The enemies of a dungeon floor. The dungeon's screen does not show it; it only hides when deactivated.</summary>
public sealed class DungeonRenderTexturePanel : EnemyModelPreview
{
    protected override IEnumerable<string> BackPictures => ["MyUIs/EnemyPreview/DungeonVault"];
}
