using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Text;

namespace Benchmarks;

/// <summary>
/// A label of a hundred characters with colour, gradient, size and bold tags: a full rebuild (tags,
/// glyphs, layout with line breaking, mesh with outline), and a change of one digit of its text.
/// </summary>
[MemoryDiagnoser]
public class LabelBenchmarks
{
    private const string Template = "<c=red>Level {0}</c> done in <b>12</b> steps: <c=Sunrise>three stars</c> and <s=1.5>250</s> coins won, well played, and the next panel opens soon";

    private HeadlessHost host = null!;
    private Orvane.UI.Text label = null!;
    private string[] values = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Content.GameContent.Install();
        values = [string.Format(System.Globalization.CultureInfo.InvariantCulture, Template, 41), string.Format(System.Globalization.CultureInfo.InvariantCulture, Template, 42)];
        var holder = new GameObject("Label");
        holder.SetActive(false);
        label = holder.AddComponent<Orvane.UI.Text>();
        label.SetFont(Resources.Load<Font>("Fonts/DejaVuSans"), false);
        label.SetValue(values[0], false);
        label.RichText = true;
        label.LineBreaking = true;
        label.Outline = true;
        label.Boundary = new System.Numerics.Vector2(6f, 2f);
        label.Scale = 0.45f;
        holder.SetActive(true);
        label.SetValue(values[1], true);
        if (label.ProcessedText.Length != 100)
        {
            throw new InvalidOperationException($"The label holds {label.ProcessedText.Length} characters, not 100.");
        }
    }

    [GlobalCleanup]
    public void TearDown() => host.Dispose();

    [Benchmark]
    public void Rebuild() => label.Rebuild();

    [Benchmark]
    public void ChangeOneDigit() => label.Value = values[next ^= 1];
}
