using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// An in-place sort (quicksort on a median of three, insertion sort for short runs, heapsort past
/// a depth limit) that compares through the items' own comparison and so allocates nothing. The
/// runtime's sort of a span allocates a comparer delegate on every call in the native build.
/// </summary>
internal static class InPlaceSort
{
    private const int InsertionLimit = 16;

    public static void Sort<T>(Span<T> items)
        where T : IComparable<T>
        => Sort(items, (2 * BitOperations.Log2((uint)Math.Max(items.Length, 1))) + 2);

    private static void Sort<T>(Span<T> items, int depth)
        where T : IComparable<T>
    {
        while (items.Length > InsertionLimit)
        {
            if (depth-- == 0)
            {
                HeapSort(items);
                return;
            }

            var pivot = Partition(items);
            var before = items[..pivot];
            var after = items[(pivot + 1)..];

            // The shorter side first, so the recursion stays shallow; the longer one loops.
            if (before.Length < after.Length)
            {
                Sort(before, depth);
                items = after;
            }
            else
            {
                Sort(after, depth);
                items = before;
            }
        }

        InsertionSort(items);
    }

    /// <summary>Puts the median of the first, middle and last items last, then partitions around it; its final place.</summary>
    private static int Partition<T>(Span<T> items)
        where T : IComparable<T>
    {
        var last = items.Length - 1;
        var middle = last / 2;
        if (items[middle].CompareTo(items[0]) < 0)
        {
            Swap(items, 0, middle);
        }

        if (items[last].CompareTo(items[0]) < 0)
        {
            Swap(items, 0, last);
        }

        if (items[middle].CompareTo(items[last]) < 0)
        {
            Swap(items, middle, last);
        }

        var pivot = items[last];
        var store = 0;
        for (var i = 0; i < last; i++)
        {
            if (items[i].CompareTo(pivot) < 0)
            {
                Swap(items, i, store++);
            }
        }

        Swap(items, store, last);
        return store;
    }

    private static void InsertionSort<T>(Span<T> items)
        where T : IComparable<T>
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && item.CompareTo(items[j]) < 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    private static void HeapSort<T>(Span<T> items)
        where T : IComparable<T>
    {
        for (var i = (items.Length / 2) - 1; i >= 0; i--)
        {
            SiftDown(items, i, items.Length);
        }

        for (var end = items.Length - 1; end > 0; end--)
        {
            Swap(items, 0, end);
            SiftDown(items, 0, end);
        }
    }

    private static void SiftDown<T>(Span<T> items, int root, int length)
        where T : IComparable<T>
    {
        while (true)
        {
            var child = (2 * root) + 1;
            if (child >= length)
            {
                return;
            }

            if (child + 1 < length && items[child].CompareTo(items[child + 1]) < 0)
            {
                child++;
            }

            if (items[root].CompareTo(items[child]) >= 0)
            {
                return;
            }

            Swap(items, root, child);
            root = child;
        }
    }

    private static void Swap<T>(Span<T> items, int a, int b) => (items[a], items[b]) = (items[b], items[a]);
}
