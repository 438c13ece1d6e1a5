using PimoLocalization;

namespace Glenmo.App;

/// <summary>
/// What a second run on a data folder that another has says, a sentence a line. It is said before any string table
/// is loaded, and so its words are here, in every language of the app.
/// </summary>
internal static class AlreadyOpen
{
    private static readonly Dictionary<string, string> s_Words = new()
    {
        ["en"] = "Pimo Tavi Glenmo is already open on this computer.\n"
            + "Play on in that window, or close it and start again.",
        ["de"] = "Pimo Tavi Glenmo ist auf diesem Computer schon geöffnet.\n"
            + "Spiel in diesem Fenster weiter, oder schließ es und starte neu.",
        ["fr"] = "Pimo Tavi Glenmo est déjà ouvert sur cet ordinateur.\n"
            + "Continuez à jouer dans cette fenêtre, ou fermez-la et relancez l’appli.",
        ["es"] = "Pimo Tavi Glenmo ya está abierto en este equipo.\n"
            + "Sigue jugando en esa ventana, o ciérrala y vuelve a empezar.",
        ["pt-BR"] = "O Pimo Tavi Glenmo já está aberto neste computador.\n"
            + "Continue jogando naquela janela, ou feche-a e abra de novo.",
        ["ru"] = "Pimo Tavi Glenmo уже открыто на этом компьютере.\n"
            + "Продолжайте играть в том окне или закройте его и запустите приложение заново.",
        ["ja"] = "Pimo Tavi Glenmoはこのコンピューターですでに開いています。\n"
            + "そのウィンドウで続けて遊ぶか、ウィンドウを閉じてからもう一度起動してください。",
        ["zh-Hans"] = "Pimo Tavi Glenmo 已在这台电脑上打开。\n"
            + "请在那个窗口中继续玩，或者关闭它后重新打开。",
        ["zh-Hant"] = "Pimo Tavi Glenmo 已在這台電腦上開啟。\n"
            + "請在那個視窗中繼續玩，或是關閉它後重新開啟。",
    };

    /// <summary>In the first of the locale's languages that has the words; English is always among them.</summary>
    public static string In(Locale locale) => locale.PreferredLanguages.ToArray()
        .Select(language => s_Words.GetValueOrDefault(language.Identifier))
        .First(words => words is not null)!;
}
