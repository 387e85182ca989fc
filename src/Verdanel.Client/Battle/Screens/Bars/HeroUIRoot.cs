namespace Verdanel.Client.Battle;

/// <summary>Keeps what it holds in the field turned the way that the battle camera looks.</summary>
public sealed class HeroUIRoot : Component
{
    Node uiTransform = null!;

    protected override void OnCreated() => uiTransform = Node;

    protected override void OnLateUpdate()
    {
        if (BattleCamera.InstanceOrNull is not { } lens)
            return;
        // It faces as the camera faces, up and all.
        uiTransform.Rotation = lens.Rotation;
    }
}
