/*
 * Checks the transform hierarchy and its Euler angle conversions against results worked out by
 * hand. The first tests exercise Rotations alone, fixing the turn order and the round trip; the
 * later ones build parent and child transforms and compare local and world values after moves,
 * turns, scaling and reparenting. Vector comparisons go through the shared Near comparer, which
 * allows a small error and treats angles a full turn apart as equal.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests;

public sealed class TransformTests : IDisposable
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each case gets its own host and
    /// Dispose ends it.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// X stays within 90 degrees of zero in these rows, because past that a different triple
    /// describes the same rotation. An X of 350 may come back as -10, which Near accepts as a full
    /// turn apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(350f, 10f, 270f)]
    [InlineData(80f, 200f, 15f)]
    public void EulerAnglesSurviveTheTripThroughAQuaternion(float x, float y, float z)
    {
        var angles = Rotations.ToEulerDegrees(Rotations.FromEulerDegrees(new Vector3(x, y, z)));

        Assert.Equal(new Vector3(x, y, z), angles, Near);
    }

    /// <summary>
    /// The last two rows pin the order. For (90, 90, 0), X takes up to forward and Y then takes
    /// forward to right, giving (1, 0, 0). For (0, 90, 90), Z takes right to up and Y leaves up
    /// alone; with Y first the result would be (0, 0, -1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 90f, 0f, 0f, 1f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    public void EulerAnglesTurnZFirstThenXThenY(float x, float y, float z, float fromX, float fromY, float fromZ, float toX, float toY, float toZ)
    {
        var turned = Vector3.Transform(new Vector3(fromX, fromY, fromZ), Rotations.FromEulerDegrees(new Vector3(x, y, z)));

        Assert.Equal(new Vector3(toX, toY, toZ), turned, Near);
    }

    [Fact]
    public void ChildFollowsItsParentsMoveTurnAndScale()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        child.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        Assert.Equal(new Vector3(1f, 0f, 0f), child.Position, Near);

        parent.LocalPosition = new Vector3(10f, 0f, 5f);
        parent.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);

        // The child's (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 2, 0), then moved by (10, 0,
        // 5). Scaling comes before the turn and the turn before the move.
        Assert.Equal(new Vector3(10f, 2f, 5f), child.Position, Near);
        // Turns about the same axis add up: 90 from the parent and 30 of its own.
        Assert.Equal(120f, child.EulerAngles.Z, Tolerance);
        Assert.Equal(new Vector3(2f, 2f, 2f), child.LossyScale, Near);
        Assert.Equal(new Vector3(1f, 0f, 0f), child.InverseTransformPoint(child.TransformPoint(new Vector3(1f, 0f, 0f))), Near);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldPlaceOrTheLocalOne(bool worldPositionStays)
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(5f, 5f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var child = new GameObject("child").Transform;
        child.LocalPosition = new Vector3(1f, 2f, 3f);

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Assert.Equal(new Vector3(1f, 2f, 3f), child.Position, Near);
        }
        else
        {
            Assert.Equal(new Vector3(1f, 2f, 3f), child.LocalPosition, Near);
            // A quarter turn about Z takes (1, 2, 3) to (-2, 1, 3), and the parent's (5, 5, 0)
            // brings it to (3, 6, 3).
            Assert.Equal(new Vector3(3f, 6f, 3f), child.Position, Near);
        }
    }

    [Fact]
    public void SettingTheWorldPositionUnderAParentLandsThere()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(-3f, 4f, 0f);
        parent.LocalScale = new Vector3(0.5f, 2f, 1f);
        var child = new GameObject("child").Transform;
        child.SetParent(parent);

        child.Position = new Vector3(7f, 7f, 7f);

        Assert.Equal(new Vector3(7f, 7f, 7f), child.Position, Near);
        // The setter has to undo the parent's offset and then its scale: (7 + 3) / 0.5 = 20 and (7
        // - 4) / 2 = 1.5.
        Assert.Equal(new Vector3(20f, 1.5f, 7f), child.LocalPosition, Near);
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 90f, 0f, 0f)]
    [InlineData(30f, 45f, 60f, 10f, 80f, 20f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 90f)]
    public void WorldRotationAgreesWithTheWorldMatrixUnderATurnedParent(float px, float py, float pz, float cx, float cy, float cz)
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalEulerAngles = new Vector3(px, py, pz);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalEulerAngles = new Vector3(cx, cy, cz);
        AssertRotationMatchesAxes(child);

        // The child's angles are reused in another order, just to get a rotation that differs from
        // the one it already has.
        var wanted = Rotations.FromEulerDegrees(new Vector3(cz, cx, cy));
        child.Rotation = wanted;
        // Forward and up together fix a rotation completely, so the third axis needs no check.
        Assert.Equal(Vector3.Transform(Vector3.UnitZ, wanted), child.Forward, Near);
        Assert.Equal(Vector3.Transform(Vector3.UnitY, wanted), child.Up, Near);

        var loose = new GameObject("loose").Transform;
        // The rotation is set before there is a parent, so reparenting must work out a new local
        // rotation that cancels the parent's turn.
        loose.Rotation = wanted;
        loose.SetParent(parent, worldPositionStays: true);
        Assert.Equal(Vector3.Transform(Vector3.UnitZ, wanted), loose.Forward, Near);
        Assert.Equal(Vector3.Transform(Vector3.UnitY, wanted), loose.Up, Near);
    }

    private static void AssertRotationMatchesAxes(Transform transform)
    {
        Assert.Equal(transform.Forward, Vector3.Transform(Vector3.UnitZ, transform.Rotation), Near);
        Assert.Equal(transform.Up, Vector3.Transform(Vector3.UnitY, transform.Rotation), Near);
        Assert.Equal(transform.Forward, transform.TransformDirection(Vector3.UnitZ), Near);
    }

    private static readonly IEqualityComparer<Vector3> Near = new NearComparer();

    private sealed class NearComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => AngleOrLengthClose(a.X, b.X) && AngleOrLengthClose(a.Y, b.Y) && AngleOrLengthClose(a.Z, b.Z);

        /// <summary>
        /// Nearness is not transitive, so no finer hash could agree with Equals; a constant keeps
        /// the contract.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;

        /// <summary>
        /// The second test accepts values a full turn apart: 359.9995 against 0 differs from 360 by
        /// 0.0005 and passes.
        /// </summary>
        private static bool AngleOrLengthClose(float a, float b)
            => MathF.Abs(a - b) < Tolerance || MathF.Abs(MathF.Abs(a - b) - 360f) < Tolerance;
    }
}
