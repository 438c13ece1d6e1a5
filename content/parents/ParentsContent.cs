/*
 * Fills the catalog with the view templates, root canvas, fallback font, string tables and
 * preferences of the parent screens. AddTo is the way in, and the private methods each build or
 * register one piece for it. Templates gather in a ViewTable, whose finished list becomes part of
 * the store preferences, so a new screen has to be added before that step. The intro scene must be
 * in the catalog and the platform settings among its built-in assets by the time AddTo runs.
 */
using Glenmo.Content.Shell;
using PimoLocalization;
using PimoPlatform;
using StandaloneStore;
using static Glenmo.Content.Parents.DialogParts;
using static Glenmo.Content.Parents.Screens;

namespace Glenmo.Content.Parents;

/// <summary>The parents' screens, their strings and their settings.</summary>
public static class ParentsContent
{
    /// <summary>
    /// Shared by the camera's mask and the objects under the root. If the two differed, the camera
    /// would not draw the canvas.
    /// </summary>
    private const int RenderLayer = 6;
    private const string OfflineFlow = """{ "settings": { "forceAccountCreation": false } }""";

    /// <summary>Comes after the shell's content, whose platform settings it adds to.</summary>
    public static void AddTo(Catalog catalog)
    {
        // Lettering adds a resource, so it runs once here and the title screen and account dialogs
        // share the reference it returns.
        var (views, lettering) = (new ViewTable(catalog), Lettering(catalog));
        views.Add(
            TitleScreen.Build(lettering),
            GateScreen.Build(),
            MenuScreen.Build(),
            Dialog(new AppUpdateView(), Host("fizzet", "laugh")),
            Dialog(new SocialShareView(), Host("rokko")),
            Dialog(new LinkCopiedView(), Host("rokko", "laugh"), Title | Ok),
            Dialog(new ErrorGenericView(), Host("plonk", "surprise"), Ok),
            Dialog(new ErrorNoInternetView(), Host("plonk", "surprise"), Ok),
            Dialog(new ErrorNoInternetRetryView(), Host("plonk", "surprise"), Primary | Back | Close),
            Dialog(new ErrorTroubleConnectingView(), Host("tumba", "surprise"), Primary | Back | Close),
            Dialog(new ErrorNotSetUpView { m_VeilColor = Palette.Ink with { A = 0.3f } }, Host("plonk"), Ok),
            Dialog(new ErrorNoBrowserView(), Host("tumba", "surprise"), Ok),
            WebError(),
            Activity(new ActivityIndicatorView()),
            Activity(new ActivityIndicatorConnectingView()),
            Activity(new ActivityIndicatorSigningOutView()));
        views.Add(AccountForms.Build());
        views.Add(AccountDialogs.Build(lettering));

        catalog.AddResource(RootViewController.ResourcePath, Root());
        var fallback = new FontAsset { Family = FontFamily.Rounded, HasBold = true };
        catalog.AddResource("PimoStore/FallbackFont", fallback, ZeroGlyphFont.Guid);
        catalog.AddStrings(StandaloneStrings.TitlePath, "standalone");
        catalog.AddStrings(StandaloneStrings.ScreensPath, "parents");
        catalog.AddStrings(StandaloneStrings.AccountPath, "account");
        // Finish throws when a listed view has no template, so a screen left out above stops the
        // bake here, before any store preferences are added.
        AddStoreSettings(catalog, views.Finish());
        AddEditionSettings(catalog);
    }

    /// <summary>The app's name, which is written alike in every language.</summary>
    private static LocalizedMeshReference Lettering(Catalog catalog)
    {
        var reference = new LocalizedMeshReference();
        var guid = catalog.AddResource("StandaloneStore/AppTitle", Art.Load("shell/title-lettering").Flat);
        // The mesh is stored once and each default language points to the same guid. A language
        // outside that list gets no entry.
        foreach (var language in Language.DefaultLanguages)
        {
            reference.Add(language.Identifier, guid);
        }

        return reference;
    }

    /// <summary>Its own words are for a service that refuses without saying why.</summary>
    private static SceneObject WebError()
    {
        var dialog = Dialog(new WebErrorView(), Host("gubby", "surprise"), Ok);
        // Says puts the English words in at once, then adds a component that looks them up under
        // the generic error's key, so both dialogs share one translation. The label must exist
        // already: a dialog built without a body would throw here.
        dialog.Get<ActionViewBase>()!.BodyText!
            .Says("ErrorGenericView.Body.Text", "Something went wrong. Please <b>try again</b>!");
        return dialog;
    }

    private static SceneObject Root()
    {
        // Above the home button and under the spinner, where no scene's camera is looking.
        var root = SceneObject.Template("RootViewController");
        root.LocalPosition = new Vector3(0, -300, 0);
        // The mask has a single bit set, 1 << 6 = 64, so this camera draws that layer and nothing
        // else.
        var camera = root.Child("Camera", active: false).Add(new Camera { Order = 60, CullingMask = 1 << RenderLayer });
        var canvas = root.Child("Canvas").With(
            new Canvas { Mode = CanvasMode.Camera, Camera = camera },
            new CanvasScaler { Rule = ScaleRule.MatchWidthOrHeight });
        // Made before "Screens" below, so that it comes earlier among the canvas's children and
        // lies behind them.
        canvas.Filling("Background")
            .With(new CanvasGroup(), new Image { Color = Rgba.Hex("#9be3d8") with { A = 0.9f } }, new BackgroundView())
            .SetActive(false);
        // The layer is set last, when the camera, background and screens all exist, because
        // anything left on another layer would be invisible to this camera.
        return root.With(new RootViewController { CanvasRoot = canvas.Filling("Screens") }, new StandaloneStoreDevUI())
            .OnRenderLayer(RenderLayer);
    }

    private static void AddStoreSettings(Catalog catalog, StoreViewsPrefs views)
    {
        catalog.AddResource(StorePrefs_Generated.ResourcePath, new StorePrefs_Generated());
        // The addresses are plain strings, not interpolated ones, so their names in braces are
        // stored exactly as written.
        catalog.AddResource(StorePrefs.ResourcePath, new StorePrefs
        {
            Views = views,
            Account = new StoreAccountPrefs
            {
                AccountPrivacyPolicyUrl = "{parentsHost}/privacy",
                AccountTermsOfUseUrl = "{parentsHost}/terms",
            },

            // A child who wanders onto the keypad and waits finds the title again.
            StoreParentalLockPrefs = new StoreParentalLockPrefs { TimeoutInSeconds = 30 },
            SocialSharePrefs = new SocialSharePrefs { DefaultShareInviteUrl = "{parentsHost}/invite" },
            m_WebServiceProductionPrefs = new StoreWebServicePrefs { m_ServerUrl = "{accountHost}" },
            m_WebServiceStagingPrefs = new StoreWebServicePrefs { m_ServerUrl = "{accountStagingHost}" },
            m_WebServiceDevelopmentPrefs = new StoreWebServicePrefs { m_ServerUrl = "{accountDevelopmentHost}" },
        });
    }

    private static void AddEditionSettings(Catalog catalog)
    {
        var intro = ContentRecords.SceneAt(ShellContent.IntroPath);
        var title = ContentRecords.SceneAt(ShellContent.TitlePath);
        // Scenes are compared by guid, not by path. A missing intro stops the bake before the
        // options and preferences below can refer to it.
        if (!catalog.Scenes.Any(scene => scene.Guid == intro.Guid))
        {
            throw new InvalidDataException($"The intro scene {ShellContent.IntroPath} is not in the catalog.");
        }

        // One mesh serves as both the app icon and the sole carousel icon. The options are then
        // attached to the settings object already held by the catalog, rather than added as a
        // resource of their own.
        var icon = Art.Load("pieces/dishes/burger").Flat;
        ((SceneObject)catalog.BuiltIn.LoadAsset(Settings.PlatformPath)!).With(
            new PimoStoreOptions { ProductLine = "glenmo", ClientId = "glenmo-desktop" },
            new StandaloneStoreOptions
            {
                Options = new StandaloneStoreOptionsAsset
                {
                    TitleColor = Palette.Red.Base,
                    DisableAppTitle = true,
                    AppIcon = icon,
                    ContentName = "Nomsy",
                    IntroScene = intro,
                    TitleScene = title,
                    BuildScenes = new BuildScenesOptionsAsset { Scenes = [intro, title] },
                    m_CarouselIcons = new MeshReorderableList { List = [icon] },
                },
            });
        // Uses the same intro reference as the options above, so the two cannot name different
        // scenes.
        catalog.AddResource(StandaloneStorePrefs.ResourcePath, new StandaloneStorePrefs
        {
            IntroSceneReference = intro,
            EnableCrossPromo = true,
            StandalonePlatformConfigurations =
            [
                new StandaloneStorePlatformConfig
                {
                    Platform = Platform.GooglePlay,
                    StoreIsEnabled = true,
                    OfflineDefineFlow = new TextAsset { Text = OfflineFlow },
                },
            ],
        });
    }
}
