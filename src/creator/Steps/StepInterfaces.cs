namespace PimoPlix.Creator;

/// <summary>The step that offers bodies and skin tones.</summary>
public interface IBodyStep : ICharacterCreatorStep
{
    IBodyStepView BodyView { get; }
}

/// <summary>The step that offers clothes.</summary>
public interface IClothingStep : ICharacterCreatorStep
{
    IClothingStepView ClothingView { get; }
}

/// <summary>The step that offers glasses and the like.</summary>
public interface IEyewearStep : ICharacterCreatorStep
{
    IEyewearStepView EyewearView { get; }
}

/// <summary>The step that offers hair styles and colours.</summary>
public interface IHairStep : ICharacterCreatorStep
{
    IHairStepView HairView { get; }
}

/// <summary>The step that offers head coverings.</summary>
public interface IHeadCoveringStep : ICharacterCreatorStep
{
    IHeadCoveringStepView HeadCoveringView { get; }
}

/// <summary>The step that offers skin features and tones.</summary>
public interface ISkinFeatureStep : ICharacterCreatorStep
{
    ISkinFeatureStepView SkinFeatureView { get; }
}

/// <summary>The step that offers wheelchairs.</summary>
public interface IWheelchairStep : ICharacterCreatorStep
{
    IWheelchairStepView WheelchairView { get; }
}

/// <summary>The step that offers hats.</summary>
public interface IHatStep : ICharacterCreatorStep
{
    IHatStepView HatView { get; }
}

/// <summary>The step that offers head shapes.</summary>
public interface IHeadShapeStep : ICharacterCreatorStep
{
    IHeadShapeStepView HeadShapeView { get; }
}

/// <summary>The step that offers voices.</summary>
public interface IVoiceStep : ICharacterCreatorStep
{
    IVoiceStepView VoiceView { get; }
}
