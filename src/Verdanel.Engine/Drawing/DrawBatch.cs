namespace Verdanel.Engine;

/// <summary>A run of quads that are drawn alike, in one call.</summary>
public struct DrawBatch
{
    public Texture Texture;

    /// <summary>A texture whose alpha multiplies the quads'.</summary>
    public Texture? Mask;
    public bool Greyscale;

    /// <summary>The quads show a blurred copy of all that was drawn before them, in place of the texture.</summary>
    public bool Blurs;
    public Rect? Clip;
    public int FirstQuad;
    public int QuadCount;
}
