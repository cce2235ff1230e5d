using Engine;

namespace Desktop;

/// <summary>
/// What one camera pass asks of the GPU, settled while its triangles were gathered: where it draws
/// in the window, what it clears first, and its triangles' number in the vertex batch.
/// </summary>
internal readonly record struct PreparedPass(int X, int Y, int Width, int Height, bool ClearsColour, Color32 ClearColour, bool ClearsDepth, int BatchPass);
