namespace Verdanel.Engine;

/// <summary>One corner of a painted quad, in the painter's own space.</summary>
public readonly record struct Corner(Vector2 Position, Vector2 Uv, Color Color);
