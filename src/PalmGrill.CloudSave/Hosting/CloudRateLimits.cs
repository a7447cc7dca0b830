using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;
using PalmGrill.CloudSave.Accounts;

namespace PalmGrill.CloudSave.Hosting;

/// <summary>
/// Rate limits keyed by what the request is about, not by address: every player of one household, and every
/// test client, may share an address. Save requests count per "user" field, account requests per account name.
/// </summary>
public static class CloudRateLimits
{
    public const string ScriptPolicy = "save-user";
    public const string AccountPolicy = "account-name";

    public static IServiceCollection AddCloudRateLimits(this IServiceCollection services, RateLimitOptions limits) =>
        services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.OnRejected = async (context, cancellationToken) =>
            {
                if (context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter))
                    context.HttpContext.Response.Headers.RetryAfter = ((int)Math.Ceiling(retryAfter.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
                context.HttpContext.Response.ContentType = "text/plain; charset=utf-8";
                await context.HttpContext.Response.WriteAsync("Too many requests; try again later.", cancellationToken);
            };
            options.AddPolicy(ScriptPolicy, http => Window(FormFields.ValueOrEmpty(http, "user"), limits.ScriptPermits, limits.ScriptWindowSeconds));
            options.AddPolicy(AccountPolicy, http =>
                Window(AccountName.KeyOf(FormFields.ValueOrEmpty(http, "name")) ?? "", limits.AccountPermits, limits.AccountWindowSeconds));
        });

    /// <summary>The form is read (and its errors answered) first, then the policy partitions by one of its fields.</summary>
    public static RouteHandlerBuilder WithFormAndRateLimit(this RouteHandlerBuilder endpoint, string policy) =>
        endpoint.WithMetadata(ReadsFormMetadata.Instance).RequireRateLimiting(policy);

    private static RateLimitPartition<string> Window(string key, int permits, int seconds) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = TimeSpan.FromSeconds(seconds),
            QueueLimit = 0,
        });
}
