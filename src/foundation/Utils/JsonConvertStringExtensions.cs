namespace PimoUtils;

/// <summary>Converts between member names and JSON keys.</summary>
public static class JsonConvertStringExtensions
{
    /// <summary>Every capital starts a word, so "ID" gives "i_d"; the services expect just that.</summary>
    public static string PascalToUnderscoreCase(this string words) =>
        string.Concat(words.Select((letter, i) => i > 0 && char.IsUpper(letter) ? $"_{letter}" : $"{letter}"))
            .ToLowerInvariant();

    public static string UnderscoreWordsToPascalCase(this string words) =>
        string.Concat(words.Split('_').Select(SingleWordToPascalCase));

    public static string SingleWordToPascalCase(this string word) =>
        word == "" ? word : char.ToUpperInvariant(word[0]) + word[1..];
}
