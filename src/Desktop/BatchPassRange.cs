namespace Desktop;

/// <summary>Where one camera pass lies in the vertex batch: its runs and its vertices.</summary>
internal readonly record struct BatchPassRange(int FirstRun, int RunEnd, int FirstVertex, int VertexEnd);
