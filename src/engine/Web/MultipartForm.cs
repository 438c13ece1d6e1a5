/*
 * Builds a form post in memory: each added part is written at once to one stream, behind a random
 * boundary that the header and body share, and PostTo wraps the result in an unsent request.
 */
using System.Text;

namespace Glenmo.Engine;

/// <summary>The body of a multipart form post, with its parts in the order they were added.</summary>
public sealed class MultipartForm
{
    private readonly string m_Boundary = Guid.NewGuid().ToString("N");
    private readonly MemoryStream m_Parts = new();

    public string ContentType => $"multipart/form-data; boundary={m_Boundary}";

    /// <summary>
    /// The closing boundary goes on a copy, so parts can still be added after a read.
    /// </summary>
    public byte[] Body => [.. m_Parts.ToArray(), .. Encoding.UTF8.GetBytes($"--{m_Boundary}--\r\n")];

    public void AddText(string name, string value) =>
        Add($"name=\"{name}\"", "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(value));

    public void AddFile(string name, string fileName, string contentType, byte[] data) =>
        Add($"name=\"{name}\"; filename=\"{fileName}\"", contentType, data);

    /// <summary>
    /// Parts added later are not in this request's body.
    /// </summary>
    public WebRequest PostTo(string url) =>
        new("POST", url) { Body = Body, Headers = { ["Content-Type"] = ContentType } };

    private void Add(string disposition, string contentType, byte[] data)
    {
        m_Parts.Write(Encoding.UTF8.GetBytes(
            $"--{m_Boundary}\r\nContent-Disposition: form-data; {disposition}\r\nContent-Type: {contentType}\r\n\r\n"));
        m_Parts.Write(data);
        // This break belongs to the next boundary, not to the data.
        m_Parts.Write("\r\n"u8);
    }
}
