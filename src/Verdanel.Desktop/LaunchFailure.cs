namespace Verdanel.Desktop;

/// <summary>Why the game cannot start, in one line for the player.</summary>
sealed class LaunchFailure(string message) : Exception(message);
