namespace Verdanel.Client.Platform;

partial record BuildSettings
{
    /// <summary>The social network's picture service, for the avatars of its members. While empty, none is fetched.</summary>
    public string FacebookPictureUrl { get; init; } = "";

    /// <summary>The photo service, for the avatars of its members. While empty, none is fetched.</summary>
    public string GooglePhotoUrl { get; init; } = "";
}
