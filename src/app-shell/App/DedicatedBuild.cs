using PimoApp.Content;

namespace PimoApp;

/// <summary>Lists the contents of a build that is dedicated to them.</summary>
public sealed class DedicatedBuild : Component
{
    [Stored] internal List<ContentInfo> m_ContentInfo = [];

    public List<ContentInfo> ContentInfo => m_ContentInfo;
}
