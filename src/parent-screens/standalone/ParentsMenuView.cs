using PimoStore;
using PimoUI;
using static PimoLocalization.LocalizationUtil;

namespace StandaloneStore;

public enum ParentsMenuIcon
{
    Share,
    NewAccount,
    SignIn,
    SignOut,
    Email,
    Password,
    Delete,
    Contact,
    Moments,
}

/// <summary>A line of the parents' menu, named after its icon.</summary>
/// <param name="IsOn">Makes it a switch, which shows this state.</param>
public sealed record ParentsMenuEntry(ParentsMenuIcon Icon, Action Select, bool? IsOn = null)
{
    public string Title => Icon switch
    {
        ParentsMenuIcon.Share => GetString("SocialShareView.Title.Text", "Share with a friend"),
        ParentsMenuIcon.NewAccount => GetString("AccountMenu.CreateAccount.Text", "Create account"),
        ParentsMenuIcon.SignIn => GetString("AccountMenu.SignIn.Text", "Sign in"),
        ParentsMenuIcon.SignOut => GetString("AccountMenu.SignOut.Text", "Sign out"),
        ParentsMenuIcon.Email => GetString("AccountMenu.ChangeEmail.Text", "Change email address"),
        ParentsMenuIcon.Password => GetString("AccountMenu.ChangePassword.Text", "Change password"),
        ParentsMenuIcon.Delete => GetString("AccountMenu.Delete.Text", "Delete account"),
        ParentsMenuIcon.Contact => GetString("AccountMenu.ContactUs.Text", "Contact us"),
        ParentsMenuIcon.Moments => GetString("AccountMenu.Moments.Text", "Save creations to account"),
        _ => $"{Icon}",
    };
}

/// <summary>Lists the parents' flows, one row for each.</summary>
[ReferenceableView]
public sealed class ParentsMenuView : ActionView
{
    /// <summary>Inactive; the rows are copies of it, beside it.</summary>
    [Stored] internal ParentsMenuRow m_RowTemplate = null!;

    /// <summary>By <see cref="ParentsMenuIcon"/>.</summary>
    [Stored] internal Mesh[] m_Icons = [];

    private readonly List<ParentsMenuRow> m_Rows = [];

    public Func<IEnumerable<ParentsMenuEntry>>? Entries { get; set; }

    /// <summary>A line under the title, if there is something to say.</summary>
    public string? Status { get; set; }

    public override string? GetBodyText() => Status;

    public override string GetTitleText() => LocalizationUtil.GetString("TitleView.ForParents.Text", "For Parents");

    public override void InitializeDummyValues()
    {
        base.InitializeDummyValues();
        // Every line a signed-in parent sees, the longest menu there is.
        Entries ??= () => Enum.GetValues<ParentsMenuIcon>().Skip(2).Select(icon =>
            new ParentsMenuEntry(icon, () => { }, icon == ParentsMenuIcon.Moments ? true : null));
    }

    // The rows come first, so that they get the language's font too.
    public override void Repaint()
    {
        m_Rows.ForEach(row => row.SceneObject.DestroyNow());
        m_Rows.Clear();
        m_Rows.AddRange((Entries?.Invoke() ?? []).Select(CreateRow));
        BodyText?.SceneObject.SetActive(Status is not null);
        base.Repaint();
    }

    private ParentsMenuRow CreateRow(ParentsMenuEntry entry)
    {
        var row = m_RowTemplate.Clone(m_RowTemplate.Transform.Parent);
        row.Show(entry, m_Icons[(int)entry.Icon]);
        row.Get<Button>()!.Clicked.Add(() => InvokeIfNotBusy(() =>
        {
            entry.Select();
            if (entry.IsOn is not null)
            {
                Repaint();
            }
        }));
        return row;
    }
}

/// <summary>Shows one <see cref="ParentsMenuEntry"/>.</summary>
public sealed class ParentsMenuRow : Component
{
    [Stored] internal MeshGraphic m_Icon = null!;
    [Stored] internal Label m_Title = null!;
    [Stored] internal SceneObject m_Arrow = null!;
    [Stored] internal SceneObject m_SwitchOn = null!;
    [Stored] internal SceneObject m_SwitchOff = null!;

    public void Show(ParentsMenuEntry entry, Mesh icon)
    {
        (Name, m_Icon.Mesh, m_Title.Text) = ($"{entry.Icon}", icon, entry.Title);
        m_Arrow.SetActive(entry.IsOn is null);
        m_SwitchOn.SetActive(entry.IsOn == true);
        m_SwitchOff.SetActive(entry.IsOn == false);
        SceneObject.SetActive(true);
    }
}
