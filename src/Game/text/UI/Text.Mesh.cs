/*
 * Turns the laid-out records into one mesh with four vertices per character, grouped into
 * sub-meshes by material and font, and shows inline pictures as separate quads. RebuildMesh must
 * run SetMesh first: UpdateMesh fills the vertex arrays and _subMeshes there, and the outline and
 * shadow reuse those positions, UVs and triangles with colours of their own. Character i owns
 * vertices i * 4 to i * 4 + 3, and the methods that write corners, colours and triangles rely on
 * it. ApplyMaterials reads _subMeshes as the last rebuild left them.
 */
namespace Orvane.UI;

/// <summary>The text mesh with its sub-meshes and colours, the inline pictures, the outline and the shadow.</summary>
public partial class Text
{
    private const int OutlineCopies = 8;
    /// <summary>
    /// Twice the shadow's depth, so the two kinds of copy do not share a plane; both depths are
    /// scaled by FactorSize before use.
    /// </summary>
    private const float OutlineDepth = 0.02f;
    private const float ShadowDepth = 0.01f;

    private static readonly Material[] NoMaterials = [];

    private readonly List<MeshObject> _outlineObjects = new();
    /// <summary>
    /// Position k is also the sub-mesh index in the mesh and the slot in the material array, so the
    /// three must keep one order.
    /// </summary>
    private readonly List<SubMeshData> _subMeshes = new();
    private readonly List<SubMeshData> _spareSubMeshes = new();
    private MeshObject? _shadowObject;
    private Vector3[] _endVerts = [];
    private Color32[] _endCol = [];
    private Vector2[] _endUv = [];
    private Color32[] _outlineColors = [];
    private Color32[] _shadowColors = [];
    private Material[] _copyMaterials = NoMaterials;
    private Material[] _subMeshMaterials = NoMaterials;
    private Mesh? _textMesh;
    private Mesh? _outlineMesh;
    private Mesh? _shadowMesh;

    /// <summary>Builds the text mesh, the pictures, and the outline and shadow copies from the laid-out records.</summary>
    public void RebuildMesh()
    {
        SetMesh();
        if (Outline)
        {
            DrawOutline();
        }
        else
        {
            DestroyOutline();
        }

        if (Shadow)
        {
            DrawShadow();
        }
        else if (_shadowObject is not null)
        {
            _shadowObject.Destroy();
            _shadowObject = null;
        }
    }

    /// <summary>Gives the renderer the sub-meshes' materials in order.</summary>
    public void ApplyMaterials()
    {
        var materials = SubMeshMaterials();
        if (!Renderer.Materials.AsSpan().SequenceEqual(materials))
        {
            // A clone is handed over because SubMeshMaterials refills the same array on later
            // calls.
            Renderer.Materials = (Material[])materials.Clone();
        }
    }

    /// <summary>
    /// Clamps before the byte cast, which would otherwise wrap: 300 becomes 255, not 44.
    /// </summary>
    private static Color32 WithAlpha(Color32 color, int alpha) => color with { A = (byte)Math.Clamp(alpha, 0, 255) };

    /// <summary>
    /// Wraps a position into one gradient cycle, also below zero: -0.25 gives 0.75, and 1 gives 0.
    /// </summary>
    private static float Frac(float t) => t - MathF.Floor(t);

    private void SetMesh()
    {
        _textMesh ??= new Mesh { Name = "Text" };
        _textMesh.Clear();
        UpdateMesh();
        _textMesh.Vertices = _endVerts;
        _textMesh.Colors = _endCol;
        _textMesh.Uv = _endUv;
        SetTriangles(_textMesh);
        _textMesh.RecalculateBounds();
        // The value is dropped; the getter is read only for its effect, ahead of the use of
        // _meshFilter.
        _ = Renderer;
        _meshFilter!.Mesh = _textMesh;
    }

    private void SetTriangles(Mesh mesh)
    {
        // The copies pass through here too, so their triangle lists match the text mesh. Text
        // without any drawn character has no sub-mesh left and gets an empty list at index 0.
        if (_subMeshes.Count > 1)
        {
            mesh.SubMeshCount = _subMeshes.Count;
            for (var k = 0; k < _subMeshes.Count; k++)
            {
                mesh.SetTriangles(_subMeshes[k].TriangleArray(), k);
            }
        }
        else
        {
            mesh.SetTriangles(_subMeshes.Count == 1 ? _subMeshes[0].TriangleArray() : [], 0);
        }
    }

    private void UpdateMesh()
    {
        var length = _hyphenedText.Length;
        PrepareArrays(length * 4);
        // Last rebuild's sub-meshes become spares before any is taken, so they are reused. The
        // first one is reset without a record and serves as the default group.
        _spareSubMeshes.AddRange(_subMeshes);
        _subMeshes.Clear();
        _subMeshes.Add(TakeSubMesh().Reset(this, null));
        var pictures = 0;
        var labelColor = (Color)_color;
        for (var i = 0; i < length; i++)
        {
            var record = _info[i];
            var v = i * 4;
            var subMesh = FindSubMesh(record);
            var offset = subMesh.FontData?.Offset ?? Vector3.Zero;
            if (record.QuadData is not null)
            {
                PlacePicture(record, pictures++, labelColor);
            }
            else if (_hyphenedText[i] == ' ')
            {
                // A space keeps its four zeroed vertices but gets no triangles, so later
                // characters still find theirs at i * 4.
                continue;
            }
            else
            {
                WriteGlyph(record, v, offset);
            }

            // Must follow WriteGlyph, since a horizontal gradient reads the corners' X. A
            // picture's corners stay zero in this mesh, so its triangles cover no area.
            WriteColors(record, i, v);
            var tris = subMesh.Tris;
            // Two triangles share the diagonal from top left to bottom right: character 2 has v =
            // 8 and adds 8, 9, 10 and 8, 10, 11.
            tris.Add(v);
            tris.Add(v + 1);
            tris.Add(v + 2);
            tris.Add(v);
            tris.Add(v + 2);
            tris.Add(v + 3);
        }

        Renderer.Enabled = _isVisible && length > 0;
        // Quads beyond the number of pictures placed in this pass belong to earlier text.
        for (var i = Quads.Count - 1; i >= pictures; i--)
        {
            Quads[i].Destroy();
            Quads.RemoveAt(i);
        }

        // A sub-mesh can end up empty, for instance when only spaces matched it. Going backwards
        // keeps the unvisited indices valid during removal.
        for (var k = _subMeshes.Count - 1; k >= 0; k--)
        {
            if (_subMeshes[k].Tris.Count == 0)
            {
                _spareSubMeshes.Add(_subMeshes[k]);
                _subMeshes.RemoveAt(k);
            }
        }
    }

    /// <summary>
    /// The arrays have exactly the needed length and start zeroed, either as new or by clearing;
    /// spaces and pictures depend on those zeros.
    /// </summary>
    private void PrepareArrays(int count)
    {
        if (_endVerts.Length != count)
        {
            _endVerts = new Vector3[count];
            _endUv = new Vector2[count];
            _endCol = new Color32[count];
            return;
        }

        Array.Clear(_endVerts);
        Array.Clear(_endUv);
        Array.Clear(_endCol);
    }

    /// <summary>
    /// A spare still holds its former content, so both callers call Reset on it at once.
    /// </summary>
    private SubMeshData TakeSubMesh()
    {
        if (_spareSubMeshes.Count == 0)
        {
            return new SubMeshData();
        }

        var subMesh = _spareSubMeshes[^1];
        _spareSubMeshes.RemoveAt(_spareSubMeshes.Count - 1);
        return subMesh;
    }

    /// <summary>
    /// Takes the first sub-mesh that fits. A null material or font in the record fits anything, so
    /// a record with neither lands in the first sub-mesh.
    /// </summary>
    private SubMeshData FindSubMesh(TextInfo record)
    {
        foreach (var subMesh in _subMeshes)
        {
            var materialFits = record.MaterialData is null || subMesh.Material == record.MaterialData.Material;
            var fontFits = record.FontData is null || subMesh.FontData?.Font == record.FontData.Font;
            if (materialFits && fontFits)
            {
                return subMesh;
            }
        }

        var added = TakeSubMesh().Reset(this, record);
        _subMeshes.Add(added);
        return added;
    }

    private void PlacePicture(TextInfo record, int index, Color color)
    {
        // The index grows by one per picture from zero, so it is at most Quads.Count and one Add
        // is enough.
        if (index >= Quads.Count)
        {
            var quad = new Quad(record, Transform);
            quad.SetVisible(_isVisible);
            Quads.Add(quad);
        }

        Quads[index].Rebuild(record, color);
    }

    private void WriteGlyph(TextInfo record, int v, Vector3 offset)
    {
        _endVerts[v] = record.TopLeftVert + offset;
        _endVerts[v + 1] = record.TopRightVert + offset;
        _endVerts[v + 2] = record.BottomRightVert + offset;
        _endVerts[v + 3] = record.BottomLeftVert + offset;
        var glyph = record.CharacterInfo;
        _endUv[v] = glyph.UvTopLeft;
        _endUv[v + 1] = glyph.UvTopRight;
        _endUv[v + 2] = glyph.UvBottomRight;
        _endUv[v + 3] = glyph.UvBottomLeft;
    }

    /// <summary>
    /// The order is the precedence: a tag's gradient, a tag's colour, the label's gradient, then
    /// the label's plain colour.
    /// </summary>
    private void WriteColors(TextInfo record, int i, int v)
    {
        if (record.GradientData is { } tagGradient)
        {
            SetGradient(tagGradient, i, v);
        }
        else if (record.ColorData is { } tagColor)
        {
            _endCol.AsSpan(v, 4).Fill(TextColors.ToColor32(tagColor.Color));
        }
        else if (_isGradientColor)
        {
            SetGradient(_gradientData ??= new GradientData(), i, v);
        }
        else
        {
            _endCol.AsSpan(v, 4).Fill(_color);
        }
    }

    private void SetGradient(GradientData data, int i, int v)
    {
        var record = _info[i];
        var s = record.Size;
        var gradient = data.Gradient;
        // Dividing by the character size makes the cycle scale with the text: with spread 1, size
        // 2 and no scroll, position 3 gives 1.5, which wraps to 0.5.
        Color At(float t) => gradient.Evaluate(Frac(data.ScrollSpeed + (t * data.GradientSpread / s)));
        if (data.Direction == GradientData.GradientDirection.Horizontal)
        {
            for (var w = 0; w < 4; w++)
            {
                // Smooth colours each corner by its own X; otherwise all four take the left edge's
                // colour, giving one flat colour per character.
                var x = data.SmoothGradient ? _endVerts[v + w].X : _endVerts[v].X;
                _endCol[v + w] = TextColors.ToColor32(At(x));
            }

            return;
        }

        var y = record.Position.Y;
        if (!data.SmoothGradient)
        {
            _endCol.AsSpan(v, 4).Fill(TextColors.ToColor32(At(y)));
            return;
        }

        // Only this smooth vertical case replaces the gradient's own alpha, with FirstAlpha on the
        // top corners and LastAlpha on the bottom ones.
        var upper = TextColors.ToColor32(At(y + s) with { A = data.FirstAlpha });
        var lower = TextColors.ToColor32(At(y) with { A = data.LastAlpha });
        (_endCol[v], _endCol[v + 1], _endCol[v + 2], _endCol[v + 3]) = (upper, upper, lower, lower);
    }

    private Material[] SubMeshMaterials()
    {
        if (_subMeshMaterials.Length != _subMeshes.Count)
        {
            _subMeshMaterials = new Material[_subMeshes.Count];
        }

        for (var k = 0; k < _subMeshes.Count; k++)
        {
            // Falls back from the sub-mesh's material to the label's and then the font's; the last
            // step needs _font to be set.
            _subMeshMaterials[k] = _subMeshes[k].Material ?? _material ?? _font!.Material;
        }

        return _subMeshMaterials;
    }

    /// <summary>The materials of the outline and shadow copies: the sub-meshes' when there are several, else the label's.</summary>
    private Material[] CopyMaterials()
    {
        if (_subMeshes.Count > 1)
        {
            return SubMeshMaterials();
        }

        var material = _material ?? _font?.Material;
        if (material is null)
        {
            return NoMaterials;
        }

        if (_copyMaterials.Length != 1 || _copyMaterials[0] != material)
        {
            _copyMaterials = [material];
        }

        return _copyMaterials;
    }

    /// <summary>A copy of the text mesh in one colour, its alpha following the label's.</summary>
    private Mesh FillCopy(ref Mesh? mesh, ref Color32[] colors, Color copyColor, string name)
    {
        // The mesh and colours come in by reference, so outline and shadow each keep their own
        // pair and reuse it.
        mesh ??= new Mesh { Name = name };
        mesh.Clear();
        if (colors.Length != _endCol.Length)
        {
            colors = new Color32[_endCol.Length];
        }

        var color = TextColors.ToColor32(copyColor);
        var m = colors.Length;
        for (var j = 0; j < m; j++)
        {
            // With a label gradient the alpha runs from first to last vertex of the whole text:
            // alphas 1 to 0, m = 8, j = 4 and a copy alpha of 200 give 100. Otherwise the two
            // alphas multiply: 128 and 200 also give 100.
            var alpha = _isGradientColor && _gradientData is { } gradient
                ? (int)(Mathf.Lerp(gradient.FirstAlpha, gradient.LastAlpha, (float)j / m) * color.A)
                : (int)(_color.A / 255f * color.A);
            colors[j] = WithAlpha(color, alpha);
        }

        mesh.Vertices = _endVerts;
        mesh.Uv = _endUv;
        mesh.Colors = colors;
        SetTriangles(mesh);
        mesh.RecalculateBounds();
        return mesh;
    }

    private void DrawOutline()
    {
        var mesh = FillCopy(ref _outlineMesh, ref _outlineColors, OutlineColor, "Outline");
        var materials = CopyMaterials();
        var o = OutlineOffset;
        // Pulls the diagonal copies in so that all eight lie at a similar distance: o = 3 gives d
        // = 2, about 2.83 from the centre.
        var d = o / 1.5f;
        Span<Vector2> places = [new(-o, 0f), new(-d, d), new(0f, o), new(d, d), new(o, 0f), new(d, -d), new(0f, -o), new(-d, -d)];
        for (var j = 0; j < OutlineCopies; j++)
        {
            // A copy whose object no longer exists is replaced in its slot, so the list never
            // outgrows OutlineCopies. All copies show the same mesh and differ only in position.
            if (j >= _outlineObjects.Count || !_outlineObjects[j].Exists)
            {
                var copy = new MeshObject(GameObject, _material, "Outline");
                copy._meshRenderer.Enabled = _isVisible;
                if (j >= _outlineObjects.Count)
                {
                    _outlineObjects.Add(copy);
                }
                else
                {
                    _outlineObjects[j] = copy;
                }
            }

            _outlineObjects[j].Show(mesh, new Vector3(places[j].X, places[j].Y, OutlineDepth) * FactorSize, materials);
        }
    }

    private void DestroyOutline()
    {
        for (var j = _outlineObjects.Count - 1; j >= 0; j--)
        {
            _outlineObjects[j].Destroy();
        }

        // Emptying the list makes the next DrawOutline create new copies; the outline mesh and
        // colour array stay for reuse.
        _outlineObjects.Clear();
    }

    private void DrawShadow()
    {
        var mesh = FillCopy(ref _shadowMesh, ref _shadowColors, ShadowColor, "Shadow");
        // The pattern covers both no shadow yet and one whose object is gone.
        if (_shadowObject is not { Exists: true })
        {
            _shadowObject = new MeshObject(GameObject, _material, "Shadow");
            _shadowObject._meshRenderer.Enabled = _isVisible;
        }

        _shadowObject.Show(mesh, new Vector3(ShadowOffset.X, ShadowOffset.Y, ShadowDepth) * FactorSize, CopyMaterials());
    }
}
