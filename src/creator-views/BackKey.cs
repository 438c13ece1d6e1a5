using PimoPlix.UI;

namespace PimoPlix.Creator.Views;

/// <summary>Lets the back key press whichever of some buttons is in view.</summary>
public sealed class BackKey : Component
{
    [Stored] internal BouncyScalingButton[] m_Buttons = [];

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.Escape))
        {
            Array.Find(m_Buttons, button => button.IsShown)?.Press();
        }
    }
}
