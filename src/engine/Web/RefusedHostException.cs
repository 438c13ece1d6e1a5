namespace Glenmo.Engine;

/// <summary>A connection that the carrier would not make, and why, in words that follow the address.</summary>
internal sealed class RefusedHostException(string reason) : IOException(reason)
{
    /// <summary>The refusal that ended an exchange, however deep the carrier's machinery wrapped it.</summary>
    public static RefusedHostException? In(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
        {
            if (exception is RefusedHostException refused)
            {
                return refused;
            }
        }

        return null;
    }
}
