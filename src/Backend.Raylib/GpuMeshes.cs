/*
 * Keeps a GPU copy of each engine mesh that is drawn. Get compares the version stored in the
 * mesh's BackendHandle with the mesh's own and uploads again when they differ, while Release and
 * Dispose give the copies back. The handle finds the copy quickly, and the uploaded list records
 * which copies are still to be unloaded.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Quorrin.Tallybrook.Engine.Rendering.Mesh;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>Engine meshes on the GPU: uploaded on first use and again when their version grows.</summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private readonly List<GpuMesh> uploaded = new();

    public Mesh Get(EngineMesh mesh)
    {
        if (mesh.BackendHandle is GpuMesh gpu && gpu.Version == mesh.Version) return gpu.Mesh;
        // The old copy goes before its handle is overwritten, because nothing else would lead back
        // to it.
        if (mesh.BackendHandle is GpuMesh stale) Free(stale);
        var fresh = new GpuMesh(Upload(mesh), mesh.Version);
        mesh.BackendHandle = fresh;
        uploaded.Add(fresh);
        return fresh.Mesh;
    }

    public void Release(EngineMesh mesh)
    {
        if (mesh.BackendHandle is GpuMesh gpu) Free(gpu);
        mesh.BackendHandle = null;
    }

    private void Free(GpuMesh gpu)
    {
        // A copy no longer in the list has already been unloaded, so the removal doubles as a
        // guard against unloading twice.
        if (!uploaded.Remove(gpu)) return;
        UnloadMesh(gpu.Mesh);
    }

    private static Mesh Upload(EngineMesh m)
    {
        var n = m.VertexCount;
        // The arrays come from raylib's allocator because UnloadMesh frees them with its own. Four
        // vertices need 12 position floats, 8 texture coordinates and 16 colour bytes.
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = m.TriangleCount,
            Vertices = New<float>((uint)(n * 3)),
            Normals = New<float>((uint)(n * 3)),
            TexCoords = New<float>((uint)(n * 2)),
            Colors = New<byte>((uint)(n * 4)),
            Indices = New<ushort>((uint)m.Indices.Length),
        };
        for (var i = 0; i < n; i++)
        {
            var p = m.Positions[i];
            var nr = m.Normals[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = nr.X;
            mesh.Normals[i * 3 + 1] = nr.Y;
            mesh.Normals[i * 3 + 2] = nr.Z;
            mesh.TexCoords[i * 2] = m.Uvs[i].X;
            mesh.TexCoords[i * 2 + 1] = m.Uvs[i].Y;
            // Without vertex colours white is used, which leaves the shader's colour product
            // unchanged.
            var c = m.Colors?[i] ?? Engine.Rendering.Color.White;
            mesh.Colors[i * 4] = Engine.Rendering.Color.Byte(c.R);
            mesh.Colors[i * 4 + 1] = Engine.Rendering.Color.Byte(c.G);
            mesh.Colors[i * 4 + 2] = Engine.Rendering.Color.Byte(c.B);
            mesh.Colors[i * 4 + 3] = Engine.Rendering.Color.Byte(c.A);
        }
        for (var i = 0; i < m.Indices.Length; i++) mesh.Indices[i] = (ushort)m.Indices[i];
        // False asks for static buffers. The call writes the GPU ids into the struct, so it must
        // run before the struct is returned.
        UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded) UnloadMesh(gpu.Mesh);
        uploaded.Clear();
    }

    private sealed record GpuMesh(Mesh Mesh, int Version);
}
