using System.Globalization;

namespace Glenmo.LocalServices.Services;

/// <summary>
/// A folder that keeps only the newest few things that come, so that they never fill the disk. Each is named by a
/// number above every other one and no lower than the clock's ticks, so that the oldest sort first even when several
/// come within one tick or the clock is put back. One thing may be several files whose names begin with its number.
/// </summary>
internal sealed class NewestKept(string folder, int mostKept, Func<DateTimeOffset> now)
{
    private readonly Lock m_Lock = new();
    private long m_Last;

    /// <summary>
    /// Removes the oldest, leaving room for one more, and gives the path of its files, less their extensions. Its
    /// number is its own from now on, though its files are still to be written.
    /// </summary>
    public string Next()
    {
        lock (m_Lock)
        {
            var kept = Directory.CreateDirectory(folder).GetFiles()
                .Select(file => (File: file, Number: NumberOf(file.Name)))
                .Where(each => each.Number > 0)
                .GroupBy(each => each.Number, each => each.File)
                .OrderByDescending(group => group.Key)
                .ToList();
            m_Last = Math.Max(now().UtcTicks, Math.Max(m_Last, kept.FirstOrDefault()?.Key ?? 0) + 1);
            foreach (var old in kept.Skip(mostKept - 1).SelectMany(group => group))
            {
                old.Delete();
            }

            return Path.Combine(folder, m_Last.ToString("D19", CultureInfo.InvariantCulture));
        }
    }

    private static long NumberOf(string name) =>
        long.TryParse(name.Split('.')[0], NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
