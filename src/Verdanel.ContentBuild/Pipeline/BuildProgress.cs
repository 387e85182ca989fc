namespace Verdanel.ContentBuild;

/// <summary>How far a build has come. The total grows once, when the gathering jobs are known.</summary>
public readonly record struct BuildProgress(int Finished, int Total);
