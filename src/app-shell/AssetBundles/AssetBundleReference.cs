namespace PimoCore.AssetBundles;

/// <summary>A bundle that is loaded for as long as somebody holds it.</summary>
public sealed class AssetBundleReference : CountedBundleReference<AssetBundleReference>;
