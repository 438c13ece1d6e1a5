using PimoApp.Content;

namespace Nomsy;

/// <summary>Render layers by the restaurant's names for them.</summary>
public abstract class LayerMask : ContentLayers<ContentInfo>;
