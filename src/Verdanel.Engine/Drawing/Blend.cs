namespace Verdanel.Engine;

/// <summary>How a picture joins what lies beneath it.</summary>
public enum Blend
{
    Normal,

    /// <summary>Only adds light, as a glow does.</summary>
    Additive,
}
