using System.Numerics;

namespace Engine.Rendering;

/// <summary>One sub-mesh of one renderer, as one camera draws it.</summary>
public readonly record struct DrawItem(Renderer Renderer, Mesh Mesh, int SubMesh, Material Material, Matrix4x4 LocalToWorld, float ViewDepth);
