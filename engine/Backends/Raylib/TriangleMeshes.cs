using System.Numerics;
using Raylib_cs;

namespace Engine.Backends.RaylibBackend;

/// <summary>
/// Hands whole triangle lists to the GPU: each list is written into a dynamic mesh of its own
/// and drawn in one call, instead of two native calls per vertex into the batch. A mesh is used
/// once a frame and again only the next one, so the driver never has to wait for a draw that
/// still reads the buffer being refilled; a mesh too small for a list is replaced by a larger one.
/// </summary>
internal sealed unsafe class TriangleMeshes : IDisposable
{
    // The batch's own vertices sit at its depth, between the near and far planes; depth testing is off.
    private const float Depth = -0.5f;
    private readonly List<Mesh> meshes = new();
    private Material material;
    private bool hasMaterial;
    private int used;

    /// <summary>Every mesh may be filled again: the frame that drew from them is over.</summary>
    public void BeginFrame() => used = 0;

    /// <summary>
    /// Draws the list over what the batch holds so far. Raylib culls clockwise triangles, so each
    /// is wound counter-clockwise on screen first, whatever mirroring the caller applied.
    /// </summary>
    public void Draw(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Rgba> colours)
    {
        var count = vertices.Length - vertices.Length % 3;
        if (count == 0)
            return;
        var mesh = Take(count);
        Fill(mesh, vertices, colours, count);
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, count * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, count * 4, 0);
        Rlgl.DrawRenderBatchActive();
        mesh.VertexCount = count;
        mesh.TriangleCount = count / 3;
        Raylib.DrawMesh(mesh, Material(), Matrix4x4.Identity);
    }

    private static void Fill(Mesh mesh, ReadOnlySpan<Vector2> v, ReadOnlySpan<Rgba> c, int count)
    {
        var positions = new Span<float>(mesh.Vertices, count * 3);
        var bytes = new Span<byte>(mesh.Colors, count * 4);
        for (var i = 0; i < count; i += 3)
        {
            var swap = (v[i + 1].X - v[i].X) * (v[i + 2].Y - v[i].Y) - (v[i + 1].Y - v[i].Y) * (v[i + 2].X - v[i].X) > 0f;
            Put(positions, bytes, i, v[i], c[i]);
            Put(positions, bytes, i + 1, v[swap ? i + 2 : i + 1], c[swap ? i + 2 : i + 1]);
            Put(positions, bytes, i + 2, v[swap ? i + 1 : i + 2], c[swap ? i + 1 : i + 2]);
        }
    }

    private static void Put(Span<float> positions, Span<byte> bytes, int at, Vector2 p, Rgba colour)
    {
        positions[at * 3] = p.X;
        positions[at * 3 + 1] = p.Y;
        positions[at * 3 + 2] = Depth;
        var k = RaylibRenderer.ToColor(colour);
        bytes[at * 4] = k.R;
        bytes[at * 4 + 1] = k.G;
        bytes[at * 4 + 2] = k.B;
        bytes[at * 4 + 3] = k.A;
    }

    /// <summary>This frame's next mesh, holding at least count vertices.</summary>
    private Mesh Take(int count)
    {
        if (used == meshes.Count)
            meshes.Add(Create(count));
        else if (Capacity(meshes[used]) < count)
        {
            Raylib.UnloadMesh(meshes[used]);
            meshes[used] = Create(count);
        }
        return meshes[used++];
    }

    // The mesh's own count is set to the list's at each draw, so its triangle count keeps the size.
    private static int Capacity(Mesh mesh) => mesh.TriangleCount * 3;

    private static Mesh Create(int count)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, 3 * 1024));
        size -= size % 3;
        var mesh = new Mesh(size, size / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }

    private Material Material()
    {
        if (!hasMaterial)
        {
            material = Raylib.LoadMaterialDefault();
            hasMaterial = true;
        }
        return material;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes)
            Raylib.UnloadMesh(mesh);
        meshes.Clear();
        if (hasMaterial)
            Raylib.UnloadMaterial(material);
        hasMaterial = false;
    }
}
