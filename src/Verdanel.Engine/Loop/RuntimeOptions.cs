namespace Verdanel.Engine;

/// <summary>What a host gives the engine for one run.</summary>
public sealed partial record RuntimeOptions
{
    /// <summary>Where preferences, downloads and the game's other files are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The device's wall clock and time zone.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
