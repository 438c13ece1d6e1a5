using Glenmo.Engine.UI;
using PimoStore;

namespace Glenmo.Workbench;

/// <summary>What a grown-up does on the account's screens.</summary>
public static class AccountMoves
{
    /// <summary>Presses the button with these words on a screen, once that takes input.</summary>
    public static void Press<TView>(this Child child, string words) where TView : View =>
        child.Tap(child.WaitForScreen<TView>().FindAllBelow<Button>()
            .Find(button => button.FindBelow<Label>()?.Text == words)
            ?? throw new JourneyFailure($"{typeof(TView).Name} has no button \"{words}\"."));

    /// <summary>Types over a form's fields from the top; null leaves a field as it is.</summary>
    public static void Fill<TView>(this Child child, params string?[] texts) where TView : View
    {
        foreach (var (input, text) in child.WaitForScreen<TView>().FindAllBelow<AbstractFormInput>().Zip(texts))
        {
            if (text is not null)
            {
                child.Tap(input);
                child.PressKey(Key.A, KeyModifiers.Control);
                child.PressKey(Key.Backspace);
                child.Type(text);
                child.Expect(input.InputText == text, $"the field {input.Name} to take what was typed");
            }
        }
    }

    /// <summary>Leaves a screen with the back key, once it takes input.</summary>
    public static void Escape<TView>(this Child child) where TView : View
    {
        child.WaitForScreen<TView>();
        child.PressKey(Key.Escape);
    }

    /// <summary>From the form for a new account. Unless told otherwise, the parent ticks the box that agrees.</summary>
    public static void CreateAccount(this Child child, string email, string password, bool agrees = true)
    {
        child.Fill<AccountCreationView>(email, password);
        if (agrees && child.WaitForScreen<AccountCreationView>() is { IsPolicyAndTermsChecked: false } form)
        {
            child.Tap(form.FindBelow<Toggle>()!);
        }

        child.Press<AccountCreationView>("Continue");
    }

    /// <summary>From the sign-in form.</summary>
    public static void SignIn(this Child child, string? email, string password)
    {
        child.Fill<AccountSignInView>(email, password);
        child.Press<AccountSignInView>("Sign in");
    }
}
