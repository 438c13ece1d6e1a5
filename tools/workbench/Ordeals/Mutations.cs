using System.Text.RegularExpressions;
using Glenmo.Content.Creator;
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoApp;
using PimoApp.Project;
using PimoMoments;
using PimoNavigation;
using PimoPlix.Storage;
using PimoStore;

namespace Glenmo.Workbench;

/// <summary>
/// Launches the real app again and again on damaged input. It may complain, but it must reach the restaurant or the
/// error scene, and none of its code may stumble.
/// </summary>
public abstract partial class Mutations : Ordeal
{
    private const string Email = "parent@example.org";
    private const string Password = "a long password";

    private int m_Count;

    public override int FullCount => 500;

    protected abstract TabletSetup Setup { get; }

    // The parsers, the zip reader and the storage complain of damage with these; any other exception that is logged,
    // whether it escaped or was caught and reported, is a stumble in the app's own code.
    [GeneratedRegex(@"^(?!(Json\w*|InvalidData|UnusableFile)Exception:)\w*Exception:")]
    private static partial Regex Stumble { get; }

    protected override string Undergo(int count)
    {
        using var tablet = new Tablet(Setup);
        var child = new Child(tablet);
        Prepare(child);
        var launches = 0;
        while (m_Count < count)
        {
            launches++;
            try
            {
                Launch(child);
                var stumble = tablet.Log.Lines.FirstOrDefault(IsStumble);
                child.Expect(stumble is null, $"no {stumble}");
                tablet.Log.Clear();
            }
            catch (JourneyFailure failure)
            {
                throw new JourneyFailure($"Launch {launches}: {failure.Message} {tablet.Log.UnexpectedError}");
            }
        }

        return $"{m_Count} mutations in {launches} launches, with no crash and no hang.";
    }

    /// <summary>Whether a line of the log tells of an exception other than a complaint about damaged input.</summary>
    public static bool IsStumble(string line) => Stumble.IsMatch(line);

    protected virtual void Prepare(Child child) { }

    protected abstract void Launch(Child child);

    protected byte[] Mutate(byte[] sound)
    {
        // Answers are damaged on the server's threads.
        lock (Chance)
        {
            m_Count++;
            return new Mutator(Chance).Mutate(sound);
        }
    }

    protected static void Register(Child child) =>
        child.Tablet.Services.Service<AccountService>().Register(Email, Password);

    protected static void UseTheAccount(Child child)
    {
        var account = StoreServices.Get<IStoreModel>()!.Account;
        if (!account.IsUserSignedIn)
        {
            Await(account.AccountSignIn(Email, Password));
        }

        child.Tablet.Services.Service<AccountService>().PassTime(AccountService.AccessTokenLifetime * 2);
        Await(account.AccountFetchProfile());

        void Await(IAccountOperation operation) =>
            child.WaitUntil(() => operation.State != AccountOperationState.Running, seconds: 120);
    }
}

internal sealed class MutatedBundles : Mutations
{
    protected override TabletSetup Setup => new() { OwnsBundles = true };

    protected override void Launch(Child child)
    {
        child.Restart();
        var bundle = Chance.GetItems([.. Directory.GetFiles(AssetBundle.ShippedFolder).Order()], 1)[0];
        File.WriteAllBytes(bundle, Mutate(File.ReadAllBytes(bundle)));
        child.SkipIntro();
        child.PressStart();

        // Some bytes of a zip, such as its dates, do not matter.
        child.WaitUntil(() => ProjectNavigator.Instance!.State == ProjectNavigatorState.Content
            || SceneNavigator.Instance!.CurrentSceneController is NavigateToErrorSceneController);
    }
}

internal sealed class MutatedCharacters : Mutations
{
    private const int Slots = 5;

    protected override TabletSetup Setup => new();

    protected override void Launch(Child child)
    {
        child.Restart(Setup with { Seed = Chance.Next() });
        for (var slot = 0; slot < Slots; slot++)
        {
            PlixCharacterStorage.Save(new PlixStoredCharacter(slot, Mannequin.Random().Record));
        }

        foreach (var file in Directory.GetFiles(new LocalPlixStorageProvider().FolderPath).Order())
        {
            File.WriteAllBytes(file, Mutate(File.ReadAllBytes(file)));
        }

        child.EnterRestaurant();
        child.Wait(2);
        child.OpenCreator(Chance.Next(Slots));
        child.Wait(1);
    }
}

internal sealed class MutatedPreferences : Mutations
{
    private byte[] m_Sound = [];

    protected override TabletSetup Setup => new() { HasServices = true };

    protected override void Prepare(Child child)
    {
        Register(child);
        Play(child);
        child.GoAway();
        m_Sound = File.ReadAllBytes(FileIn(child.Tablet.DataFolder));
    }

    protected override void Launch(Child child)
    {
        child.Restart(Setup with { PrepareData = folder => File.WriteAllBytes(FileIn(folder), Mutate(m_Sound)) });
        Play(child);
    }

    private static string FileIn(string folder) => Path.Combine(folder, Preferences.FileName);

    private static void Play(Child child)
    {
        child.SkipIntro();
        UseTheAccount(child);
        child.EnterRestaurant();
    }
}

internal sealed class MutatedAnswers : Mutations
{
    protected override TabletSetup Setup => new() { HasServices = true };

    protected override void Prepare(Child child)
    {
        Register(child);

        // Sound answers are needed too, to get as far as the later requests.
        child.Tablet.Services.Spoil(
            "/", Mishap.Tamper(answer => answer.Length > 2 && Chance.Next(2) == 0 ? Mutate(answer) : answer));
    }

    protected override void Launch(Child child)
    {
        if (Chance.Next(2) == 0)
        {
            Preferences.DeleteAll();
        }

        child.Restart();
        child.SkipIntro();
        UseTheAccount(child);
        Moment.Create().AddImage(new Texture(8, 8)).Save();
        child.Wait(2);
        child.WaitUntil(() => !MomentsCache.Instance!.IsProcessing, seconds: 120);
        child.EnterRestaurant();
    }
}
