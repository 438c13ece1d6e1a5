namespace PimoPlix.Creator.Providers;

/// <summary>The small live character that stands for an option in a list.</summary>
public sealed class OptionCharacter(PlixCharacterFactory factory, PlixCharacter character)
{
    public PlixCharacter PlixCharacter { get; } = character;

    public PlixCharacterDefinition CharacterDefinition { get; set; } = null!;

    public string? ActiveAssemblyHandle { get; private set; }

    /// <summary>The list's wait for this icon: answered once, with null if it never comes.</summary>
    public Action<SceneObject?>? AssemblyCompleted { get; set; }

    /// <summary>Brings it in line with its record, in place of any refit under way, and delivers it if due.</summary>
    public void Refit(Action<PlixCharacter>? finish, Action? modified = null)
    {
        if (!PlixCharacter.IsAlive())
        {
            return;
        }

        factory.Retrofit(PlixCharacter, new PlixCharacterFactory.Options
        {
            Definition = CharacterDefinition,
            PreviousHandle = ActiveAssemblyHandle,
            HandleAssigned = handle => ActiveAssemblyHandle = handle,
            Assembled = (_, _) =>
            {
                ActiveAssemblyHandle = null;
                finish?.Invoke(PlixCharacter);
                Answer(PlixCharacter.SceneObject);
                modified?.Invoke();
            },
        });
    }

    public void Discard()
    {
        factory.Cancel(ActiveAssemblyHandle, destroy: true);
        Answer(null);
        CharacterCreatorUtil.Destroy(PlixCharacter.SceneObject);
    }

    private void Answer(SceneObject? icon)
    {
        if (AssemblyCompleted is { } completed)
        {
            AssemblyCompleted = null;
            completed(icon);
            icon.OrNull()?.SetActive(true);
        }
    }
}
