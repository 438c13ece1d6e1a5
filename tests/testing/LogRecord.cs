using System.Collections.Concurrent;

namespace Glenmo.Testing;

/// <summary>All that a test or journey logged, to be held against the errors that it declared.</summary>
public sealed class LogRecord
{
    private readonly ConcurrentQueue<(LogType Type, string Message)> m_Lines = [];
    private readonly List<string> m_ExpectedErrors = [];

    public IReadOnlyList<string> Lines => [.. m_Lines.Select(line => line.Message)];

    public IReadOnlyList<string> Warnings =>
        [.. m_Lines.Where(line => line.Type == LogType.Warning).Select(line => line.Message)];

    /// <summary>The first error that nobody declared.</summary>
    public string? UnexpectedError => Errors.FirstOrDefault(error => !m_ExpectedErrors.Exists(error.Contains));

    private IEnumerable<string> Errors =>
        m_Lines.Where(line => line.Type is not (LogType.Log or LogType.Warning)).Select(line => line.Message);

    public void Add(LogType type, string message) => m_Lines.Enqueue((type, message));

    public void Clear() => m_Lines.Clear();

    public void ExpectError(string text) => m_ExpectedErrors.Add(text);

    /// <summary>Throws for an error that was not declared, and for one that was declared but never came.</summary>
    public void Verify()
    {
        if (UnexpectedError is { } unexpected)
        {
            throw new InvalidOperationException($"An error was logged: {unexpected}");
        }

        if (m_ExpectedErrors.Find(text => !Errors.Any(error => error.Contains(text))) is { } missing)
        {
            throw new InvalidOperationException($"No error was logged with \"{missing}\".");
        }
    }
}
