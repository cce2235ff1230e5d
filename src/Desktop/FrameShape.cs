namespace Desktop;

/// <summary>What a frame's drawing starts from: the window's size and whether the window is cleared to black first.</summary>
internal readonly record struct FrameShape(int Width, int Height, bool ClearsWindow);
