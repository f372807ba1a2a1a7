using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Services;

/// <summary>
/// Whether the network answers: one GET request to the probe address with a 5-second time-out. Without an address
/// the probe passes at once and asks nothing. The request runs off the frame loop; callers poll the task.
/// </summary>
public sealed class ReachabilityProbe(string address)
{
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(5);

    public bool IsConfigured => !string.IsNullOrWhiteSpace(address);

    public Task<bool> Probe()
    {
        if (!IsConfigured) return Task.FromResult(true);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            DevLog.Warning($"The probe address \"{SafeText.Name(address)}\" is not a web address; the game starts without it.");
            return Task.FromResult(true);
        }
        return Ask(uri);
    }

    private static async Task<bool> Ask(Uri uri)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeOut };
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return false;
        }
    }
}
