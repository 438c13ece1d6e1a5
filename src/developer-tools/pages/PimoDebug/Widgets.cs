namespace PimoDebug;

/// <summary>What the pages have in common: big buttons and sections that fold.</summary>
internal static class Widgets
{
    public static GuiStyle BigButton => field ??= Gui.Skin.Button with { FixedHeight = 50, FixedWidth = 300 };

    /// <summary>Dimmed and deaf unless it is available.</summary>
    public static bool Button(string text, bool isAvailable, GuiStyle? style = null, Sizing size = default)
    {
        var wasEnabled = Gui.Enabled;
        Gui.Enabled &= isAvailable;
        var isClicked = GuiLayout.Button(text, style, size);
        Gui.Enabled = wasEnabled;
        return isClicked;
    }

    /// <summary>Answers whether it is open from now on.</summary>
    public static bool Section(bool isOpen, string name, Action drawContent)
    {
        GuiLayout.Space(10);
        using var frame = GuiLayout.Column(Gui.Skin.Box);
        bool staysOpen;
        using (GuiLayout.Row())
        {
            staysOpen = GuiLayout.Toggle(isOpen, isOpen ? name : $"Show {name}", BigButton);
            GuiLayout.FlexibleSpace();
        }

        if (isOpen)
        {
            drawContent();
        }

        return staysOpen;
    }
}
