using System.Numerics;
using System.Runtime.InteropServices;
using Engine;

namespace Desktop;

/// <summary>One vertex as the GPU reads it: clip-space position, texture coordinate, colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct BatchVertex(Vector3 Position, Vector2 Texel, Color32 Colour);
