namespace FirmFloor.Game.Platform.Network;

/// <summary>One HTTP request of a platform client.</summary>
/// <param name="Method">"GET" or "POST".</param>
/// <param name="Url">The full address.</param>
/// <param name="Body">The UTF-8 body of a POST; null for a GET.</param>
/// <param name="Headers">Extra headers ("sign", "Content-Type").</param>
public sealed record PlatformRequest(string Method, string Url, string? Body, IReadOnlyDictionary<string, string> Headers)
{
    /// <summary>The address without its query, for the log: queries carry ids and signatures.</summary>
    public string LoggedUrl
    {
        get
        {
            var cut = Url.IndexOf('?', StringComparison.Ordinal);
            return cut < 0 ? Url : Url[..cut] + "?…";
        }
    }
}
