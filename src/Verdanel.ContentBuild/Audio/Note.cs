namespace Verdanel.ContentBuild.Audio;

/// <summary>One note of a score. Times are in seconds, and pan runs from -1 at the left to 1.</summary>
sealed record Note(Instrument Instrument, int Pitch, int EndPitch, double Start, double Length, float Level, float Pan);
