using PimoApp;

namespace Nomsy;

/// <summary>The restaurant's sky.</summary>
public sealed class GradientBlend : RampGradient;
