/*
 * Registers two built-in resources, the cache rules as JSON text and a template object with a
 * camera, under paths that the moments' own classes define.
 */
using PimoCore.Depth;
using PimoMoments;

namespace Glenmo.Content.Moments;

/// <summary>The rules of the moments' queue, and the camera that takes their pictures.</summary>
public static class MomentsContent
{
    public static void AddTo(Catalog catalog)
    {
        // The shift makes 100 * 1,048,576 = 104,857,600.
        var rules = new MomentsCacheConfiguration.Json { enabled = true, defaultCacheSize = 100 << 20 };
        catalog.AddResource(MomentsCache.ConfigurationResource, new TextAsset { Text = FieldJson.Write(rules) });
        // The camera starts out disabled.
        catalog.AddResource(MomentImageCapturer.ResourcePath, SceneObject.Template("ImageCapturer").With(
            new Camera { Size = 3.2f, Background = Rgba.White, Enabled = false },
            new Layer(),
            new MomentImageCapturer()));
    }
}
