namespace PimoApp.Utils;

/// <summary>The base of components that fit another's culling mask to a content's layers.</summary>
public abstract class CullingMaskAdaptor<T> : Component where T : Component;
