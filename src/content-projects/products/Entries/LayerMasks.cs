using PimoApp.Content;

// The products that name their own render layers.
namespace Brellow { public abstract class LayerMask : ContentLayers<ContentInfo>; }
namespace Brimsel { public abstract class LayerMask : ContentLayers<ContentInfo>; }
namespace Frambel { public abstract class LayerMask : ContentLayers<ContentInfo>; }
namespace Gumo { public abstract class LayerMask : ContentLayers<ContentInfo>; }
namespace Jorvale { public abstract class LayerMask : ContentLayers<ContentInfo>; }
namespace Mulbro { public abstract class LayerMask : ContentLayers<ContentInfo>; }
namespace Orvane { public abstract class LayerMask : ContentLayers<ContentInfo>; }
namespace Prumbel { public abstract class LayerMask : ContentLayers<ContentInfo>; }
namespace Skorvel { public abstract class LayerMask : ContentLayers<ContentInfo>; }
namespace trindle { public abstract class LayerMask : ContentLayers<ContentInfo>; }
namespace Wistol { public abstract class LayerMask : ContentLayers<ContentInfo>; }
