/*
 * Draws indexes without repeats by moving a drawn value upwards until it meets one not yet taken.
 */
namespace Casual.Core.Animation.DefaultPixels;

/// <summary>Distinct random indexes below a length, from the shared generator.</summary>
public static class Randomizer
{
    public static int[] RandomIndexes(int count, int length)
    {
        if (count >= length)
        {
            return Enumerable.Range(0, Math.Max(length, 0)).ToArray();
        }

        var result = new int[count];
        for (var k = 0; k < count; k++)
        {
            // The range shrinks by one per pick, which leaves room for the moves below. With
            // length 5 and 2 already taken, a second draw of 2 becomes 3.
            var value = SharedRandom.Range(0, length - k);
            while (arrayContainsValue(result, value, k))
            {
                value++;
            }

            result[k] = value;
        }

        return result;
    }

    /// <summary>
    /// Looks only at the first arraySize entries; the unfilled ones hold 0 and would make index 0
    /// seem taken.
    /// </summary>
    public static bool arrayContainsValue(int[] array, int val, int arraySize)
    {
        ArgumentNullException.ThrowIfNull(array);
        for (var i = 0; i < arraySize && i < array.Length; i++)
        {
            if (array[i] == val)
            {
                return true;
            }
        }

        return false;
    }
}
