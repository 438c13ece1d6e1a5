namespace Glenmo.Content.Sound;

/// <summary>The colour of a voice, whatever its pitch.</summary>
/// <param name="Smallness">Scales the mouth's resonances: 1 is a grown-up, 1.3 a child, 1.7 a mouse.</param>
/// <param name="Brightness">From 0, a hum, to 1, a twang.</param>
/// <param name="Breath">How much air is heard with the tone.</param>
/// <param name="Hollowness">From 0 to 1, a hoot with no even harmonics.</param>
/// <param name="Purr">The depth of a quick flutter in loudness.</param>
/// <param name="Quaver">The depth of the vibrato, as a share of the pitch.</param>
/// <param name="QuaverRate">Swings of the vibrato a second.</param>
public sealed record Timbre(
    double Smallness,
    double Brightness,
    double Breath = 0.03,
    double Hollowness = 0,
    double Purr = 0,
    double Quaver = 0.01,
    double QuaverRate = 6);
