using Texture2D = Engine.Rendering.Texture2D;

namespace Desktop;

/// <summary>Triangles of a camera pass drawn with one texture, depth use and blending, from vertex <see cref="First"/> to where the next run begins.</summary>
internal readonly record struct BatchRun(Texture2D Texture, DepthUse Depth, bool Blended, int First);
