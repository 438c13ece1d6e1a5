/*
 * Walks an SVG document and builds a tree of Drawings from it. Read parses the text and starts
 * Visit at the root; Visit passes matrix and paint down the recursion and adds shapes to the
 * current Part. A group with an id opens a child Part, which is finished and added to its parent
 * once its content has been visited. Known failures, XmlException and FormatException, leave Read
 * as one InvalidDataException.
 */
using System.Xml;
using System.Xml.Linq;

namespace Glenmo.Content.Kit.Svg;

/// <summary>
/// Reads the flat subset of SVG that our art uses. Anything else is an error that names the file and line.
/// </summary>
internal sealed class SvgReader(XElement root)
{
    /// <summary>
    /// Checked by local name, so a prefixed href passes like a plain one.
    /// </summary>
    private static readonly HashSet<string> s_Attributes =
    [
        "id", "viewBox", "href", "transform", "visibility", "opacity", "fill", "fill-opacity", "fill-rule", "stroke",
        "stroke-opacity", "stroke-width", "stroke-linecap", "stroke-linejoin", "stroke-dasharray",
        "d", "x", "y", "width", "height", "rx", "ry", "cx", "cy", "r", "x1", "y1", "x2", "y2", "points",
    ];

    /// <summary>
    /// Spans the whole document: two groups may not share an id even under different parents.
    /// </summary>
    private readonly HashSet<string> m_PartNames = [];
    /// <summary>
    /// The element visited last, from which Read takes the line for an error.
    /// </summary>
    private IXmlLineInfo? m_Current;

    public static Drawing Read(string source, string svg)
    {
        // Declared outside the try so that the handler can reach it. It is still null when parsing
        // fails, but then the XmlException brings its own line.
        SvgReader? reader = null;
        try
        {
            var root = XElement.Parse(svg, LoadOptions.SetLineInfo);
            reader = new SvgReader(root);
            var whole = new Part(source, Path.GetFileName(source), Vector2.Zero, Vector2.Zero, isHidden: false);
            reader.Visit(root, whole, Matrix3x2.Identity, new SvgPaint(), isCopy: false);
            return whole.Finish();
        }
        catch (Exception problem) when (problem is XmlException or FormatException)
        {
            var line = (problem as XmlException)?.LineNumber ?? reader?.m_Current?.LineNumber;
            throw new InvalidDataException($"content/art/{source}.svg, line {line}: {problem.Message}");
        }
    }

    private void Visit(XElement element, Part part, Matrix3x2 matrix, SvgPaint inherited, bool isCopy)
    {
        // Set before the checks, so that a fault is reported at this element and not at the one
        // before.
        m_Current = element;
        if (element.Attributes().FirstOrDefault(a => !a.IsNamespaceDeclaration
            && !s_Attributes.Contains(a.Name.LocalName))
            is { } unknown)
        {
            throw new FormatException($"The attribute \"{unknown.Name.LocalName}\" is not supported.");
        }

        // The element's own transform acts first, then those of its ancestors.
        matrix = SvgGeometry.Transform(element.Text("transform")) * matrix;
        var paint = inherited.With(element);
        switch (element.Name.LocalName)
        {
            // Nothing in here is drawn in place, though Target still finds elements inside defs.
            case "defs" or "title" or "desc":
                break;
            // The pivot is the point where the group's origin lands: translate(30 40) at the top
            // gives (30, 40). Within a copy the group melts into the current part instead, since
            // its id would otherwise be taken twice.
            case "g" when element.Text("id") is { } name && !isCopy:
                var child = m_PartNames.Add(name)
                    ? part.Begin(name, matrix.Translation, element.Text("visibility") == "hidden")
                    : throw new FormatException($"The id \"{name}\" is used twice.");
                element.Elements().ToList().ForEach(next => Visit(next, child, matrix, paint, isCopy));
                part.Add(child.Finish());
                break;
            case "svg" or "g":
                element.Elements().ToList().ForEach(next => Visit(next, part, matrix, paint, isCopy));
                break;
            case "use":
                // The x and y of a use act before its transform, so they are scaled and turned
                // along with the content.
                var offset = Matrix3x2.CreateTranslation(element.Number("x"), element.Number("y"));
                Visit(Target(element), part, offset * matrix, paint, isCopy: true);
                break;
            default:
                using (var path = SvgGeometry.Shape(element))
                {
                    // Shifts the shape so that the part's pivot becomes its origin.
                    paint.Paint(path, matrix * Matrix3x2.CreateTranslation(-part.Pivot), part.Shapes);
                }

                break;
        }
    }

    /// <summary>
    /// Passes over elements that contain the use itself, because visiting one would lead back here
    /// without end.
    /// </summary>
    private XElement Target(XElement use)
    {
        var link = use.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value;
        return root.Descendants()
            .FirstOrDefault(e => $"#{e.Text("id")}" == link && !e.DescendantsAndSelf().Contains(use))
            ?? throw new FormatException($"\"{link}\" names nothing that can be used here.");
    }

    /// <summary>
    /// A part while it is read. Shapes that follow a child become a child too, which keeps the order.
    /// </summary>
    private sealed class Part(string source, string name, Vector2 pivot, Vector2 parentPivot, bool isHidden)
    {
        private readonly List<Drawing> m_Children = [];
        /// <summary>
        /// Holds the shapes painted before the first child; later ones go into m_Children.
        /// </summary>
        private Mesh? m_Mesh;

        public Vector2 Pivot => pivot;

        public Tessellator Shapes { get; } = new();

        /// <summary>
        /// Flushes first, so that shapes read so far stay beneath the new child. That child must be
        /// added before the next Begin or Finish, or a second flush would overwrite m_Mesh.
        /// </summary>
        public Part Begin(string childName, Vector2 childPivot, bool hidden)
        {
            Flush();
            return new Part(source, childName, childPivot, pivot, hidden);
        }

        public void Add(Drawing child) => m_Children.Add(child);

        public Drawing Finish()
        {
            Flush();
            // The place is relative to the parent: pivot (30, 40) under (10, 10) gives (20, 30)
            // before ToWorld.
            return new Drawing(source, name, Tessellator.ToWorld(pivot - parentPivot), m_Mesh, m_Children, isHidden);
        }

        private void Flush()
        {
            // For a shape, a group and another shape in part "a", the first shape becomes the mesh
            // and the last a child named "(a 1)", after the group.
            if (m_Children.Count == 0)
            {
                m_Mesh = Shapes.Take(name);
            }
            else if (Shapes.Take($"({name} {m_Children.Count})") is { } rest)
            {
                m_Children.Add(new Drawing(source, rest.Name, Vector2.Zero, rest, []));
            }
        }
    }
}
