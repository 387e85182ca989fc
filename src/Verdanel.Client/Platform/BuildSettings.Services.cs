namespace Verdanel.Client.Platform;

// The game's accounts with outside services. The stand-ins accept any.
public sealed partial record BuildSettings
{
    public string PublisherWebHost { get; init; } = "https://kelpa.example";
    public string PublisherStagingWebHost { get; init; } = "https://staging.kelpa.example";
    public string AdvertsAppKey { get; init; } = "00000000";
    public string AttributionAdvertiserId { get; init; } = "000000";
    public string AttributionConversionKey { get; init; } = new('0', 32);
}
