namespace KJGame.App;

/// <summary>Asks echo services for the address under which this machine is seen.</summary>
internal static class PublicIpLookup
{
    private const int DefaultTimeoutMS = 5000;
    private const int MaxAnswerBytes = 1024;

    /// <summary>The first answer, or null when there is none. Blocks for up to five seconds a service.</summary>
    public static string? Find(IEnumerable<string> endpoints) =>
        endpoints.Select(Ask).FirstOrDefault(address => address is not null);

    private static string? Ask(string endpoint)
    {
        try
        {
            using var http = new HttpClient
            {
                Timeout = TimeSpan.FromMilliseconds(DefaultTimeoutMS),
                MaxResponseContentBufferSize = MaxAnswerBytes,
            };
            using var response = http.Send(new HttpRequestMessage(HttpMethod.Get, endpoint));
            using var body = new StreamReader(response.EnsureSuccessStatusCode().Content.ReadAsStream());
            return string.Concat(body.ReadToEnd().Split('\n', '\r', '\t'));
        }
        catch (Exception error)
        {
            Console.WriteLine($"{endpoint} did not tell the public address: {error.Message}");
            return null;
        }
    }
}
