namespace Verdanel.Client.UI;

/// <summary>Marks a node under a battle unit that is shown and hidden with the unit.</summary>
public sealed class HidableResource : Component;
