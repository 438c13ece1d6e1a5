using PimoApp;

// The names under which the titles know their gradient backdrop.
namespace Branding.Jorvale { public sealed class Gradient : RampGradient; }
namespace Branding.Nomsy { public sealed class Gradient : RampGradient; }
namespace Branding.Quorp { public sealed class Gradient : RampGradient; }
namespace Branding.Wistol { public sealed class Gradient : RampGradient; }
namespace Gumo.Project { public sealed class Gradient : RampGradient; }
