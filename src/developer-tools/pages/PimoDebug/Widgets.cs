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
        var staysOpen = StartSectionToggle(isOpen, name);
        if (isOpen)
        {
            drawContent();
        }

        EndSectionToggle();
        return staysOpen;
    }

    /// <summary>Opens a folding section under its switch, and answers whether it is open from now on.</summary>
    public static bool StartSectionToggle(bool show, string sectionName)
    {
        GuiLayout.Space(10);
        GuiLayout.Column(Gui.Skin.Box);
        using var row = GuiLayout.Row();
        var staysOpen = GuiLayout.Toggle(show, show ? sectionName : $"Show {sectionName}", BigButton);
        GuiLayout.FlexibleSpace();
        return staysOpen;
    }

    public static void EndSectionToggle() => GuiLayout.End();

    /// <summary>An indented row for what an open section shows.</summary>
    public static void StartSectionDetail()
    {
        GuiLayout.Row();
        GuiLayout.Space(25);
    }

    public static void EndSectionDetail() => GuiLayout.End();
}
