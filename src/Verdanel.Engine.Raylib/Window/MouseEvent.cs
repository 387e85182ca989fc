namespace Verdanel.Engine.Raylib;

/// <summary>A press, a release or a turn of the wheel, and where it happened, in pixels from the window's upper left.</summary>
readonly record struct MouseEvent(Vector2 Position, bool? Pressed = null, float Notches = 0);
