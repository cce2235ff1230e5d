namespace Desktop;

/// <summary>How a run of triangles uses the depth buffer within a camera pass.</summary>
internal enum DepthUse
{
    /// <summary>Nothing of the pass has written depth yet, so every test would pass.</summary>
    Off,
    TestOnly,
    WriteOnly,
}
