namespace Verdanel.Client.Platform;

/// <summary>The store's own request for a review, which this platform does not have.</summary>
public static class NativeReviewRequest
{
    public static void RequestReview() { }
}
