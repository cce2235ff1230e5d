/*
 * Turns the current pose into mesh data in two passes over the slots: Count totals the vertices
 * and triangle indices, Reserve grows the arrays to hold them, and the loop in Generate fills
 * them. Count and that loop must agree on which attachments draw and how much each writes, or the
 * writes run past the arrays. Nothing is kept between calls except what lies in the caller's mesh.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// Builds one mesh from a posed skeleton: every slot's attachment in drawing order, its vertex
/// colours the skeleton's tint times the slot's colour times the attachment's. The mesh's arrays
/// only grow; triangles left over from a larger pose become degenerate, so a steady pose is
/// rebuilt without allocating.
/// </summary>
public sealed class SkeletonMeshGenerator
{
    /// <summary>
    /// Corner numbers relative to the quad's first vertex; both triangles share the diagonal from
    /// corner 0 to corner 2.
    /// </summary>
    private static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    /// <summary>Writes the skeleton into <paramref name="mesh"/>; returns the materials of the atlas it draws from, or null when nothing is drawn.</summary>
    public Material[]? Generate(Skeleton skeleton, Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        ArgumentNullException.ThrowIfNull(mesh);
        Material[]? materials = null;
        var (vertexCount, triangleCount) = Count(skeleton);
        Reserve(mesh, vertexCount, triangleCount);
        // Fetched only after Reserve, which may have given the mesh new arrays; earlier references
        // would point at the replaced ones.
        var vertices = mesh.Vertices;
        var uvs = mesh.Uv;
        var colors = mesh.Colors;
        var triangles = mesh.Triangles;
        var v = 0;
        var t = 0;
        var tint = skeleton.Color;
        var slots = skeleton.Slots;
        for (var s = 0; s < slots.Count; s++)
        {
            var slot = slots[s];
            if (slot.Attachment is not { Region: { } region } attachment)
            {
                continue;
            }

            // The first attachment with a region decides the materials for the whole mesh.
            materials ??= region.Collection.Materials;
            Color32 color = tint * slot.Color * attachment.Color;
            var uv = region.UvRect;
            var bone = slot.Bone;
            var first = v;
            if (attachment is RegionAttachment quad)
            {
                var corners = quad.Corners;
                for (var i = 0; i < 4; i++)
                {
                    vertices[v] = new Vector3(bone.LocalToWorld(corners[i]), 0f);
                    colors[v++] = color;
                }

                // Runs min, (min x, max y), max, (max x, min y), so the attachment's corners must
                // come in that same order.
                uvs[first] = uv.Min;
                uvs[first + 1] = new Vector2(uv.XMin, uv.YMax);
                uvs[first + 2] = uv.Max;
                uvs[first + 3] = new Vector2(uv.XMax, uv.YMin);
                t = AddTriangles(triangles, t, QuadTriangles, first);
            }
            else if (attachment is MeshAttachment meshAttachment)
            {
                var local = meshAttachment.Vertices;
                var regionUvs = meshAttachment.RegionUvs;
                for (var i = 0; i < local.Length; i += 2)
                {
                    vertices[v] = new Vector3(bone.LocalToWorld(new Vector2(local[i], local[i + 1])), 0f);
                    // Maps fractions of the region into the atlas: with XMin 0.5 and Width 0.25, a
                    // fraction of 0.4 becomes 0.6.
                    uvs[v] = new Vector2(uv.XMin + (regionUvs[i] * uv.Width), uv.YMin + (regionUvs[i + 1] * uv.Height));
                    colors[v++] = color;
                }

                t = AddTriangles(triangles, t, meshAttachment.Triangles, first);
            }
        }

        // Zeroed indices name vertex 0 three times, which has no area: 12 indices written into an
        // array of 18 leave two such triangles.
        Array.Clear(triangles, t, triangles.Length - t);
        mesh.VertexCount = v;
        mesh.MarkChanged();
        mesh.RecalculateBounds();
        return materials;
    }

    private static (int Vertices, int Triangles) Count(Skeleton skeleton)
    {
        int vertices = 0, triangles = 0;
        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            switch (slots[i].Attachment)
            {
                case RegionAttachment { Region: not null }:
                    vertices += 4;
                    triangles += 6;
                    break;
                case MeshAttachment { Region: not null } mesh:
                    vertices += mesh.VertexCount;
                    triangles += mesh.Triangles.Length;
                    break;
            }
        }

        return (vertices, triangles);
    }

    private static void Reserve(Mesh mesh, int vertexCount, int triangleCount)
    {
        // The three vertex arrays are replaced together, and their old contents can be dropped
        // because Generate rewrites each entry it uses.
        if (mesh.Vertices.Length < vertexCount || mesh.Uv.Length < vertexCount || mesh.Colors.Length < vertexCount)
        {
            mesh.Vertices = new Vector3[vertexCount];
            mesh.Uv = new Vector2[vertexCount];
            mesh.Colors = new Color32[vertexCount];
        }

        if (mesh.Triangles.Length < triangleCount)
        {
            mesh.Triangles = new int[triangleCount];
        }
    }

    /// <summary>
    /// Shifts an attachment's own indices to where its vertices begin and returns the next free
    /// position: a quad starting at vertex 4 gives 4, 5, 6, 4, 6, 7.
    /// </summary>
    private static int AddTriangles(int[] target, int at, int[] source, int offset)
    {
        for (var i = 0; i < source.Length; i++)
        {
            target[at++] = source[i] + offset;
        }

        return at;
    }
}
