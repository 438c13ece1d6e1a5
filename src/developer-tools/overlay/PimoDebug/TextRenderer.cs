using Glenmo.Engine.UI;

namespace PimoDebug;

/// <summary>Draws short texts in the scene for one picture, a mesh to a letter and a unit to a line.</summary>
public sealed class TextRenderer
{
    public const string DefaultFontName = "Courier";

    private const float LineHeightInEms = 1.2f;

    private readonly Material m_Material = new(Shading.Texture);
    private readonly int m_FontSize;
    private int m_WaitingSince;

    public TextRenderer(int fontSize = 36) : this(DefaultFontName, fontSize) { }

    /// <param name="fontName">A family's name; any other gives the system's monospace font.</param>
    public TextRenderer(string fontName, int fontSize)
    {
        Font = Enum.TryParse(fontName, out FontFamily family) && Enum.IsDefined(family) ? family : FontFamily.Monospace;
        m_FontSize = Math.Max(fontSize, 1);
        GlyphAtlas.Shared.Rebuilt += OnFontTextureRebuilt;
    }

    public FontFamily Font { get; }

    public Dictionary<char, CharMesh> CharMeshMap { get; } = [];

    /// <summary>This step's messages, in case the font's texture is rebuilt before they are seen.</summary>
    public List<Message> WaitingToDraw { get; } = [];

    public void Draw(string text, Vector3 position, Rgba color, float size = 1) =>
        Draw(text, Matrix4x4.Compose(position, Quaternion.Identity, new Vector3(size)), color);

    public void Draw(string text, Matrix4x4 mat, Rgba color)
    {
        ForgetEarlierSteps();
        foreach (var letter in text)
        {
            if (!CharMeshMap.ContainsKey(letter))
            {
                var entry = new CharMesh(GlyphAtlas.GlyphOf(letter, Font));
                Build(entry);
                CharMeshMap[letter] = entry;
            }
        }

        WaitingToDraw.Add(new Message(text, mat, color));
        Show(WaitingToDraw[^1]);
    }

    private void ForgetEarlierSteps()
    {
        if (m_WaitingSince != Clock.StepCount)
        {
            m_WaitingSince = Clock.StepCount;
            WaitingToDraw.Clear();
        }
    }

    private void Build(CharMesh entry)
    {
        if (entry.CharInfo.Glyph.Id == 0)
        {
            return;
        }

        var (box, uv) = GlyphAtlas.Shared.Find(entry.CharInfo.Glyph, m_FontSize) ?? default;
        var scale = new Vector2(1, -1) / (m_FontSize * LineHeightInEms);
        var mesh = entry.Mesh ??= new Mesh { Triangles = [0, 1, 2, 0, 2, 3] };
        (mesh.Positions, mesh.UVs) = (Array.ConvertAll(Corners(box), corner => (corner * scale).WithZ(0)), Corners(uv));
        m_Material.MainTexture = GlyphAtlas.Shared.Texture;

        static Vector2[] Corners(Rect area) => [area.Min, new(area.XMax, area.Y), area.Max, new(area.X, area.YMax)];
    }

    private void Show(Message message)
    {
        var pen = 0f;
        foreach (var letter in message.Text)
        {
            if (CharMeshMap.GetValueOrDefault(letter) is { Mesh: { } mesh } entry)
            {
                var place = Matrix4x4.CreateTranslation(pen, 0, 0) * message.Transform;
                Sketchpad.Show(mesh, place, m_Material, message.Color);
                pen += entry.CharInfo.Advance / LineHeightInEms;
            }
        }
    }

    private void OnFontTextureRebuilt()
    {
        CharMeshMap.Values.ToList().ForEach(Build);

        // Asked again at their next use, in case a font that has them has come in since.
        foreach (var letter in CharMeshMap.Where(entry => entry.Value.Mesh is null).Select(entry => entry.Key).ToList())
        {
            CharMeshMap.Remove(letter);
        }

        ForgetEarlierSteps();
        WaitingToDraw.ForEach(Show);
        WaitingToDraw.Clear();
    }

    public readonly record struct Message(string Text, Matrix4x4 Transform, Rgba Color);

    /// <summary>A letter's glyph and its quad; no quad if no font has the letter.</summary>
    public sealed class CharMesh(ShapedGlyph charInfo)
    {
        public ShapedGlyph CharInfo => charInfo;

        public Mesh? Mesh { get; set; }
    }
}
