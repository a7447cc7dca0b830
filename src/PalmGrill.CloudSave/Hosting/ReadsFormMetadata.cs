namespace PalmGrill.CloudSave.Hosting;

/// <summary>Marks an endpoint whose form <see cref="FormReadingMiddleware"/> reads before rate limiting looks at it.</summary>
internal sealed class ReadsFormMetadata
{
    public static readonly ReadsFormMetadata Instance = new();
}
