namespace PimoPlayset.Rigs;

/// <summary>Poses a face that is not running, as for a template's first look or an icon.</summary>
public sealed class FaceExpressionPreviewer : Component
{
    [Stored] public FaceExpression? Expression { get; set; }

    [Stored] public Face? Face { get; set; }

    public void Preview()
    {
        if (Face is not null && Expression is { } expression)
        {
            Face.FindAllBelow<FacePart>().ForEach(part => part.Mesh = expression.GetMesh(part.Key));
        }
    }
}
