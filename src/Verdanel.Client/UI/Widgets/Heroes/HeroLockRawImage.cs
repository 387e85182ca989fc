namespace Verdanel.Client.UI;

/// <summary>The lock badge on a hero that the player keeps from being spent.</summary>
public sealed class HeroLockRawImage : Component
{
    public AtlasRawImage? LockRawImage;

    protected override void OnCreated() => LockRawImage ??= Node.Get<AtlasRawImage>();

    public void SetLock(bool isLock)
    {
        if (isLock && LockRawImage is { Texture: null } image)
            image.ShowPortrait("lock");
        Node.IsActive = isLock;
    }

    protected override Node Layout() => AtlasIcon(24).As(out LockRawImage);
}
