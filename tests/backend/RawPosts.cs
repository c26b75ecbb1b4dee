using System.Net;
using System.Text;
using System.Text.Json;

namespace Nuvaro.Backend.Tests;

/// <summary>A request to the school server as any program could send it: a JSON body and, when given, a bearer session.</summary>
public static class RawPosts
{
    public static async Task<(HttpStatusCode Status, JsonElement Body, string Text)> PostJsonAsync(this HttpClient http, Uri server, string route, string? session, string json)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, route))
        {
            Content = new StringContent(json, Encoding.UTF8, "application/json"),
        };
        if (session is not null)
        {
            request.Headers.Authorization = new("Bearer", session);
        }

        using var response = await http.SendAsync(request, TestContext.Current.CancellationToken);
        var text = await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
        using var body = JsonDocument.Parse(text.Length == 0 ? "{}" : text);
        return (response.StatusCode, body.RootElement.Clone(), text);
    }
}
