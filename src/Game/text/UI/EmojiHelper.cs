using System.Globalization;
using System.Text;

namespace Orvane.UI;

/// <summary>
/// Finds emoji in a text: where one starts, and where its sequence (modifiers, joiners, keycaps,
/// flag pairs) ends. An emoji starts at a code point with the Unicode property
/// Extended_Pictographic, at a regional indicator, or at a digit, "*" or "#" followed by U+FE0F.
/// </summary>
public static class EmojiHelper
{
    public const int Zwj = 8205;

    public const int Vs16 = 65039;

    public const int KeyCap = 8419;

    public static readonly HashSet<int> SkinTones = [0x1F3FB, 0x1F3FC, 0x1F3FD, 0x1F3FE, 0x1F3FF];

    public static bool IsEmoji(string text, int index) => IsEmoji(text.AsSpan(), index);

    public static string GetFirstEmoji(string text, int i) => FirstEmojiLength(text.AsSpan(), i) is var length and > 0 ? text.Substring(i, length) : string.Empty;

    public static bool IsFlag(int codePoint) => codePoint is >= 0x1F1E6 and <= 0x1F1FF;

    internal static bool IsEmoji(ReadOnlySpan<char> text, int index)
    {
        if (!TryCodePoint(text, index, out var codePoint, out var length))
        {
            return false;
        }

        if (codePoint is >= '0' and <= '9' or '*' or '#')
        {
            return TryCodePoint(text, index + length, out var next, out _) && next == Vs16;
        }

        return PictographicRanges.Contains(codePoint) || IsFlag(codePoint);
    }

    /// <summary>The length in code units of the emoji sequence that starts at <paramref name="start"/>.</summary>
    internal static int FirstEmojiLength(ReadOnlySpan<char> text, int start)
    {
        var length = 0;
        var modified = false;
        while (start + length < text.Length)
        {
            var (element, first) = Element(text, start + length);
            if (modified && first != KeyCap && first != Zwj)
            {
                break;
            }

            length += element;
            var joining = first is Zwj or KeyCap;
            modified = false;
            if (start + length < text.Length)
            {
                var (following, next) = Element(text, start + length);
                modified = next == Vs16 || SkinTones.Contains(next);
                if (IsFlag(first) && IsFlag(next))
                {
                    return length + following;
                }

                if (modified || next == Zwj)
                {
                    length += following;
                    continue;
                }
            }

            modified = false;
            if (!joining)
            {
                break;
            }
        }

        return length;
    }

    /// <summary>
    /// The text element at <paramref name="index"/>: its length and first code point. A code point
    /// takes every combining mark after it, unless it is itself a mark, a format or control
    /// character, unassigned, or half of a broken surrogate pair.
    /// </summary>
    private static (int Length, int First) Element(ReadOnlySpan<char> text, int index)
    {
        if (!TryCodePoint(text, index, out var first, out var length))
        {
            return (1, text[index]);
        }

        if (IsCombining(first) || CharUnicodeInfo.GetUnicodeCategory(first) is UnicodeCategory.Format or UnicodeCategory.Control or UnicodeCategory.OtherNotAssigned)
        {
            return (length, first);
        }

        while (TryCodePoint(text, index + length, out var next, out var nextLength) && IsCombining(next))
        {
            length += nextLength;
        }

        return (length, first);
    }

    private static bool IsCombining(int codePoint) => CharUnicodeInfo.GetUnicodeCategory(codePoint)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    private static bool TryCodePoint(ReadOnlySpan<char> text, int index, out int codePoint, out int length)
    {
        codePoint = 0;
        length = 1;
        if ((uint)index >= (uint)text.Length || Rune.DecodeFromUtf16(text[index..], out var rune, out length) != System.Buffers.OperationStatus.Done)
        {
            length = 1;
            return false;
        }

        codePoint = rune.Value;
        return true;
    }
}
