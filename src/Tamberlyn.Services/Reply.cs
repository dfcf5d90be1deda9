/*
 * Wraps a status or a body in a new response on each call; Bytes names no content type, so its
 * receiver must know the format.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Tamberlyn.Services;

/// <summary>The forms an answer takes.</summary>
static class Reply
{
    public static HttpResponseMessage Empty(HttpStatusCode status) => new(status);

    public static HttpResponseMessage Text(string text, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status) { Content = new StringContent(text) };

    /// <summary>
    /// The default options keep property names as declared, so Game is written "Game", not "game".
    /// </summary>
    public static HttpResponseMessage Json<T>(T record) => new(HttpStatusCode.OK)
    {
        Content = new StringContent(JsonSerializer.Serialize(record), Encoding.UTF8, "application/json"),
    };

    public static HttpResponseMessage Bytes(byte[] bytes) => new(HttpStatusCode.OK) { Content = new ByteArrayContent(bytes) };
}
