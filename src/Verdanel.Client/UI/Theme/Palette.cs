namespace Verdanel.Client.UI;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x10202B);
    public static readonly Color Panel = Color.Hex(0x1B3442);
    public static readonly Color Raised = Color.Hex(0x27495A);
    public static readonly Color Gold = Color.Hex(0xE3B95A);
    public static readonly Color DarkGold = Color.Hex(0x9A7428);
    public static readonly Color Parchment = Color.Hex(0xF3E7C9);
    public static readonly Color Text = Color.Hex(0xF6F1E3);
    public static readonly Color Muted = Color.Hex(0x9DB4BC);
    public static readonly Color Green = Color.Hex(0x4FB477);
    public static readonly Color Red = Color.Hex(0xD9534A);
    public static readonly Color Blue = Color.Hex(0x4AA3DF);
    public static readonly Color Violet = Color.Hex(0xA86CE8);
    public static readonly Color Amber = Color.Hex(0xFFC244);

    // These are for words on a dark panel, where the colours above would be too dull.
    public static readonly Color Title = Color.Hex(0xFFEDB8);
    public static readonly Color Highlight = Color.Hex(0xFFE08A);
    public static readonly Color Good = Color.Hex(0x8FEBA8);
    public static readonly Color Bad = Color.Hex(0xFF8A7E);
    public static readonly Color Time = Color.Hex(0x8FD0F5);
    public static readonly Color Bronze = Color.Hex(0xF4B47C);

    /// <summary>For words on parchment or gold.</summary>
    public static readonly Color Sepia = Color.Hex(0x4A2A08);

    /// <summary>What lies over a screen that a popup covers.</summary>
    public static readonly Color Dim = Color.Hex(0x06101A, 0.68f);

    /// <summary>What veils a painting that words or cards lie on.</summary>
    public static readonly Color Wash = Color.Hex(0x10202B, 0.4f);
}
