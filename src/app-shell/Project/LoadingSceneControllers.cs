using PimoNavigation;

namespace PimoApp.Project;

/// <summary>The scene behind the spinner while a content is entered.</summary>
public sealed class NavigateToContentSceneController : SceneController;

/// <summary>The scene behind the spinner while a content is left.</summary>
public sealed class NavigateToProjectSceneController : SceneController;
