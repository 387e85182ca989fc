using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Verdanel.ContentBuild;

namespace Verdanel.LocalWorld;

/// <summary>What a world is started with.</summary>
/// <param name="Folder">The world's own folder, for its database and the files that it serves.</param>
public sealed record WorldOptions(string Folder, BuiltContent Content)
{
    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>The world's day begins at midnight in this clock's zone.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = RandomNumberGenerator.GetInt32(int.MaxValue);

    /// <summary>Whether the few players of <see cref="Neighbours"/> live in the world, and meet each newcomer.</summary>
    public bool HasNeighbours { get; init; }

    /// <summary>
    /// The lowest version that the folder serves, for its first content and after what it served before: above what a
    /// client holds, unless the client holds these very files.
    /// </summary>
    public int FirstResourceVersion { get; init; } = 1;

    /// <summary>With this password an unknown account name is registered as it signs in. Empty for none.</summary>
    public string TemporaryAccountPassword { get; init; } = "";

    /// <summary>Makes and checks the slow hashes of passwords. It is called off the main thread, and never under the world's lock.</summary>
    public IPasswordHasher<string> Passwords { get; init; } = new PasswordHasher<string>();

    /// <summary>
    /// Whether a read's changes carry each changed member whole, lists with all their records and none removed with a
    /// count of 0, as a server that answers the reads after sign-in and each refresh from its store may. Other
    /// requests still carry only what changed.
    /// </summary>
    public bool WholeLists { get; init; }

    /// <summary>Takes what clients report about themselves. It is called off the main thread.</summary>
    public Action<string> Log { get; init; } = Console.WriteLine;

    /// <summary>Takes the world's own faults, and the paths that it was asked for and lacks.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;
}
