namespace Verdanel.Client.UI;

/// <summary>Marks a picture that is there to stop the pointer.</summary>
public class BlockInputImage : Component;
