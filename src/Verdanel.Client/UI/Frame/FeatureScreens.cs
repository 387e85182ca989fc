namespace Verdanel.Client.UI;

/// <summary>One feature's entries in the <see cref="ScreenCatalogue"/>. Every subclass in the client is asked once.</summary>
public abstract class FeatureScreens
{
    public abstract void Register(ScreenCatalogue screens);
}
