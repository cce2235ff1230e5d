using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;

namespace Desktop;

/// <summary>
/// The vertices of the item being prepared that are already in clip space and tinted: a quad's
/// two triangles share two of its four corners, so most corners would otherwise be worked out
/// twice. Entries are marked with the item they belong to, so starting the next item forgets
/// them all without clearing anything.
/// </summary>
internal sealed class TransformedVertices
{
    private Vector3[] positions = new Vector3[1024];
    private Color32[] colours = new Color32[1024];
    private int[] items = new int[1024];
    private int item;

    /// <summary>Starts an item of <paramref name="vertexCount"/> vertices; nothing of it is known yet.</summary>
    public void Begin(int vertexCount)
    {
        if (vertexCount > items.Length)
        {
            var size = (int)BitOperations.RoundUpToPowerOf2((uint)vertexCount);
            positions = new Vector3[size];
            colours = new Color32[size];
            items = new int[size];
            item = 0;
        }

        if (++item == int.MaxValue)
        {
            Array.Clear(items);
            item = 1;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryGet(int index, out Vector3 position, out Color32 colour)
    {
        if (items[index] == item)
        {
            position = positions[index];
            colour = colours[index];
            return true;
        }

        position = default;
        colour = default;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Set(int index, Vector3 position, Color32 colour)
    {
        positions[index] = position;
        colours[index] = colour;
        items[index] = item;
    }
}
