/*
 * Makes each step by joining a panel from StepViews, a controller and the collections from Offers.
 * Everything goes through Add, which registers the view with the root view and gives the
 * controller its own object; Plain, Swatched, Colored and the three special steps then attach what
 * supplies their options. The count passed to a view has to match the items passed to its step,
 * with one more where doing without is offered. The root view must already have its character
 * preview, which the voice step needs.
 */
using PimoPlix.Analytics;
using PimoPlix.Creator.Processors;
using PimoPlix.Creator.Providers;
using static Glenmo.Content.Creator.Wardrobe;

namespace Glenmo.Content.Creator;

/// <summary>The ten steps: what each offers, and how much of the character its icons show.</summary>
internal sealed class Steps(DressingRoom room, CharacterCreatorView rootView)
{
    /// <summary>
    /// One instance for all the steps, so their panels share one screen edge and one clipped
    /// material.
    /// </summary>
    private readonly StepViews m_Views = new(room);

    /// <summary>In the order of the hub's wheel, from the middle upward.</summary>
    public ICharacterCreatorStep[] AddAll() =>
    [
        Body(),
        Swatched<HairStepController, IHairStepView>(
            m_Views.Colored<HairStepView>("Hair", HairStyles.Items.Length + 1, zoom: 0.78f),
            [.. HairStyles.Items, HairStyles.None], Dyes.Hair, shown: [Heads, Features, HairStyles]),
        Colored<ClothingStepController, IClothingStepView>(
            m_Views.Colored<ClothingStepView>("Clothing", Outfits.Items.Length, zoom: 0.86f),
            Outfits, Outfits.Items, shown: [Outfits]),
        Plain<HatStepController, IHatStepView>(
            m_Views.Plain<HatStepView>("Hat", Hats.Items.Length + 1, zoom: 0.74f),
            Hats.Optional(), shown: [Heads, HairStyles, Hats]),
        Colored<EyewearStepController, IEyewearStepView>(
            m_Views.Colored<EyewearStepView>("Eyewear", Eyewear.Items.Length + 1, zoom: 0.95f),
            Eyewear, Eyewear.Optional(), shown: [Heads, Eyewear]),
        Colored<HeadCoveringStepController, IHeadCoveringStepView>(
            m_Views.Colored<HeadCoveringStepView>("HeadCovering", Coverings.Items.Length + 1, zoom: 0.78f),
            Coverings, Coverings.Optional(), shown: [Heads, HairStyles, Coverings]),
        Wheelchair(),
        Voice(),
        Swatched<SkinFeatureStepController, ISkinFeatureStepView>(
            m_Views.Colored<SkinFeatureStepView>("SkinFeature", Features.Items.Length + 1, zoom: 0.95f),
            Features.Optional(), Dyes.Skin, shown: [Heads, Features]),
        Plain<HeadShapeStepController, IHeadShapeStepView>(
            m_Views.Plain<HeadShapeView>("HeadShape", Heads.Items.Length, zoom: 0.95f), Heads.Items, shown: [Heads]),
    ];

    /// <summary>
    /// The set is built once and every body refers to it, so rigs cannot differ in what they offer
    /// here. The rack must have a dye.
    /// </summary>
    private static ColoredSubcontroller.RigColoredPartOutfitCollection[] ForEveryBody(Rack rack, Item[] items)
    {
        var set = Offers.Colored(rack, items);
        return [.. Bodies.Select(body => new ColoredSubcontroller.RigColoredPartOutfitCollection(body.Rig, set))];
    }

    /// <summary>The controller's own object, with the view put on the hub and watched for the analytics.</summary>
    private TStep Add<TStep, TView>(TView view, Rack[]? shown = null)
        where TStep : CreatorStep<TView>, new()
        where TView : class, ICharacterCreatorStepView
    {
        // The interface has no name to read, so the cast goes by way of object. A view must
        // therefore be a component, and its name is the one its panel was given in StepViews.
        var name = ((Component)(object)view).Name;
        // Puts a hyphen before each capital but the first, then lowers the case: "HeadCovering"
        // becomes "head-covering", which must be the name of a picture among the step icons.
        var picture =
            string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) ? $"-{c}" : $"{c}")).ToLowerInvariant();
        // Appends, so the order of the calls in AddAll is also the order of the view options.
        rootView.ViewOptions.Add(new(view, Hub.Icon(picture), CharacterCreatorView.PreviewSetting.Side));
        var place = room.Root.Child($"{name} Step").With(new CreatorStepAnalyticsObserver { m_View = view });
        // Null and empty differ. The body and voice steps pass nothing and get no preview
        // processors; the wheelchair passes an empty list and gets them, with no slots to keep.
        if (shown is not null)
        {
            place.With(
                new BehaviourPreviewProcessor(),
                new UnmountPreviewProcessor(),
                new SlotFilterPreviewProcessor { SlotsToKeep = [.. shown.SelectMany(rack => rack.Slots)] });
        }

        // The controller goes on after the processors, so they are already on the object when it
        // is added.
        return place.With(new BehaviourOptionPostProcessor()).Add(new TStep { m_View = view });
    }

    private BodyStepController Body()
    {
        var step =
            Add<BodyStepController, IBodyStepView>(m_Views.Colored<BodyStepView>("Body", Bodies.Length, zoom: 0.9f));
        // Every body starts in the same clothes. The head comes first because Offers.Outfit takes
        // the name and date from the first item.
        var basics = Offers.Outfit(Heads.Items[0], HairStyles["short-curls"], Outfits.Items[0]);
        step.m_BodyOptions = [.. Bodies.Select(
            body => new BodyStepController.BodyOption { RigPartInfo = body.Rig, BaseOutfit = basics })];
        (step.m_SkinPropertyIdentifier, step.m_SkinColorPalette) =
            ((CharacterPropertyIdentifierInfo)Dyes.Skin.Property, Dyes.Skin.Palette);
        return step;
    }

    /// <summary>
    /// For items without a colour of their own. The subcontroller asks the rig provider, which
    /// holds one entry per body and leans on an option provider; all of them live on the step's
    /// object. Swatched builds on this too.
    /// </summary>
    private TStep Plain<TStep, TView>(TView view, Item[] items, Rack[] shown)
        where TStep : OutfitStep<TView>, new()
        where TView : class, IItemStepView
    {
        var (step, outfits) = (Add<TStep, TView>(view, shown), Offers.Plain(items));
        step.m_Subcontroller = step.SceneObject.Add(new OutfitStepSubcontroller
        {
            m_StepController = step,
            m_RigOutfitOptionProvider = step.SceneObject.Add(new RigOutfitOptionProvider
            {
                m_OutfitOptionProvider = step.SceneObject.Add<OutfitOptionProvider>(),
                m_RigOutfitCollections =
                    [.. Bodies.Select(body => new RigOutfitOptionProvider.RigOutfitCollection(body.Rig, outfits))],
            }),
        });
        return step;
    }

    /// <summary>
    /// A plain step with colours beside it. The colour is a property of the character, such as hair
    /// or skin, and not of the chosen item, so it comes from the dye given and the rack needs none.
    /// </summary>
    private TStep Swatched<TStep, TView>(TView view, Item[] items, Dye dye, Rack[] shown)
        where TStep : OutfitAndSwatchStep<TView>, new()
        where TView : class, IColoredItemStepView
    {
        var step = Plain<TStep, TView>(view, items, shown);
        step.m_ColorProvider = step.SceneObject.Add(new CharacterSwatchOptionProvider
        {
            m_CharacterProperty = (CharacterPropertyIdentifierInfo)dye.Property,
            m_ColorPalette = dye.Palette,
        });
        return step;
    }

    /// <summary>
    /// For items that carry their own colour: each item is paired with its rack's palette, so the
    /// rack must have a dye. Use Swatched where the colour belongs to the character.
    /// </summary>
    private TStep Colored<TStep, TView>(TView view, Rack rack, Item[] items, Rack[] shown)
        where TStep : ColoredStep<TView, ColoredPartSubcontroller>, new()
        where TView : class, IColoredItemStepView
    {
        var step = Add<TStep, TView>(view, shown);
        step.m_Subcontroller = step.SceneObject.Add(new ColoredPartSubcontroller
        {
            m_StepController = step,
            m_RigOutfitCollections = ForEveryBody(rack, items),
        });
        return step;
    }

    private WheelchairStepController Wheelchair()
    {
        // The list includes doing without, so its length is the count for the view with nothing to
        // add.
        var items = Wheelchairs.Optional();
        var step = Add<WheelchairStepController, IWheelchairStepView>(
            m_Views.Colored<WheelchairStepView>("Wheelchair", items.Length, zoom: 0.72f), shown: []);
        // A wheelchair goes through the mount subcontroller and not the one for parts, which is
        // why this step cannot use Colored.
        step.m_Subcontroller = step.SceneObject.Add(new ColoredMountSubcontroller
        {
            m_StepController = step,
            m_RigOutfitCollections = ForEveryBody(Wheelchairs, items),
        });
        return step;
    }

    private VoiceStepController Voice()
    {
        var voices = Wardrobe.Voices;
        var view = m_Views.Voices(voices.Length);
        // Throws if the root view has no preview yet, so the preview has to be made before AddAll
        // runs.
        view.m_CharacterPreviewBehaviour = rootView.CharacterPreview!.Behaviours;
        VoiceSubcontroller.VoiceOptionConfig[] options = [.. voices.Select(voice =>
            new VoiceSubcontroller.VoiceOptionConfig(voice.Info, StepViews.VoiceIcon(voice.Sounds.Name)))];
        // The samples come from the first voice alone and are shared by all bodies. A face whose
        // name is not one of these three is left out, and a name that the voice lacks is simply
        // missing from the result.
        FaceExpression[] samples =
            [.. voices[0].Info.FaceExpressions.Where(face => face.Name is "Giggle" or "Happy" or "Hello")];

        var step = Add<VoiceStepController, IVoiceStepView>(view);
        step.m_CharacterPreview = rootView.CharacterPreview;
        step.m_Subcontroller = step.SceneObject.Add(new VoiceSubcontroller
        {
            m_StepController = step,
            m_VoiceProperty = VoiceProperty,
            m_RigVoiceOptionConfigs =
                [.. Bodies.Select(body => new VoiceSubcontroller.RigVoiceOptionConfig(body.Rig, options, samples))],
        });
        // Added last, since the observer needs both the view and the finished subcontroller. It is
        // there beside the general observer that Add has already put on the object.
        step.SceneObject.Add(
            new VoiceStepAnalyticsObserver { m_VoiceStepView = view, m_VoiceSubcontroller = step.m_Subcontroller });
        return step;
    }
}
