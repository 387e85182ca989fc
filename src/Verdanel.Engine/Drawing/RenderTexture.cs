namespace Verdanel.Engine;

/// <summary>A texture that a camera draws into. Its pixels live only on the graphics card.</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height);
