using System.Collections;

namespace Game.Tests.Presentation.OPack;

/// <summary>
/// An array whose single element changes each time it is walked, so what the encoder writes differs
/// from what it collected into its tables.
/// </summary>
internal sealed class ShiftingList(params object?[] passes) : ArrayList(passes.Take(1).ToList())
{
    private int pass;

    public override IEnumerator GetEnumerator()
    {
        var item = passes[Math.Min(pass, passes.Length - 1)];
        pass++;
        yield return item;
    }
}
