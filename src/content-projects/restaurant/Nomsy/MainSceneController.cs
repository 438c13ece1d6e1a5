using PimoApp.Content;

namespace Nomsy;

/// <summary>The root of a restaurant scene that has no playset to run, only a way home.</summary>
public sealed class MainSceneController : ProductSceneController;
