/*
 * Keeps the text in an array that may be longer than it: Length marks the used part, edits shift
 * the tail in place, and readers take a span or a new string.
 */
namespace Orvane.UI;

/// <summary>A label's working copy of its text, edited in place so a rebuild makes no new strings.</summary>
internal sealed class TextBuffer
{
    private char[] chars = new char[16];

    public int Length { get; private set; }

    public char this[int index]
    {
        get => (uint)index < (uint)Length ? chars[index] : throw new IndexOutOfRangeException();
        set => chars[(uint)index < (uint)Length ? index : throw new IndexOutOfRangeException()] = value;
    }

    /// <summary>
    /// The span views the live array, so it must be read before the next edit changes it.
    /// </summary>
    public ReadOnlySpan<char> AsSpan() => chars.AsSpan(0, Length);

    public void Set(ReadOnlySpan<char> text)
    {
        Length = 0;
        Reserve(text.Length);
        text.CopyTo(chars);
        Length = text.Length;
    }

    public void Insert(int index, char character)
    {
        Reserve(Length + 1);
        Array.Copy(chars, index, chars, index + 1, Length - index);
        chars[index] = character;
        Length++;
    }

    public void Remove(int index, int count)
    {
        Array.Copy(chars, index + count, chars, index, Length - index - count);
        Length -= count;
    }

    public override string ToString() => new(AsSpan());

    private void Reserve(int length)
    {
        if (chars.Length < length)
        {
            // Doubling keeps repeated inserts cheap: a seventeenth character takes 16 slots to 32.
            Array.Resize(ref chars, Math.Max(length, chars.Length * 2));
        }
    }
}
