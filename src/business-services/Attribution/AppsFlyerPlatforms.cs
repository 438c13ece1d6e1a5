using PimoBiz.Plugins;

namespace PimoBiz;

/// <summary>Starts a platform's attribution client, and makes its user anonymous.</summary>
public interface IAppsFlyerPlatform
{
    void Initialize(string apiKey, string appId, AppsFlyerListener listener);

    void EnableCoppaCompliance();

    void DisableCoppaCompliance();
}

/// <summary>Works through the device's plug-in.</summary>
public sealed class AppsFlyerAndroidPlatform : IAppsFlyerPlatform
{
    public void Initialize(string apiKey, string appId, AppsFlyerListener listener)
    {
        Log.Info($"[AppsFlyerAndroidPlatform] Init AppsFlyer {Plugin.Attribution.Version}");
        Plugin.Attribution.Initialize(apiKey, appId, listener);
        Plugin.Attribution.Start();
    }

    public void EnableCoppaCompliance() => Plugin.Attribution.AnonymizesUser = true;

    public void DisableCoppaCompliance() => Plugin.Attribution.AnonymizesUser = false;
}

/// <summary>Reports an organic install after a second.</summary>
public sealed class AppsFlyerMockPlatform : IAppsFlyerPlatform
{
    public void Initialize(string apiKey, string appId, AppsFlyerListener listener) => AnswerSoon();

    public void EnableCoppaCompliance() { }

    public void DisableCoppaCompliance() { }

    internal static void AnswerSoon() => CoroutineRunner.DelayForSeconds(
        1, () => World.Find<AppsFlyerListener>()?.ReceiveConversionData(AppsFlyerWrapper.EmptyJson));
}
