/*
 * Sends an intro on to the title scene stored with it, leaving the rest to the base intro
 * controller; the two product classes only supply names.
 */
using PimoCore.Scenes;

namespace PimoProducts
{
    /// <summary>An intro that always leads to its own title scene.</summary>
    public abstract class TitleIntroSceneController : PimoApp.IntroSceneController
    {
        [Stored] internal SceneReference m_PromoScene;
        [Stored] internal SceneReference m_TitleScene;

        protected override void OnStart()
        {
            // Set before the base start runs, so that the base already finds the destination in
            // place.
            NextScene = ChooseNextScene();
            base.OnStart();
        }

        private SceneReference ChooseNextScene() => m_TitleScene;
    }
}

namespace Mopsel { public sealed class IntroSceneController : PimoProducts.TitleIntroSceneController; }
namespace Vimbal { public sealed class IntroSceneController : PimoProducts.TitleIntroSceneController; }
