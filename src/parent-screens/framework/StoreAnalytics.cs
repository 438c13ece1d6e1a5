/*
 * Passes events, timers and properties on to the registered trackers. For an event, a tracker
 * first decorates the name and the data, and that decorated form is what is logged and then handed
 * back to the same tracker. TimeEvent decorates the name in the same way, so that a timer and its
 * later event meet under one name. The tracker list is static, and a tracker gets only the calls
 * made while it is registered.
 */
namespace PimoStore;

/// <summary>A destination of the parent screens' events.</summary>
public interface IStoreAnalyticsTracker
{
    void TrackEvent(string eventName, Dictionary<string, object?> eventInfo);

    void TimeEvent(string eventName);

    Dictionary<string, object?> DecorateEventInfo(Dictionary<string, object?>? eventInfo);

    string DecorateEventName(string eventName);

    void SetProperty(string propertyName, object? propertyValue);
}

/// <summary>Hands every event to each tracker, and writes it to the developer console.</summary>
public static class StoreAnalytics
{
    public const string Event_ParentalLockResult = "Store Parental Lock Result";
    public const string Event_AppUpdateResult = "Store App Update Result";
    public const string Event_SocialShareResult = "Store Social Share Result";
    public const string Event_LinkToPrivacyPolicy = "Store Link To Privacy Policy";
    public const string Event_LinkToTermsOfUse = "Store Link To Terms Of Use";
    public const string Event_AccountGetStartedResult = "Account Get Started Result";
    public const string Event_AccountCreationResult = "Create Account Result";
    public const string Event_AccountAlreadyExistsResult = "Account Exists Result";
    public const string Event_AccountSignInResult = "Account Sign In Result";
    public const string Event_AccountResetPasswordResult = "Account Reset Password Result";
    public const string Event_AccountCreationPitchResult = "New Account Pitch Result";
    public const string Event_AccountSignOutResult = "Account Sign Out Result";
    public const string Event_AccountContactUsResult = "Account Contact Us Result";
    public const string Event_AccountOnboardingResult = "Account Onboarding";

    private static SafeList<IStoreAnalyticsTracker> Trackers => field ??= [];

    public static void RegisterTracker(IStoreAnalyticsTracker tracker) => Trackers.Add(tracker);

    public static void UnregisterTracker(IStoreAnalyticsTracker tracker) => Trackers.Remove(tracker);

    /// <summary>The value of an event's "Status".</summary>
    public static string YesOrNo(bool outcome) => outcome ? "Yes" : "No";

    public static void TrackEvent(string eventName, Dictionary<string, object?>? eventInfo = null)
    {
        foreach (var tracker in Trackers)
        {
            // The try sits inside the loop, so a tracker that throws loses only its own copy of
            // the event and the next one still gets it.
            try
            {
                // A fresh dictionary for each tracker keeps what one adds while decorating out of
                // the caller's dictionary and away from the next tracker. A null eventInfo becomes
                // an empty dictionary.
                var info = tracker.DecorateEventInfo(new Dictionary<string, object?>(eventInfo ?? []));
                var name = tracker.DecorateEventName(eventName);
                // One indented line per entry: a "Status" of "Yes" is written as Status=Yes.
                var lines = string.Concat(info.Select(entry => $"\t{entry.Key}={entry.Value}\n"));
                Log.Info($"StoreAnalytics.TrackEvent: {name} => (\n{lines})\n", StoreContext.Analytics);
                tracker.TrackEvent(name, info);
            }
            catch (Exception exception)
            {
                // Names the event as the caller gave it, since decorating may be the very step
                // that threw.
                Log.Error(
                    $"Could not track event: {eventName}. Exception: {exception.Message}", StoreContext.Analytics);
            }
        }
    }

    /// <summary>The event, when it is tracked, will carry the time since this call.</summary>
    public static void TimeEvent(string eventName)
    {
        foreach (var tracker in Trackers)
        {
            var name = tracker.DecorateEventName(eventName);
            Log.Info($"StoreAnalytics.TimeEvent: eventName = {name}", StoreContext.Analytics);
            tracker.TimeEvent(name);
        }
    }

    /// <summary>Sets a value that goes with every later event.</summary>
    public static void SetProperty(string propertyName, object? propertyValue)
    {
        foreach (var tracker in Trackers)
        {
            try
            {
                tracker.SetProperty(propertyName, propertyValue);
            }
            catch (Exception)
            {
                // The exception goes no further, so the remaining trackers still get the property.
                Log.Warning($"Could not set property: {propertyName} = {propertyValue}", StoreContext.Analytics);
            }
        }
    }
}
