using PimoStore;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>
/// Without a host, the account form waits for the parent's tick, and its documents say at once that they are online and
/// not set up, without asking for the year of birth again: in three languages, on a tablet and a wide screen.
/// </summary>
public sealed class Consent : Journey
{
    public override void Play(Child child)
    {
        foreach (var locale in new[] { "en-US", "de-DE", "ja-JP" })
        {
            foreach (var size in new[] { (1280, 800), (1024, 768) })
            {
                child.Restart(new() { Locale = locale, WindowSize = size });
                child.SkipIntro();
                child.OpenParentsMenu();
                child.Choose(ParentsMenuIcon.NewAccount);
                var form = child.WaitForScreen<AccountCreationView>();
                child.Expect(!form.IsPolicyAndTermsChecked, "the policy and terms to wait for the parent's tick");
                child.Picture($"{locale} {size.Item1} unticked");

                child.Tap(form.m_FooterPrivacyButton!);
                child.WaitForScreen<ErrorNotSetUpView>();
                child.Expect(World.Find<ParentalLockView>() is null, "no second gate before a page that is not there");
                child.Picture($"{locale} {size.Item1} documents not set up");
            }
        }
    }
}
