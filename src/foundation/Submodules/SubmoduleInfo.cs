namespace PimoCore.Submodules;

/// <summary>A type that marks a module, whose name and folder the <see cref="SubmoduleMap"/> knows.</summary>
public abstract class SubmoduleInfo : DataAsset
{
    public string? SubmoduleName => SubmoduleMap.GetSubmoduleName(GetType());

    public string? SubmodulePath => SubmoduleMap.GetSubmodulePath(GetType());
}
