using PimoNavigation;
using PimoPlayset.Utils;
using PimoPlix.Storage;
using PimoPlix.UI;

namespace PimoPlix.Creator.Views.Chooser;

/// <summary>Shows who is in each storage slot, or a plus, and opens the creator on the one that is tapped.</summary>
public sealed class CharacterChooserSceneController : SceneController
{
    private const float StaggerSeconds = 0.08f;

    [Stored] internal PlixCharacterFactory m_Factory = null!;
    [Stored] internal CharacterCreatorMusicController? m_Music;

    private int m_Settled;

    /// <summary>The host's way on to the creator; true if it goes.</summary>
    public static Func<bool>? OpenCreator { get; set; }

    [Stored] public Booth[] Booths { get; internal set; } = [];

    [Stored] public BouncyScalingButton BackButton { get; internal set; } = null!;

    public override bool IsReady => m_Settled == Booths.Length;

    public override void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        m_Music?.FadeIn(0.5f);
        foreach (var (index, booth) in Booths.Index())
        {
            booth.Button.SetButtonAction(() => Choose(index));
            booth.Button.ShowAfterDelay(StaggerSeconds * (index + 2));
        }
    }

    public override void OnSceneDidTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        BackButton.SetButtonAction(Leave);
        BackButton.Show();
    }

    public override void OnSceneWillTransitionOut(SceneController? sceneController, SceneTransition? transition) =>
        m_Music?.FadeOut(0.5f);

    protected override void OnStart()
    {
        BackButton.Hide(immediate: true);
        foreach (var (index, booth) in Booths.Index())
        {
            PlixCharacterStorage.Load(index, result => Fill(booth, result.Character.Definition));
        }
    }

    private void Fill(Booth booth, PlixCharacterDefinition? definition)
    {
        if (definition is null)
        {
            Settle(booth, null);
        }
        else
        {
            m_Factory.Assemble(definition, (_, character) => Settle(booth, character));
        }
    }

    private void Settle(Booth booth, PlixCharacter? character)
    {
        // A foreign record yields nothing to see, and its slot counts as empty.
        if (character?.FindBelow<MeshRenderer>() is not null)
        {
            booth.Plus.SetActive(false);
            character.Transform.SetParent(booth.Stand, keepWorldPlacement: false);
            character.SceneObject.SetActive(true);
            FitInto(booth, character.SceneObject);
        }

        booth.Button.Hide(immediate: true);
        m_Settled++;
    }

    /// <summary>Wheels, wide hair and flags are drawn smaller rather than over the booth's sides.</summary>
    private static void FitInto(Booth booth, SceneObject character)
    {
        var box = character.CalculateLocalMeshBounds2D(relativeTo: booth.Stand);
        var reach = MathF.Max(-box.Min.X, box.Max.X);
        if (reach > booth.HalfWidth)
        {
            character.LocalScale = new Vector3(booth.HalfWidth / reach, booth.HalfWidth / reach, 1);
        }
    }

    private void Choose(int index)
    {
        Booths[index].Button.Bounce();
        if (SceneNavigator.Instance is { IsReady: true })
        {
            PlixProjectConfig.CreatorConfig.SelectedCharacterIndex = index;
            OpenCreator?.Invoke();
        }
    }

    private void Leave()
    {
        BackButton.Bounce();
        PlixProjectConfig.ExitCreator?.Invoke();
    }

    /// <summary>
    /// One slot's button, with the place where its character stands and how far to each side of it the character may
    /// reach, in the place's own units.
    /// </summary>
    public sealed record Booth(BouncyScalingButton Button, SceneObject Stand, SceneObject Plus, float HalfWidth);
}
