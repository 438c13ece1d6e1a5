namespace Glenmo.Journeys;

/// <summary>A short romp of the monkey; ./dev monkey plays the long ones.</summary>
public sealed class Toddler : Journey
{
    public override void Play(Child child) => new Monkey(child, seed: 1).Play(minutes: 5);
}
