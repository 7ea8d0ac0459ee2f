/*
 * Checks the meshes that MeshFactory builds and the two ways it merges their vertices. Shape names
 * go through Make to get a mesh, and the tests then walk its index array three entries at a time,
 * or corner by corner beside the merged copy. Shared must keep position and normal at each corner,
 * while Welded is held to positions alone, so the same box ends with 24 vertices in one and 8 in
 * the other.
 */
using System.Numerics;
using Roadhold.Desktop.Rendering;

namespace Roadhold.Desktop.Tests.Rendering;

public class MeshFactoryTests
{
    public static TheoryData<string> Shapes => new() { "Box", "Sphere", "Cylinder", "Cone", "Plane" };

    /// <summary>
    /// Any name without its own arm gives the plane, so a new shape needs an arm here as well as an
    /// entry in Shapes.
    /// </summary>
    private static MeshData Make(string shape) => shape switch
    {
        "Box" => MeshFactory.Box(),
        "Sphere" => MeshFactory.Sphere(),
        "Cylinder" => MeshFactory.Cylinder(),
        "Cone" => MeshFactory.Cone(),
        _ => MeshFactory.Plane(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TrianglesFaceOutwardWithUnitNormalsInsideTheUnitCube(string shape)
    {
        var mesh = Make(shape);
        // Positions and normals are flat runs of three floats a vertex: vertex 2 is at 6, 7 and 8.
        Vector3 P(int i) => new(mesh.Positions[3 * i], mesh.Positions[(3 * i) + 1], mesh.Positions[(3 * i) + 2]);
        Vector3 N(int i) => new(mesh.Normals[3 * i], mesh.Normals[(3 * i) + 1], mesh.Normals[(3 * i) + 2]);

        Assert.NotEmpty(mesh.Indices);
        Assert.Equal(0, mesh.Indices.Length % 3);
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            Assert.Equal(1f, N(v).Length(), 3);
            Assert.True(MathF.Abs(P(v).X) <= 0.5001f && MathF.Abs(P(v).Y) <= 0.5001f && MathF.Abs(P(v).Z) <= 0.5001f, $"vertex {v} outside");
        }

        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = P(mesh.Indices[t]);
            var b = P(mesh.Indices[t + 1]);
            var c = P(mesh.Indices[t + 2]);
            var face = Vector3.Cross(b - a, c - a);
            // The cross product is twice the triangle's area long, so this asks for an area above
            // 5e-6.
            Assert.True(face.LengthSquared() > 1e-10f, $"degenerate triangle {t / 3}");
            var normal = N(mesh.Indices[t]) + N(mesh.Indices[t + 1]) + N(mesh.Indices[t + 2]);

            // Counter-clockwise by the right-hand rule, agreeing with the normals, away from the centre.
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape} triangle {t / 3} winds against its normals");
            if (shape != "Plane")
            {
                // The triangle's middle, seen from the origin, serves as the outward direction. A
                // flat sheet has no inside, so the plane is left out.
                Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0, $"{shape} triangle {t / 3} faces inward");
            }
        }
    }

    [Theory]
    [InlineData("Box", 24)]
    [InlineData("Sphere", ((8 - 1) * 16) + 2)]    // the rings between the poles, and the poles
    [InlineData("Cylinder", (16 * 2 * 2) + 2)]     // side and cap rings, the caps' centres
    [InlineData("Plane", 4)]
    public void ASharedMeshDrawsTheSameCornersFromEachVertexOnce(string shape, int vertices)
    {
        var mesh = Make(shape);
        var shared = MeshFactory.Shared(mesh);
        static (Vector3, Vector3) At(MeshData m, int index)
        {
            var v = 3 * m.Indices[index];
            return (new(m.Positions[v], m.Positions[v + 1], m.Positions[v + 2]), new(m.Normals[v], m.Normals[v + 1], m.Normals[v + 2]));
        }

        Assert.Equal(mesh.Indices.Length, shared.Indices.Length);
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            var (p, n) = At(mesh, i);
            var (q, m) = At(shared, i);
            Assert.True(Vector3.Distance(p, q) < 1e-5f && Vector3.Distance(n, m) < 1e-5f, $"corner {i}: {p} {n} drawn as {q} {m}");
        }

        // A box corner has a different normal on each of its three faces, hence 24 and not 8. The
        // sphere comes to 114 and the cylinder to 66.
        Assert.Equal(vertices, shared.VertexCount);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AWeldedMeshHasTheSameTrianglesWithEachCornerOnce(string shape)
    {
        var mesh = Make(shape);
        var welded = MeshFactory.Welded(mesh);
        static Vector3 At(MeshData m, int index) => new(m.Positions[3 * m.Indices[index]], m.Positions[(3 * m.Indices[index]) + 1], m.Positions[(3 * m.Indices[index]) + 2]);

        Assert.Equal(mesh.Indices.Length, welded.Indices.Length);
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            // Compared exactly, with no tolerance: welding may renumber corners but not shift
            // them.
            Assert.Equal(At(mesh, i), At(welded, i));
        }

        var corners = new HashSet<Vector3>();
        for (var v = 0; v < welded.VertexCount; v++)
        {
            // Add returns false for a position already in the set, which exposes a vertex left
            // unmerged.
            Assert.True(corners.Add(new Vector3(welded.Positions[3 * v], welded.Positions[(3 * v) + 1], welded.Positions[(3 * v) + 2])), $"vertex {v} twice");
        }

        Assert.True(shape is not "Box" || welded.VertexCount == 8, $"{welded.VertexCount} box corners");
    }
}
