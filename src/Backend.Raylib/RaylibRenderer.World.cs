/*
 * Draws what the main camera sees, from a draw list DrawFrame has already built. Still batches and
 * groups go first and write depth; decals, transparent meshes and billboards follow, so that what
 * is solid can hide them. Meshes drawn singly pick the lamps that reach their own bounds, while an
 * instanced group shares the set picked around the camera. BeginView and EndView must come in
 * pairs, because they change raylib's culling for everything drawn between them. Both draw paths
 * add to the counters that DrawFrame reports.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Quorrin.Tallybrook.Engine.Rendering.Camera;
using EngineMaterial = Quorrin.Tallybrook.Engine.Rendering.Material;
using EngineMesh = Quorrin.Tallybrook.Engine.Rendering.Mesh;

namespace Quorrin.Tallybrook.Backend.Raylib;

internal sealed partial class RaylibRenderer
{
    /// <summary>
    /// Grows and is never shrunk; entries past the current group's count are left over from earlier
    /// groups.
    /// </summary>
    private Matrix4x4[] instanceScratch = new Matrix4x4[256];
    private readonly LampChoice nearCamera = new();
    private readonly LampChoice perObject = new();
    private readonly List<PointLamp> noLamps = new();
    private List<PointLamp> lampsInView = new();

    private void DrawWorld(RenderSystem system, Camera camera)
    {
        var list = system.DrawList;
        var eye = camera.Transform.Position;
        BeginView(eye, camera.Transform.Rotation, camera.FieldOfView, camera.NearClip, camera.FarClip);
        FillLighting(system.Settings, system.ActiveSun, eye);
        shader.SetScene(lighting);
        // Set before any DrawSingle call, which reads it; drawing icons leaves the empty list
        // here.
        lampsInView = list.Lamps;
        // Instances spread over the store: the lamps nearest the camera light them, as one set.
        nearCamera.Choose(lampsInView, eye, float.PositiveInfinity);

        foreach (var batch in list.Statics) DrawSingle(batch.Mesh, batch.Material, Matrix4x4.Identity, batch.VertexLit ? ShaderKind.VertexLit : ShaderKind.Single);
        DrawGroups(list.Groups);

        // Depth is still tested but no longer written: solid things in front hide these, yet they
        // do not cut holes in one another. Transparent meshes therefore show in the order the list
        // holds them. Writing must be on again afterwards, or the next frame's solid meshes would
        // not hide each other.
        Rlgl.DisableDepthMask();
        DrawGroups(list.Decals);
        foreach (var (renderer, _) in list.Transparent) DrawSingle(renderer.Mesh!, renderer.Material!, renderer.Transform.LocalToWorldMatrix, ShaderKind.Single);
        Rlgl.EnableDepthMask();

        DrawBillboards(system, camera);
        EndView();
    }

    /// <summary>
    /// A view of the left-handed game world: raylib's camera is given the mirror image of ours (z negated), and the
    /// model-view matrix mirrors the world the same way, so game coordinates go in unchanged and +x shows on the right.
    /// The mirror turns triangles over, so the culled face flips while the view is open.
    /// </summary>
    private static void BeginView(Vector3 position, Quaternion rotation, float fov, float near, float far)
    {
        var mirror = new Vector3(1, 1, -1);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // BeginMode3D builds its projection from these planes, so they have to be set first.
        Rlgl.SetClipPlanes(near, far);
        BeginMode3D(new Camera3D(position * mirror, (position + forward) * mirror, up * mirror, fov, CameraProjection.Perspective));
        // Has to follow BeginMode3D, which loads a fresh view matrix and would discard this one. A
        // point at (1, 2, 3) becomes (1, 2, -3), in the same mirrored space as the camera.
        Rlgl.MultMatrixf(Matrix4x4.CreateScale(mirror).ToRaylib());
        Rlgl.SetCullFace(0);
    }

    private static void EndView()
    {
        // Ending the mode flushes the batched draws, so it comes before the culled face is put
        // back.
        EndMode3D();
        Rlgl.SetCullFace(1);
    }

    private void FillLighting(RenderSettings settings, Sun? sun, Vector3 eye)
    {
        lighting.Ambient = settings.AmbientColor.Rgb();
        // With no sun the colour is zero, so the downward direction adds no light and just keeps
        // the vector valid.
        lighting.SunDirection = sun?.Direction ?? -Vector3.UnitY;
        lighting.SunColor = sun is null ? Vector3.Zero : sun.Color.Rgb() * sun.Intensity;
        lighting.ViewPosition = eye;
        lighting.FogColor = settings.FogColor.Rgb();
        // The third number is the fog switch; icons turn fog off by passing zero for all three.
        lighting.FogParams = new Vector3(settings.FogStart, settings.FogEnd, settings.FogEnabled ? 1 : 0);
    }

    private Texture2D SurfaceTexture(EngineMaterial material) => material.Texture is { } t ? textures.Get(t) : white;

    private void DrawSingle(EngineMesh mesh, EngineMaterial material, in Matrix4x4 transform, ShaderKind kind)
    {
        var gpu = meshes.Get(mesh);
        // The mesh's bounding sphere is moved into the world, its radius grown by the transform's
        // scale, to find the lamps that reach it. The choice is refilled on each call, so it must
        // go to the shader before the next mesh.
        perObject.Choose(lampsInView, Vector3.Transform(mesh.BoundsCentre, transform), mesh.BoundsRadius * StillBatches.MaxScale(transform));
        shader.SetLamps(kind, perObject);
        shader.SetSurface(kind, material, SurfaceTexture(material));
        DrawMesh(gpu, kind == ShaderKind.VertexLit ? shader.VertexLitMaterial : shader.SingleMaterial, transform.ToRaylib());
        drawCalls++;
        instances++;
        triangles += mesh.TriangleCount;
    }

    private void DrawGroups(List<InstanceGroup> groups)
    {
        // A group of one skips the instancing path, and so gets lamps chosen for itself instead of
        // the camera's set.
        foreach (var group in groups)
            if (group.Count == 1) DrawSingle(group.Mesh, group.Material, group.Transforms[0], ShaderKind.Single);
            else DrawInstanced(group);
    }

    private unsafe void DrawInstanced(InstanceGroup group)
    {
        var gpu = meshes.Get(group.Mesh);
        shader.SetLamps(ShaderKind.Instanced, nearCamera);
        shader.SetSurface(ShaderKind.Instanced, group.Material, SurfaceTexture(group.Material));
        // Doubling saves growing again for each slightly larger group: from 256, a group of 300
        // gives 512 and a group of 1000 gives 1000. The old contents need no copying, as the next
        // line refills them.
        if (instanceScratch.Length < group.Count) instanceScratch = new Matrix4x4[Math.Max(group.Count, instanceScratch.Length * 2)];
        // System.Numerics keeps the translation in the last row, raylib in the last column.
        for (var i = 0; i < group.Count; i++) instanceScratch[i] = Matrix4x4.Transpose(group.Transforms[i]);
        fixed (Matrix4x4* p = instanceScratch) DrawMeshInstanced(gpu, shader.InstancedMaterial, p, group.Count);
        drawCalls++;
        instances += group.Count;
        triangles += group.Mesh.TriangleCount * group.Count;
    }
}
