/*
 * Declares the command line as one property for each option, which Program reads from the parse
 * result. Values with a required form go through Checked while parsing, so a bad one becomes a
 * parse error; Program prints the first such error and returns 2 before it opens anything. An
 * option that is left out gives null or false, and Program then picks the default.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Text.RegularExpressions;

namespace Glenmo.App;

/// <summary>What the command line can say.</summary>
internal sealed partial class Options : Command
{
    public Options() : base("glenmo", $"{Program.Title}: a restaurant to play in and characters to make.")
    {
        // Property initialisers run before this body, so the options exist by now. A new option
        // must be listed here too, or the parser does not know it.
        Option[] all = [Data, Size, Fullscreen, Locale, LocalServices, Verbose, new HelpOption()];
        Array.ForEach(all, Add);
    }

    public Option<string> Data { get; } = new("--data")
    {
        Description = "Keep everything in this folder instead of the user's data folder",
        HelpName = "DIR",
        CustomParser = given => Checked(given, "a folder", text => !string.IsNullOrWhiteSpace(text)),
    };

    public Option<(int Width, int Height)?> Size { get; } = new("--size")
    {
        Description = "The window's size; 1280x800 unless given",
        HelpName = "WxH",
        CustomParser = given =>
            Checked(given, "a size such as 1280x800", SizePattern.IsMatch)?.Split('x') is [var width, var height]
                ? (int.Parse(width), int.Parse(height))
                : null,
    };

    public Option<bool> Fullscreen { get; } = new("--fullscreen") { Description = "Fill the screen; F11 switches" };

    public Option<string> Locale { get; } = new("--locale")
    {
        Description = "The language, instead of the system's",
        HelpName = "TAG",
        CustomParser = given => Checked(given, "a tag such as sv-SE", LocalePattern.IsMatch),
    };

    public Option<bool> LocalServices { get; } = new("--local-services")
    {
        Description = "Run stand-ins for the outside services on this machine, and use them",
    };

    public Option<bool> Verbose { get; } = new("--verbose") { Description = "Print the whole log, not only trouble" };

    /// <summary>
    /// Each side has three or four digits and no leading zero, so 100 to 9999: "99x800" is refused.
    /// </summary>
    [GeneratedRegex("^[1-9][0-9]{2,3}x[1-9][0-9]{2,3}$")]
    private static partial Regex SizePattern { get; }

    /// <summary>
    /// Only the form is checked, not whether the language exists: "sv-SE" passes and "sv_SE" does
    /// not.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]{2,3}(-[A-Za-z0-9]{2,8})*$")]
    private static partial Regex LocalePattern { get; }

    /// <summary>
    /// Returns the text if it is valid. Otherwise it adds the error that makes the parse fail, and
    /// the null is never played with.
    /// </summary>
    private static string? Checked(ArgumentResult given, string wanted, Func<string, bool> isValid)
    {
        var text = given.Tokens[0].Value;
        if (isValid(text))
        {
            return text;
        }

        given.AddError($"'{text}' is not {wanted}.");
        return null;
    }
}
