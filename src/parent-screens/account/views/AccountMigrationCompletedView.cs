/*
 * Shows a closing message with a single button. Repaint writes the three texts and wires the
 * button to PlayNowAction, which the owner sets beforehand; what playing means is left to that
 * action.
 */
using static PimoLocalization.LocalizationUtil;

namespace PimoStore;

/// <summary>Says that the family's account is ready.</summary>
[ReferenceableView]
public class AccountMigrationCompletedView : AnimatedView
{
    [Stored] internal Label m_TitleText = null!;
    [Stored] internal Label m_BodyText = null!;
    [Stored] internal Label m_PlayNowText = null!;
    [Stored] internal Button m_PlayNowButton = null!;

    public Action? PlayNowAction { get; set; }

    public override void Repaint()
    {
        base.Repaint();
        m_TitleText.Text = GetString("AccountMigrationCompleted.Title.Text", "You're all set!");
        m_BodyText.Text = GetString(
            "AccountMigrationCompleted.Body.Text",
            "We'll email you to confirm the changes. Meanwhile,\nyou're ready to play Pimo Tavi Glenmo.");
        m_PlayNowText.Text = GetString("AccountMigrationCompleted.PlayNow.Text", "Play now");
        Wire(m_PlayNowButton, PlayNowAction);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Lets go of the owner's handler along with the view.
        PlayNowAction = null;
    }
}
