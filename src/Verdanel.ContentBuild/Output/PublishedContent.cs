namespace Verdanel.ContentBuild;

/// <summary>The file list and the deflated files of one resource version, to be served at "/{version}/{platform}/".</summary>
public sealed record PublishedContent(int Version, string Folder);
