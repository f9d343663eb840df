using System.Net;

namespace KoDebugger;

/// <summary>A web request's begin and end operations as tasks. An error of either one fails the task.</summary>
public static class HttpWebRequestExtensions
{
    public static async Task<Stream> GetRequestStreamAsync(this HttpWebRequest request) =>
        await Task.Factory.FromAsync(request.BeginGetRequestStream, request.EndGetRequestStream, null);

    public static async Task<HttpWebResponse> GetResponseAsync(this HttpWebRequest request) =>
        (HttpWebResponse)await Task.Factory.FromAsync(request.BeginGetResponse, request.EndGetResponse, null);
}
