using System.Numerics;
using System.Text;
using Kestrova.Engine;
using Kestrova.Desktop.Text;
using TextComponent = Kestrova.Engine.Text;

namespace Kestrova.Desktop.Rendering;

/// <summary>
/// A text broken into lines and coloured pieces, in canvas units, made again only when the text, its rectangle
/// or its settings change. Measured by the face's metrics, so the layout does not depend on the window.
/// </summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.15f;
    private const float SmallestShrink = 0.3f;

    public readonly record struct Piece(string Value, Engine.Color? Color, float X, int Line);

    private readonly List<Piece> _pieces = [];
    private readonly List<float> _lineWidths = [];
    private int _version = -1;
    private Vector2 _size;
    private float _requestedSize;
    private bool _wrap;
    private bool _shrink;
    private bool _bold;

    public IReadOnlyList<Piece> Pieces => _pieces;
    public IReadOnlyList<float> LineWidths => _lineWidths;
    /// <summary>The font size after shrinking to fit, in canvas units.</summary>
    public float FontSize { get; private set; }
    public int LineCount => _lineWidths.Count;
    public float BlockHeight => LineCount == 0 ? 0 : (LineCount - 1) * FontSize * LineSpacing + FontSize;

    /// <summary>Lays <paramref name="text"/> out again if anything it depends on changed since the last call.</summary>
    public void Update(TextComponent text, Vector2 size, bool bold, GlyphMetrics metrics)
    {
        if (_version == text.Version && _size == size && _requestedSize == text.FontSize && _wrap == text.Wrap
            && _shrink == text.ShrinkToFit && _bold == bold) return;
        _version = text.Version;
        _size = size;
        _requestedSize = text.FontSize;
        _wrap = text.Wrap;
        _shrink = text.ShrinkToFit;
        _bold = bold;

        var fontSize = MathF.Max(text.FontSize, 1);
        Build(text.Runs, fontSize, metrics);
        if (!text.ShrinkToFit) return;
        var smallest = fontSize * SmallestShrink;
        while (!Fits(size) && fontSize > smallest)
        {
            fontSize = MathF.Max(smallest, fontSize * 0.9f);
            Build(text.Runs, fontSize, metrics);
        }
    }

    private bool Fits(Vector2 size) => MaxLineWidth() <= size.X + 0.5f && BlockHeight <= size.Y + 0.5f;

    private float MaxLineWidth()
    {
        var max = 0f;
        for (var i = 0; i < _lineWidths.Count; i++) max = MathF.Max(max, _lineWidths[i]);
        return max;
    }

    private void Build(IReadOnlyList<TextRun> runs, float fontSize, GlyphMetrics metrics)
    {
        FontSize = fontSize;
        _pieces.Clear();
        _lineWidths.Clear();
        var maxWidth = _wrap ? _size.X : float.MaxValue;
        var line = 0;
        var lineWidth = 0f; // width of the finished pieces of this line
        var piece = new StringBuilder();

        foreach (var run in runs)
        {
            var value = run.Value;
            var start = 0;
            while (start <= value.Length)
            {
                var newline = value.IndexOf('\n', start);
                var end = newline < 0 ? value.Length : newline;
                AddWords(value.AsSpan(start, end - start), run.Color);
                if (newline < 0) break;
                FlushPiece(run.Color);
                EndLine();
                start = newline + 1;
            }
            FlushPiece(run.Color);
        }
        EndLine();

        void AddWords(ReadOnlySpan<char> text, Engine.Color? color)
        {
            while (text.Length > 0)
            {
                // A word with the spaces that lead up to it, so spaces at a wrap are not drawn at a line's start.
                var wordStart = 0;
                while (wordStart < text.Length && text[wordStart] == ' ') wordStart++;
                var wordEnd = text[wordStart..].IndexOf(' ');
                wordEnd = wordEnd < 0 ? text.Length : wordStart + wordEnd;
                var chunk = text[..wordEnd];
                if (_wrap && (piece.Length > 0 || lineWidth > 0))
                {
                    var candidate = piece.ToString() + chunk.ToString();
                    if (lineWidth + Measure(candidate) > maxWidth)
                    {
                        FlushPiece(color);
                        EndLine();
                        chunk = chunk[wordStart..];
                    }
                }
                piece.Append(chunk);
                text = text[wordEnd..];
            }
        }

        void FlushPiece(Engine.Color? color)
        {
            if (piece.Length == 0) return;
            var s = piece.ToString();
            _pieces.Add(new Piece(s, color, lineWidth, line));
            lineWidth += Measure(s);
            piece.Clear();
        }

        void EndLine()
        {
            _lineWidths.Add(lineWidth);
            line++;
            lineWidth = 0;
        }

        float Measure(string s) => metrics.Measure(s, fontSize);
    }
}
