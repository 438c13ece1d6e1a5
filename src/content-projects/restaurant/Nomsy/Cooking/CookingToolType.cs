namespace Nomsy.Cooking;

[Flags]
public enum CookingToolType
{
    Pan = 1,
    Pot = 2,
    Oven = 4,
    Toaster = 8,
}

/// <summary>States a tool's type once, for the tool and its activation to share.</summary>
public sealed class SerializedCookingToolType : Component
{
    [Stored] internal CookingToolType m_CookingToolType;

    public CookingToolType CookingToolType => m_CookingToolType;
}
