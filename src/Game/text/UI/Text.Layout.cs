/*
 * Turns the characters of a text into positioned, scaled records that fit the boundary.
 * RebuildTextInfo runs the passes in order: split into lines, break long lines, find one shrink
 * factor, walk a pen over the characters, then align and anchor. The character at an index of
 * _hyphenedText and the record at that index of _info belong together, and each pass relies on
 * that. FactorSize carries the shrink from the scale passes to the later ones, and _lineBreaks
 * carries the line ends from the pen walk to the alignment.
 */
namespace Orvane.UI;

/// <summary>Lines, line breaking, the shrink to fit, pen positions, alignment and the anchor.</summary>
public partial class Text
{
    private readonly List<List<TextInfo>> _lines = new();
    /// <summary>
    /// Emptied line lists wait here for reuse, so repeated layouts need not allocate them again.
    /// </summary>
    private readonly List<List<TextInfo>> _spareLines = new();
    /// <summary>
    /// Holds the index of the last character of each line, not of its line feed.
    /// </summary>
    private readonly List<int> _lineBreaks = new();
    private List<TextInfo> _line = new();
    private int _lineCount;

    /// <summary>The width of the widest line, each ending with its glyph and half of what its advance leaves.</summary>
    public float MaxWidthLine()
    {
        float widest = 0f, sum = 0f;
        var last = _hyphenedText.Length - 1;
        for (var i = 0; i <= last; i++)
        {
            if (_hyphenedText[i] == '\n')
            {
                widest = MathF.Max(widest, sum);
                sum = 0f;
                continue;
            }

            var record = _info[i];
            // Only the text's very last character passes true; a character before a line feed is
            // measured like those in mid-line. Line feeds add no width, and an empty text gives 0.
            sum += record.Advance(_characterSpacing, record.CharacterInfo.Size, i == last);
        }

        return MathF.Max(widest, sum);
    }

    /// <summary>
    /// Records must hold their unshrunk sizes on entry, because RedefinePositionCharacters
    /// multiplies Size in place and a second run on the same records would shrink them again.
    /// </summary>
    private void RebuildTextInfo()
    {
        UpdateLines();
        if (_richText)
        {
            SetQuadToCenterOfLine();
        }

        if (_lineBreaking)
        {
            LineBreaks();
        }

        HorizontalScale();
        VerticalScale();
        RedefinePositionCharacters();
        ApplyOffsetDataToTextInfo();
    }

    private void UpdateLines()
    {
        foreach (var line in _lines)
        {
            line.Clear();
            _spareLines.Add(line);
        }

        _lines.Clear();
        _line = NextLine();
        for (var i = 0; i < _hyphenedText.Length; i++)
        {
            // The line feed is stored as the last record of the line it ends.
            _line.Add(_info[i]);
            if (_hyphenedText[i] == '\n')
            {
                _lines.Add(_line);
                _line = NextLine();
            }
        }

        // A text ending in a line feed gets no extra empty line; the unused list goes back to the
        // spares.
        if (_line.Count > 0)
        {
            _lines.Add(_line);
        }
        else
        {
            _spareLines.Add(_line);
        }

        _lineCount = _lines.Count;
    }

    private List<TextInfo> NextLine()
    {
        if (_spareLines.Count == 0)
        {
            return new List<TextInfo>();
        }

        var line = _spareLines[^1];
        _spareLines.RemoveAt(_spareLines.Count - 1);
        return line;
    }

    /// <summary>Centres the pictures that ask for it on their lines; the pass ends at the first line of one record.</summary>
    private void SetQuadToCenterOfLine()
    {
        foreach (var line in _lines)
        {
            if (line.Count == 1)
            {
                return;
            }

            var centre = GetCenterOfTheLine(line);
            foreach (var record in line)
            {
                if (record.QuadData is { Center: true } picture)
                {
                    // Dividing by the record's size turns the line's middle into character sizes,
                    // and taking off half the picture's height gives its lower edge: middle 6,
                    // size 20 and height 1 give -0.2.
                    record.CentreQuad((centre / record.Size) - (picture.Size.Y * 0.5f));
                }
            }
        }
    }

    private float GetCenterOfTheLine(List<TextInfo> line)
    {
        // Both extremes start at the baseline, so a line that holds only pictures has its centre
        // at 0.
        float top = 0f, bottom = 0f;
        foreach (var record in line)
        {
            if (record.QuadData is null)
            {
                top = MathF.Max(top, record.Size / _quality * record.CharacterInfo.MaxY);
                bottom = MathF.Min(bottom, record.Size / _quality * record.CharacterInfo.MinY);
            }
        }

        return (top + bottom) / 2f;
    }

    /// <summary>
    /// Greedy breaking at spaces: when a line overflows, its last space becomes a line feed. The
    /// search never goes back past the line's start, so lines already laid out stay as they are.
    /// </summary>
    private void LineBreaks()
    {
        // Widths are measured unshrunk here, so breaking is tried before shrinking.
        FactorSize = 1f;
        var sum = 0f;
        var lineStart = 0;
        for (var i = 0; i < _hyphenedText.Length; i++)
        {
            if (_hyphenedText[i] == '\n')
            {
                sum = 0f;
                lineStart = i + 1;
            }
            else
            {
                sum += _info[i].Advance(_characterSpacing, _quality, false) * FactorSize;
            }

            // With room for four characters of width 1, "ab cd ef" overflows at "d" and breaks at
            // index 2, then at "f" and breaks at index 5. If no space is found the sum stays too
            // large, so the next space breaks the line at once and HorizontalScale shrinks the
            // long word.
            if ((sum > _boundary.X || float.IsNaN(sum)) && i > 0)
            {
                for (var j = i; j >= Math.Max(1, lineStart + 1); j--)
                {
                    if (_hyphenedText[j] == ' ')
                    {
                        BreakAt(j);
                        // Resumes just after the new line feed, so the characters carried over are
                        // measured again for the new line.
                        i = j;
                        sum = 0f;
                        lineStart = j + 1;
                        break;
                    }
                }
            }
        }

        // The lists still describe the lines before breaking, and VerticalScale needs the new
        // ones.
        UpdateLines();
    }

    /// <summary>
    /// Replaces the space in place, so the text keeps its length and all indexes stay valid. The
    /// feed takes its settings from the following character, or keeps its own at the end of the
    /// text.
    /// </summary>
    private void BreakAt(int index)
    {
        var record = _info[index];
        var next = index + 1 < _info.Count ? _info[index + 1] : record;
        var font = _font!;
        var size = GetFontSize(record);
        if (!font.GetCharacterInfo('\n', out var lineFeed, size))
        {
            lineFeed = EmptyGlyph('\n', size, Engine.Text.FontStyle.Normal);
        }

        _hyphenedText[index] = '\n';
        record.CopyFrom(next);
        record.CharacterInfo = lineFeed;
        record.QuadData = null;
    }

    private void HorizontalScale()
    {
        var width = MaxWidthLine();
        // Sets the factor afresh and never enlarges: a width of 125 in a boundary of 100 gives
        // 0.8. A text without width keeps 1.
        FactorSize = width > 0f ? Math.Clamp(_boundary.X / width, 0f, 1f) : 1f;
    }

    /// <summary>The text's height counts each line at its largest size, so tagged lines fit as well.</summary>
    private void VerticalScale()
    {
        if (_lines.Count == 0 || _lines[0].Count == 0)
        {
            return;
        }

        var lines = 0f;
        foreach (var line in _lines)
        {
            var largest = 0f;
            foreach (var record in line)
            {
                largest = MathF.Max(largest, record.Size);
            }

            lines += largest;
        }

        var height = FactorSize * _lineSpacing * lines;
        if (height > 0f)
        {
            // The height already includes the horizontal shrink, so the two multiply: factor 0.8
            // with two lines of 50 and spacing 1 gives 80, and a boundary of 60 brings the factor
            // to 0.6.
            FactorSize *= Math.Clamp(_boundary.Y / height, 0f, 1f);
        }
    }

    private void RedefinePositionCharacters()
    {
        var pen = Vector3.Zero;
        _lineBreaks.Clear();
        var last = _hyphenedText.Length - 1;
        for (var i = 0; i <= last; i++)
        {
            var record = _info[i];
            record.Size *= FactorSize;
            record.Position = pen;
            if (_hyphenedText[i] == '\n')
            {
                // For "ab\ncd" the entries are 1 and 4, so alignment treats the feed at 2 as the
                // start of the second line.
                AddLineBreak(i == 0 ? 0 : i - 1);
                pen = new Vector3(0f, pen.Y - (_lineSpacing * _scale * FactorSize), 0f);
            }
            else if (i == last)
            {
                AddLineBreak(i);
            }
            else
            {
                pen.X += record.Advance(_characterSpacing, GetFontSize(record), false);
            }
        }
    }

    // Entries only ever grow, so a repeat is always the last one.
    private void AddLineBreak(int index)
    {
        // A repeat arises only when the text begins with two line feeds, as both then give 0.
        if (_lineBreaks.Count == 0 || _lineBreaks[^1] != index)
        {
            _lineBreaks.Add(index);
        }
    }

    private void ApplyOffsetDataToTextInfo()
    {
        var widest = 0f;
        foreach (var entry in _lineBreaks)
        {
            widest = MathF.Max(widest, RightOf(entry));
        }

        // The first line's pen height is 0, so the top of the text lies one scaled character size
        // above it.
        var top = _scale * FactorSize;
        var bottom = top;
        var start = 0;
        foreach (var entry in _lineBreaks)
        {
            var end = entry + 1;
            var right = RightOf(entry);
            bottom = MathF.Min(bottom, AlignLine(start, end, widest - right));
            start = end;
        }

        // The offset is subtracted from the positions at the end, which brings the anchor point to
        // the origin; the negative first term therefore raises the text by a quarter of a line.
        var offset = new Vector3(0f, _lineSpacing * -0.25f * FactorSize * _scale, 0f) + AnchorPoint(widest, top, bottom);
        if (_lineCount > 0)
        {
            offset.Y += _textAnchor switch
            {
                TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => MathF.Max(0f, -_boundary.Y),
                TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => MathF.Max(0f, -_boundary.Y * 0.5f),
                _ => 0f,
            };
        }

        foreach (var record in _info)
        {
            record.Position -= offset;
        }
    }

    /// <summary>Moves the line's characters by its alignment; the lowest pen height met.</summary>
    private float AlignLine(int start, int end, float room)
    {
        var spaces = 0;
        for (var i = start; i < end; i++)
        {
            spaces += _hyphenedText[i] == ' ' ? 1 : 0;
        }

        // Each space widens by an equal share: a room of 12 and three spaces give 4, so characters
        // after the second space move 8 and the line's last character moves the full 12.
        var step = spaces > 0 ? room / spaces : 0f;
        // Lines ended by the text itself, the last one included, stay left-aligned.
        var spread = _alignment == Alignment.Justified && WasBrokenByLayout(end);
        var bottom = float.MaxValue;
        var seen = 0;
        for (var i = start; i < end; i++)
        {
            var record = _info[i];
            seen += _hyphenedText[i] == ' ' ? 1 : 0;
            record.Position.X += _alignment switch
            {
                Alignment.Justified => spread ? step * seen : 0f,
                Alignment.Right => room,
                Alignment.Center => room * 0.5f,
                _ => 0f,
            };
            bottom = MathF.Min(bottom, record.Position.Y);
        }

        return bottom;
    }

    /// <summary>Whether the line ending before <paramref name="end"/> was ended by the line breaker, not by the text.</summary>
    private bool WasBrokenByLayout(int end)
    {
        if (end == _hyphenedText.Length)
        {
            return false;
        }

        // Counts from the end of both texts, so a longer _drawText shifts the index by the
        // difference: 3 extra characters turn 5 into 8. A character there other than a line feed
        // means the breaker put the feed in.
        var drawn = end + (_drawText.Length - _hyphenedText.Length);
        // The unsigned comparison rejects negative indexes as well as those past the end.
        return (uint)drawn < (uint)_drawText.Length && _drawText[drawn] != '\n';
    }

    private float RightOf(int entry)
    {
        var right = _info[entry].TopRightVert.X;
        // MathF.Max passes NaN on, so one bad record would otherwise spoil the widest width and,
        // through it, the aligned positions.
        return float.IsNaN(right) ? 0f : right;
    }

    /// <summary>
    /// Gives the anchor in pen coordinates, where x grows from the left edge at 0 and lower lines
    /// have smaller y.
    /// </summary>
    private Vector3 AnchorPoint(float widest, float top, float bottom)
    {
        var x = _textAnchor switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => widest * 0.5f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => widest,
            _ => 0f,
        };
        var y = _textAnchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => top,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => (bottom + top) * 0.5f,
            _ => bottom,
        };
        return new Vector3(x, y, 0f);
    }
}
