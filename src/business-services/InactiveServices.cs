namespace PimoBiz;

/// <summary>A second analytics back end, switched off in this build.</summary>
public static class FirebaseWrapper
{
    public static void Initialize() => Log.Info("[Firebase] Initializing - Firebase is disabled");

    public static void SendEvent(string eventName, FirebaseEvent? firebaseEvent) =>
        Log.Info($"[Firebase] Sending Custom Event {eventName} - Firebase is disabled");

    public static void EnableAnalyticCollection() { }

    public static void DisableAnalyticCollection() { }
}

/// <summary>An event for that back end; it keeps nothing.</summary>
public sealed class FirebaseEvent
{
    public void AddParameter(string name, string value) { }

    public void AddParameter(string name, long value) { }

    public void AddParameter(string name, double value) { }
}

/// <summary>The store's review prompt, which this build never shows.</summary>
public sealed class AppStoreReviewRequest
{
    public void RequestReview() { }
}
