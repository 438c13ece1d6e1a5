using static PimoUtils.AndroidStorage;

namespace PimoUtils;

/// <summary>
/// For testers: logs whether the values it stored in the previous run are still there, and stores them again.
/// </summary>
public sealed class TestAndroidStorage : Component
{
    private static readonly DateTime s_Date = new(2020, 1, 1, 1, 1, 1, DateTimeKind.Utc);

    protected override void OnStart()
    {
        Log.Info(!AndroidPermissionUtil.HasAskedForPermission(AndroidStorageHandler.ReadExternalStoragePermission)
            ? "Android Storage: Read permission not given"
            : AndroidPermissionUtil.HasAskedForPermission(AndroidStorageHandler.WriteExternalStoragePermission)
                ? "Android Storage: Permissions given"
                : "Android Storage: Write permission not given");
        if (!IsSupported)
        {
            Log.Info("Storage not supported");
            return;
        }

        CheckPreviousRun();
        SetStringInStore("stringKey", "foo");
        WriteDoubleToStore("doubleKey", 48957.587);
        WriteIntToStore("intKey", 54893);
        WriteBoolToStore("boolKey", true);
        WriteDateTimeToStore("dateTimeKey", s_Date);
        WriteIntToStore("deletedKey", 150);
        DeleteStringFromStore("deletedKey");
    }

    private static void CheckPreviousRun()
    {
        Log.Info($"ANDROIDSTORAGETEST Storage passes stringKeyTest: {StoreContainsKey("stringKey")}");
        Log.Info($"ANDROIDSTORAGETEST Storage passes deletedKeyTest: {!StoreContainsKey("deletedKey")}");
        var date = ReadDateTimeFromStore("dateTimeKey", default);
        bool[] results =
        [
            ReadStringFromStore("stringKey") == "foo",
            ReadDoubleFromStore("doubleKey", 0) == 48957.587,
            ReadIntFromStore("intKey", 0) == 54893,
            ReadBoolFromStore("boolKey", false),
            date == s_Date,
        ];
        Log.Info($"ANDROIDSTORAGETEST Storage test passed: {!results.Contains(false)}");
        if (results.Contains(false))
        {
            Log.Info(string.Join(' ', results));
            Log.Info($"{date} {s_Date}");
        }
    }
}
