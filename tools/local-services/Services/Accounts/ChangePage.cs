/*
 * Builds the pages behind a one-time code and holds the change that each one makes. The caller
 * shows Form, gives the submitted value to Apply, and then shows Form again with the fault, or
 * Done; Spent answers a code that does not work. Apply changes the account only in memory, so the
 * caller must hold the lock and save the book.
 */
using System.Net;

namespace Glenmo.LocalServices.Services.Accounts;

/// <summary>
/// A browser page, unlocked by a one-time code, on which a parent changes one thing about the account.
/// </summary>
/// <param name="Apply">Makes the change, or says what is wrong with the new value.</param>
internal sealed record ChangePage(
    string Path, string Title, string InputType, Func<AccountBook, Account, string, string?> Apply)
{
    public static ChangePage Email { get; } = new(
        "/account/changeemail", "Change your email address", "email", (book, account, email) =>
        {
            // A free address falls back to the account itself, so it passes just as the account's
            // own address does. That lets a parent change only the case of the address, which Find
            // ignores.
            var fault = AccountBook.FaultOfEmail(email)
                ?? ((book.Find(email) ?? account) == account ? null : "That address already has an account.");
            account.Email = fault is null ? email : account.Email;
            return fault;
        });

    public static ChangePage Password { get; } = new(
        "/account/changepassword", "Choose a new password", "password", (_, account, password) =>
        {
            var fault = AccountBook.FaultOfPassword(password);
            if (fault is null)
            {
                account.SetPassword(password);
            }

            return fault;
        });

    /// <summary>
    /// The form names no action, so the browser posts to the address it is on, which carries the
    /// code.
    /// </summary>
    public IResult Form(string? fault = null) => Show(
        $"""
        <p>{WebUtility.HtmlEncode(fault)}</p>
        <form method="post"><input name="value" type="{InputType}" aria-label="{Title}" required autofocus>
        <button>Save</button></form>
        """,
        fault is null ? StatusCodes.Status200OK : StatusCodes.Status422UnprocessableEntity);

    public IResult Done() => Show("<p>Saved. You can go back to the app.</p>", StatusCodes.Status200OK);

    public IResult Spent() =>
        Show(
            "<p>This link has been used or has expired. Ask the app for a new one.</p>", StatusCodes.Status404NotFound);

    /// <summary>
    /// Body goes in as it is, so callers must encode any text in it that is not their own markup.
    /// </summary>
    private IResult Show(string body, int status) => Results.Text(
        $$"""
        <!doctype html><html lang="en"><meta charset="utf-8"><meta name="viewport" content="width=device-width">
        <title>{{Title}}</title>
        <style>
        body { font: 18px sans-serif; max-width: 28em; margin: 4em auto; background: #fff6e5; color: #3d2c4e }
        input, button { font: inherit; padding: .5em 1em; border-radius: .6em; border: 2px solid #3d2c4e }
        </style>
        <h1>{{Title}}</h1>{{body}}</html>
        """,
        "text/html; charset=utf-8",
        statusCode: status);
}
