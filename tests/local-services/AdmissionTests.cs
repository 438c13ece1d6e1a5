/*
 * These tests ask the local server who may do what: writes need the app's key, while the browser's
 * pages and the form behind a one-time code do not. Write turns a word into one such request, so
 * that the same request can be sent with wrong keys and with the right one. The last test looks at
 * the rights of the folder that the server keeps its data in.
 */
using System.Net;
using System.Runtime.Versioning;
using Glenmo.LocalServices.Services;

namespace Glenmo.LocalServices.Tests;

public sealed class AdmissionTests : ServerTest
{
    /// <summary>What another program could otherwise leave in the family's folder, or try on its account.</summary>
    public static TheoryData<string> Writes => ["create", "reset", "sign in", "report", "contact"];

    [Theory]
    [MemberData(nameof(Writes))]
    public void WithoutTheKeyNothingIsWrittenAndNoPasswordTried(string write)
    {
        // Taken before the refused requests, to be compared byte for byte after them.
        var accounts = File.ReadAllBytes(Folder("accounts/accounts.json"));
        // No key, an empty one, one in the wrong case and one with a character too many: only the
        // exact key may count.
        foreach (var key in new[] { null, "", Key.ToUpperInvariant(), Key + "0" })
        {
            Assert.Equal(HttpStatusCode.Forbidden, Write(write, key).StatusCode);
        }

        Assert.Equal(accounts, File.ReadAllBytes(Folder("accounts/accounts.json")));
        // The accounts file must still be alone in its folder, so a refused reset has left no
        // letter beside it.
        Assert.Equal(["accounts.json"], Directory.GetFileSystemEntries(Folder("accounts")).Select(Path.GetFileName));
        Assert.False(Directory.Exists(Folder("bug-reports")));
        // Checked before the accepted request below, which may well have a body: the record must
        // hold none from a refused one.
        Assert.All(Server.Requests, seen => Assert.Empty(seen.Body));

        // The same request passes with the right key, so it was the key and not a malformed
        // request that had it refused.
        Assert.True(Write(write, Key).IsSuccessStatusCode);
    }

    /// <summary>
    /// The parent's browser carries no key: it reads the pages, and the form that a one-time code unlocks takes the
    /// new password.
    /// </summary>
    [Fact]
    public void TheBrowserReadsThePagesAndPostsTheFormOfACode()
    {
        Assert.Equal(HttpStatusCode.OK, Send(HttpMethod.Get, "/privacy", key: null).StatusCode);
        // The code is obtained as the app would, with the token of a signed-in account; from there
        // on the requests carry no key, and the code in the address is all that admits them.
        var token = AccessToken(SignIn(Robin, Password));
        var link = Send(HttpMethod.Get, "/account/changepassword", authorization: $"Bearer {token}");
        var code = Read(link)["code"];
        Assert.Equal(HttpStatusCode.OK, Send(HttpMethod.Get, $"/account/changepassword/{code}", key: null).StatusCode);

        var form = new FormUrlEncodedContent([new("value", "a new password")]);
        Assert.Equal(HttpStatusCode.OK, Post($"/account/changepassword/{code}", form, key: null));
        // Signing in with the new password shows that the form took effect, and was not merely
        // answered with OK.
        AccessToken(SignIn(Robin, "a new password"));
    }

    /// <summary>
    /// A reset letter holds a code that changes the password: below a folder that the family left open to all, it must
    /// still be theirs alone.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void WhatTheServicesKeepIsTheirUsersAloneInAFolderThatWasOpenToAll()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps a user's folders to that user.");
        var folder = Directory.CreateTempSubdirectory("glenmo-open-").FullName;
        // These bits are 755 in octal: all rights for the owner, reading and entering for
        // everybody else. Starting the server must narrow them to 700.
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
        try
        {
            using var server = new LocalServer(folder, key: Key);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The sign-in uses the right password and the reset an existing account, so a refusal cannot
    /// be put down to either. The last arm serves "contact", but would take any unknown word as
    /// well.
    /// </summary>
    private HttpResponseMessage Write(string what, string? key) => what switch
    {
        "create" => AsApp("/account", "kim@example.com", "made up", key),
        "reset" => AsApp("/account/forgotpassword", Robin, "", key),
        "sign in" => SignIn(Robin, Password, key),
        "report" => Send(HttpMethod.Post, SupportService.UploadPath, Json("""{"appInfo":{}}"""), key),
        _ => Send(HttpMethod.Post, "/account/support/contactus", new MultipartFormDataContent
        {
            { new StringContent("Question"), "issueType" },
            { new StringContent(Robin), "senderEmail" },
            { new StringContent("Hello"), "notes" },
            { new StringContent("glenmo"), "productLine" },
            { new ByteArrayContent("{}"u8.ToArray()), "devicelog.json", "devicelog.json" },
        }, key),
    };
}
