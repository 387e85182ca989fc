namespace Verdanel.Engine.UI;

/// <summary>A rim around every letter, <paramref name="Width"/> canvas units thick.</summary>
public readonly record struct TextOutline(Color Color, float Width = 1.5f);

/// <summary>A copy of the text behind it, moved by <paramref name="Offset"/> canvas units (Y is up).</summary>
public readonly record struct TextShadow(Color Color, Vector2 Offset);

/// <summary>Multiplies the letters' colour, from the top of each line's capitals to its baseline.</summary>
public readonly record struct TextGradient(Color Top, Color Bottom);
