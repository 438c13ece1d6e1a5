namespace PimoCore
{
    /// <summary>Marks the core module.</summary>
    public sealed class SubmoduleInfo : Submodules.SubmoduleInfo;
}

namespace PimoBuild
{
    /// <summary>Marks the build module.</summary>
    public sealed class SubmoduleInfo : PimoCore.Submodules.SubmoduleInfo;
}

namespace PimoUtils
{
    /// <summary>Marks the utilities module.</summary>
    public sealed class SubmoduleInfo : PimoCore.Submodules.SubmoduleInfo;
}

namespace PimoPlatform
{
    /// <summary>Marks the platform module.</summary>
    public sealed class SubmoduleInfo : PimoCore.Submodules.SubmoduleInfo;
}
