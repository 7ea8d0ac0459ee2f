using System.Numerics;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Builds the unit primitives every model is drawn from, centred on the origin within -0.5..0.5
/// (the plane lies flat at y = 0). Triangles wind counter-clockwise seen from outside, by the
/// right-hand rule, with outward normals. Low-poly on purpose: figures read by silhouette.
/// </summary>
public static class MeshFactory
{
    public const int RoundSegments = 16;

    public const int SphereRings = 8;

    public static MeshData Box()
    {
        var b = new Builder();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var (u, v) = FaceAxes(n);
            var c = n * 0.5f;
            b.Quad(c - (u * 0.5f) - (v * 0.5f), c + (u * 0.5f) - (v * 0.5f), c + (u * 0.5f) + (v * 0.5f), c - (u * 0.5f) + (v * 0.5f), n);
        }

        return b.Build();
    }

    public static MeshData Plane()
    {
        var b = new Builder();
        b.Quad(new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), Vector3.UnitY);
        return b.Build();
    }

    public static MeshData Sphere(int rings = SphereRings, int segments = RoundSegments)
    {
        var b = new Builder();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = -2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * 0.5f, n);
            }
        }

        var row = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = (r * row) + s;
                var c = a + row;
                if (r > 0)
                {
                    b.Triangle(a, c, a + 1);
                }

                if (r < rings - 1)
                {
                    b.Triangle(a + 1, c, c + 1);
                }
            }
        }

        return b.Build();
    }

    public static MeshData Cylinder(int segments = RoundSegments) => Round(segments, topRadius: 0.5f);

    /// <summary>Point at the top (y = 0.5), base at y = -0.5.</summary>
    public static MeshData Cone(int segments = RoundSegments) => Round(segments, topRadius: 0f);

    private static MeshData Round(int segments, float topRadius)
    {
        var b = new Builder();
        const float bottomRadius = 0.5f;

        // Side normals lean up by the slope so cones shade like cones.
        var slope = (bottomRadius - topRadius) / 1f;
        for (var s = 0; s < segments; s++)
        {
            var t0 = -2f * MathF.PI * s / segments;
            var t1 = -2f * MathF.PI * (s + 1) / segments;
            Vector3 Ring(float t, float radius, float y) => new(MathF.Cos(t) * radius, y, MathF.Sin(t) * radius);
            Vector3 SideNormal(float t) => Vector3.Normalize(new Vector3(MathF.Cos(t), slope, MathF.Sin(t)));

            var i0 = b.Vertex(Ring(t0, bottomRadius, -0.5f), SideNormal(t0));
            var i1 = b.Vertex(Ring(t1, bottomRadius, -0.5f), SideNormal(t1));
            var i2 = b.Vertex(Ring(t1, topRadius, 0.5f), SideNormal(t1));
            var i3 = b.Vertex(Ring(t0, topRadius, 0.5f), SideNormal(t0));
            b.Triangle(i0, i1, i2);
            if (topRadius > 0)
            {
                b.Triangle(i0, i2, i3);
            }

            // Caps as fans around the centre.
            var bc = b.Vertex(new Vector3(0, -0.5f, 0), -Vector3.UnitY);
            var b0 = b.Vertex(Ring(t0, bottomRadius, -0.5f), -Vector3.UnitY);
            var b1 = b.Vertex(Ring(t1, bottomRadius, -0.5f), -Vector3.UnitY);
            b.Triangle(bc, b1, b0);
            if (topRadius > 0)
            {
                var tc = b.Vertex(new Vector3(0, 0.5f, 0), Vector3.UnitY);
                var u0 = b.Vertex(Ring(t0, topRadius, 0.5f), Vector3.UnitY);
                var u1 = b.Vertex(Ring(t1, topRadius, 0.5f), Vector3.UnitY);
                b.Triangle(tc, u0, u1);
            }
        }

        return b.Build();
    }

    /// <summary>
    /// The same triangles with each vertex kept once: corners that agree in position and normal (to 1e-5,
    /// far below a pixel: a cylinder's side edges between segments, the centres of its caps, a sphere's
    /// poles and seam) become one vertex, so the lit pass shades the same from fewer vertices.
    /// </summary>
    public static MeshData Shared(MeshData mesh) => Merge(mesh, keepNormals: true);

    /// <summary>
    /// The same triangles with every corner shared by all faces that meet there: for the shadow map,
    /// which needs positions only, so hard edges need no copies of their vertices. Normals come out zero.
    /// </summary>
    public static MeshData Welded(MeshData mesh) => Merge(mesh, keepNormals: false);

    private static MeshData Merge(MeshData mesh, bool keepNormals)
    {
        var shared = new Dictionary<(Vector3, Vector3), ushort>();
        Vector3 Key(Vector3 v) => keepNormals ? new(MathF.Round(v.X * 1e5f), MathF.Round(v.Y * 1e5f), MathF.Round(v.Z * 1e5f)) : v;
        var positions = new List<float>();
        var normals = new List<float>();
        var indices = new ushort[mesh.Indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            var v = mesh.Indices[i] * 3;
            var p = new Vector3(mesh.Positions[v], mesh.Positions[v + 1], mesh.Positions[v + 2]);
            var n = keepNormals ? new Vector3(mesh.Normals[v], mesh.Normals[v + 1], mesh.Normals[v + 2]) : Vector3.Zero;
            var key = (Key(p), Key(n));
            if (!shared.TryGetValue(key, out var at))
            {
                at = (ushort)shared.Count;
                shared.Add(key, at);
                positions.Add(p.X);
                positions.Add(p.Y);
                positions.Add(p.Z);
                normals.Add(n.X);
                normals.Add(n.Y);
                normals.Add(n.Z);
            }

            indices[i] = at;
        }

        return new MeshData([.. positions], [.. normals], indices);
    }

    private static (Vector3 U, Vector3 V) FaceAxes(Vector3 n)
    {
        // u x v = n, so a quad walked along u then v winds counter-clockwise seen from outside.
        var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
        var v = Vector3.Cross(n, u);
        return (Vector3.Cross(v, n), v);
    }

    private sealed class Builder
    {
        private readonly List<float> positions = [];
        private readonly List<float> normals = [];
        private readonly List<ushort> indices = [];

        public int Vertex(Vector3 p, Vector3 n)
        {
            positions.Add(p.X);
            positions.Add(p.Y);
            positions.Add(p.Z);
            normals.Add(n.X);
            normals.Add(n.Y);
            normals.Add(n.Z);
            return (positions.Count / 3) - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            indices.Add((ushort)a);
            indices.Add((ushort)b);
            indices.Add((ushort)c);
        }

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
        {
            var i = Vertex(a, n);
            Vertex(b, n);
            Vertex(c, n);
            Vertex(d, n);
            Triangle(i, i + 1, i + 2);
            Triangle(i, i + 2, i + 3);
        }

        public MeshData Build() => new([.. positions], [.. normals], [.. indices]);
    }
}
