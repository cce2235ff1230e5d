/*
 * Turns the raw text into the characters to draw and one style record for each. ProcessText
 * expands tabs, lets ParseText consume tags and emoji, trims, and looks up glyphs last, when the
 * indices are final. While parsing, _running carries the current style, and Place copies it into
 * _info, so _info[i] describes _hyphenedText[i]; removals after parsing go through RemoveAt to
 * keep the two aligned. Looking up glyphs can itself change a font atlas, so OnFontTextureRebuilt
 * and UpdateCharacterInfo work together through two flags.
 */
using System.Globalization;
using Engine.Text;

namespace Orvane.UI;

/// <summary>Preparing the text: tabs, tags, emoji, trimming, and the glyph of every character.</summary>
public partial class Text
{
    /// <summary>Stands in the processed text for an inline picture.</summary>
    public const char Placeholder = '`';

    // A size tag beyond this (world units, or times the scale) is read as this.
    public const float MaxTagSize = 100f;

    private const string Tab = "\t";
    private static readonly string TabSpaces = new(' ', TabSize);

    /// <summary>
    /// The working text, edited in place. A tag at the very end leaves one record in _info past the
    /// last character, so loops must run to this length and not to _info.Count.
    /// </summary>
    private readonly TextBuffer _hyphenedText = new();
    private readonly TextBuffer _drawText = new();
    private readonly List<TextInfo> _info = new();
    private readonly List<TextInfo> _spareInfo = new();
    private readonly TextInfo _running = new();
    /// <summary>
    /// One pairing per font, replaced when the font's material changes.
    /// </summary>
    private readonly Dictionary<Font, MaterialData> _pairings = new();
    private bool _lookingUpGlyphs;
    private bool _atlasChangedDuringLookup;

    private void ProcessText()
    {
        if (_text.Contains('\t'))
        {
            // Overwrites _text itself, so later reads of it see spaces where the tabs were.
            _text = _text.Replace(Tab, TabSpaces, StringComparison.Ordinal);
        }

        _hyphenedText.Set(_text);
        ParseText();
        // Taken after tags and emoji are replaced but before trimming and surrogate removal, so
        // its indices can differ from those of _hyphenedText and _info.
        _drawText.Set(_hyphenedText.AsSpan());
        if (_lineBreaking)
        {
            TrimWhiteSpace();
        }

        if (!_allowEmoji)
        {
            RemoveSurrogates();
        }

        UpdateCharacterInfo();
    }

    private void ParseText()
    {
        var text = _hyphenedText;
        // The old records become spares first, so this parse can reuse them.
        _spareInfo.AddRange(_info);
        _info.Clear();
        var running = _running.Reset(this);
        var index = 0;
        while (index < text.Length)
        {
            if (_allowEmoji && EmojiHelper.IsEmoji(text.AsSpan(), index))
            {
                ParseEmoji(index, running);
                // The index stays put: the next turn meets the placeholder now standing there and
                // handles it as an ordinary character, still with the picture in the running
                // style.
                continue;
            }

            // A '<' that starts no known tag falls through and is kept as text.
            if (_richText && !_valueIsPlain && text[index] == '<' && TryParseTag(index, running))
            {
                OnParseText(running);
                Place(index, running);
                // The index stays here too, so whatever now stands at it is examined next, be it a
                // replacement or another tag. Each tag leaves the text shorter, so the loop ends.
                continue;
            }

            OnParseText(running);
            Place(index, running);
            // A picture belongs to one character only; without this the following ones would
            // become pictures too.
            running.QuadData = null;
            index++;
        }
    }

    /// <summary>A copy of the running style for the character at the index; a tag's record there is replaced.</summary>
    private void Place(int index, TextInfo running)
    {
        // After a tag or emoji this index already has a record. Overwriting it, not adding a
        // second, keeps records and characters in step.
        if (_info.Count - 1 == index)
        {
            _info[index].CopyFrom(running);
            return;
        }

        _info.Add(TakeInfo().CopyFrom(running));
    }

    /// <summary>
    /// A spare still carries its former values; Place overwrites them with CopyFrom.
    /// </summary>
    private TextInfo TakeInfo()
    {
        if (_spareInfo.Count == 0)
        {
            return new TextInfo();
        }

        var info = _spareInfo[^1];
        _spareInfo.RemoveAt(_spareInfo.Count - 1);
        return info;
    }

    private void RemoveAt(int index)
    {
        _hyphenedText.Remove(index, 1);
        _spareInfo.Add(_info[index]);
        _info.RemoveAt(index);
    }

    private void ParseEmoji(int index, TextInfo running)
    {
        var text = _hyphenedText;
        // At least one character must be consumed, or placeholders would be inserted before the
        // same emoji without end.
        var length = Math.Max(1, EmojiHelper.FirstEmojiLength(text.AsSpan(), index));
        var key = text.AsSpan().Slice(index, length);
        // Looks up by span, so a string is allocated only for an emoji missing from a cache.
        var textures = Emojis.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!textures.TryGetValue(key, out var texture))
        {
            var emoji = key.ToString();
            texture = new EmojiTexture(emoji, _quality, _quality);
            Emojis[emoji] = texture;
        }

        var entries = QuadEmojis.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!entries.TryGetValue(key, out var entry))
        {
            entry = new QuadData(texture.Texture) { Center = true };
            QuadEmojis[key.ToString()] = entry;
        }

        // The key is a span over this buffer, so both lookups must be finished before the edit. An
        // emoji of two chars shrinks to one placeholder.
        text.Remove(index, length);
        running.QuadData = entry;
        Place(index, running);
        text.Insert(index, Placeholder);
    }

    /// <summary>Applies the tag at the index and puts its replacement in its place; false when it is no tag of ours.</summary>
    private bool TryParseTag(int index, TextInfo running)
    {
        var text = _hyphenedText.AsSpan();
        var close = text[index..].IndexOf('>');
        if (close < 0)
        {
            return false;
        }

        // The close position was relative to the index and becomes absolute here, while equals
        // stays relative. For "<size=2>" the head is "<size=" and the argument "2"; for "<b>" the
        // head is the whole tag and the argument is empty.
        close += index;
        var equals = text[index..close].IndexOf('=');
        var head = equals < 0 ? text[index..(close + 1)] : text[index..(index + equals + 1)];
        var argument = equals < 0 ? [] : text[(index + equals + 1)..close];
        if (!ApplyTag(head, argument, running, out var replacement))
        {
            return false;
        }

        // Comes after ApplyTag, because head and argument are spans over the text being edited.
        _hyphenedText.Remove(index, close - index + 1);
        if (replacement != '\0')
        {
            _hyphenedText.Insert(index, replacement);
        }

        return true;
    }

    /// <summary>
    /// Returning true means the tag is recognised and will be removed, even when its argument is
    /// unusable and the style stays as it was. Heads match exactly, so "&lt;B&gt;" remains text. A
    /// replacement of '\0' means nothing is inserted.
    /// </summary>
    private bool ApplyTag(ReadOnlySpan<char> head, ReadOnlySpan<char> argument, TextInfo running, out char replacement)
    {
        replacement = '\0';
        switch (head)
        {
            case "<s=":
                // The factor applies to the label's scale, not to the running size, so nested tags
                // do not multiply: at scale 0.5, "<s=2>" gives 1 at any depth.
                running.Size = TagSize(argument, out var factor) ? _scale * factor : running.Size;
                return true;
            case "<size=":
                running.Size = TagSize(argument, out var size) ? size : running.Size;
                return true;
            case "</s>" or "</size>":
                running.Size = _scale;
                return true;
            case "<f=" or "<font=":
                running.FontData = FontEntryContaining(argument) ?? running.FontData;
                return true;
            case "</f>" or "</font>":
                running.FontData = null;
                return true;
            case "<c=":
                // A gradient name wins over a colour name, and the other value is set to null, so
                // an earlier tag's choice does not linger.
                running.GradientData = GradientNamed(argument);
                running.ColorData = running.GradientData is null ? TextColors.Find(argument, TextData.Instance.Colors, Color) : null;
                return true;
            case "</c>":
                running.ColorData = null;
                running.GradientData = null;
                return true;
            case "<b>" or "</b>" or "<i>" or "</i>":
                running.Style = ChangeStyle(running.Style, head);
                return true;
            case "<br>":
                replacement = '\n';
                return true;
            case "<q=" or "<quad=":
                if (running.QuadData is null && QuadNamed(argument) is { } picture)
                {
                    running.QuadData = picture;
                    replacement = Placeholder;
                }

                return true;
            default:
                return false;
        }
    }

    private static FontStyle ChangeStyle(FontStyle style, ReadOnlySpan<char> head) => head switch
    {
        "<b>" => style | FontStyle.Bold,
        "</b>" => style & ~FontStyle.Bold,
        "<i>" => style | FontStyle.Italic,
        _ => style & ~FontStyle.Italic,
    };

    /// <summary>A size tag's number; a value that is not a finite positive number is ignored, a huge one capped.</summary>
    private static bool TagSize(ReadOnlySpan<char> argument, out float value)
    {
        // The invariant culture keeps '.' as the decimal point whatever the user's locale. "NaN"
        // and "-3" fail; "1e9" passes and is capped at 100.
        if (!float.TryParse(argument, NumberStyles.Any, CultureInfo.InvariantCulture, out value) || !float.IsFinite(value) || value <= 0f)
        {
            return false;
        }

        value = MathF.Min(value, MaxTagSize);
        return true;
    }

    /// <summary>
    /// Takes the first entry whose name contains the argument, case-sensitively, so list order
    /// decides between similar names. An empty argument matches the first entry that is not null.
    /// </summary>
    private static FontData? FontEntryContaining(ReadOnlySpan<char> name)
    {
        foreach (var entry in TextData.Instance.FontData)
        {
            if (entry is not null && entry.Name.AsSpan().IndexOf(name, StringComparison.Ordinal) >= 0)
            {
                return entry;
            }
        }

        return null;
    }

    private static GradientData? GradientNamed(ReadOnlySpan<char> name)
    {
        GradientData? found = null;
        foreach (var entry in TextData.Instance.Gradients)
        {
            if (entry is not null && name.SequenceEqual(entry.Name))
            {
                // No early exit: with duplicate names the last gradient wins, whereas QuadNamed
                // takes the first picture.
                found = entry;
            }
        }

        return found;
    }

    private static QuadData? QuadNamed(ReadOnlySpan<char> name)
    {
        foreach (var entry in TextData.Instance.Quads)
        {
            if (entry is not null && name.SequenceEqual(entry.Name))
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>
    /// Line breaks made from "&lt;br&gt;" count as white space and go as well, but a picture's
    /// placeholder stops the trimming.
    /// </summary>
    private void TrimWhiteSpace()
    {
        while (_hyphenedText.Length > 0 && char.IsWhiteSpace(_hyphenedText[0]))
        {
            RemoveAt(0);
        }

        while (_hyphenedText.Length > 0 && char.IsWhiteSpace(_hyphenedText[_hyphenedText.Length - 1]))
        {
            RemoveAt(_hyphenedText.Length - 1);
        }
    }

    private void RemoveSurrogates()
    {
        // Runs backwards so that a removal does not shift characters still to be checked. Both
        // halves of a pair go, while an emoji made of a single non-surrogate char stays.
        for (var i = _hyphenedText.Length - 1; i >= 0; i--)
        {
            if (char.IsSurrogate(_hyphenedText[i]))
            {
                RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Asks the fonts for every character's glyph. When an atlas is laid out again meanwhile, the
    /// glyphs looked up before it are stale, so the lookup runs again.
    /// </summary>
    private void UpdateCharacterInfo()
    {
        // Three passes at most, so an atlas that changes on every pass cannot hold this up
        // forever; the last pass's glyphs then stand.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            _atlasChangedDuringLookup = false;
            _lookingUpGlyphs = true;
            try
            {
                LookUpGlyphs();
            }
            finally
            {
                _lookingUpGlyphs = false;
            }

            if (!_atlasChangedDuringLookup)
            {
                return;
            }
        }
    }

    private void LookUpGlyphs()
    {
        for (var i = 0; i < _hyphenedText.Length; i++)
        {
            var record = _info[i];
            var character = _hyphenedText[i];
            var font = record.FontData?.Font ?? _font!;
            var size = GetFontSize(record);
            var style = record.Style;
            // A miss on a character the font does have means it is not ready at this size and
            // style, so it is requested and read again. That request can trigger
            // OnFontTextureRebuilt during the loop.
            if (!font.GetCharacterInfo(character, out var glyph, size, style) && font.HasCharacter(character))
            {
                font.RequestCharacters(character.ToString(), size, style);
                font.GetCharacterInfo(character, out glyph, size, style);
            }

            if (glyph.Size != 0)
            {
                record.CharacterInfo = glyph;
                record.MaterialData = Pairing(font);
            }
            else if (record.CharacterInfo.Size == 0)
            {
                // A character no font draws takes no room and draws nothing; left at pixel size 0
                // it would make every width of the text a division by zero.
                record.CharacterInfo = EmptyGlyph(character, size, style);
            }
        }
    }

    private static CharacterInfo EmptyGlyph(char character, int size, FontStyle style) =>
        new() { Character = character, Size = size, Style = style };

    /// <summary>
    /// Keeps the size of a glyph found earlier, so a repeated lookup asks for the same one; a
    /// record without a glyph uses _quality.
    /// </summary>
    private int GetFontSize(TextInfo record) => record.CharacterInfo.Size != 0 ? record.CharacterInfo.Size : _quality;

    private MaterialData Pairing(Font font)
    {
        var material = MaterialFor(font);
        // The same instance is returned until the material differs, so characters of one font
        // share a pairing.
        if (!_pairings.TryGetValue(font, out var pairing) || pairing.Material != material)
        {
            pairing = new MaterialData(font, material);
            _pairings[font] = pairing;
        }

        return pairing;
    }

    private void OnFontTextureRebuilt(Font font)
    {
        // During a lookup only the flag is set, since rebuilding here would re-enter the loop that
        // caused the change; UpdateCharacterInfo then runs another pass.
        if (_lookingUpGlyphs)
        {
            _atlasChangedDuringLookup = true;
            return;
        }

        if (_font is null || IsDestroyed)
        {
            return;
        }

        // Glyphs come first, because RebuildMesh copies its UVs from the records.
        UpdateCharacterInfo();
        RebuildMesh();
    }
}
