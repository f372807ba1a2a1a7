using System.Runtime.CompilerServices;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform. Renderers sharing a mesh and a material are drawn in one
/// instanced call. A static renderer is merged with the other static renderers of its material into a few large
/// meshes: mark geometry that never moves (walls, floors, fixed counters) static; moving a static object's transform
/// shows only when the batch is next rebuilt (a static renderer joining or leaving, or a change of its mesh or material).
/// </summary>
public sealed class MeshRenderer : RenderComponent
{
    private Mesh? mesh;
    private Material? material;
    private bool isStatic;

    public MeshRenderer() { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MeshRenderer(Mesh mesh, Material material, bool isStatic = false)
    {
        this.mesh = mesh;
        this.material = material;
        this.isStatic = isStatic;
    }

    public Mesh? Mesh { get => mesh; set { if (mesh == value) return; mesh = value; Changed(); } }
    public Material? Material { get => material; set { if (material == value) return; material = value; Changed(); } }

    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            if (IsLive) RenderSystem.RemoveMeshRenderer(this);
            isStatic = value;
            if (IsLive) RenderSystem.AddMeshRenderer(this);
        }
    }

    private void Changed()
    {
        if (IsLive && isStatic) RenderSystem.StaticBatches.MarkDirty();
    }

    private protected override void Register(RenderSystem system) => system.AddMeshRenderer(this);
    private protected override void Unregister(RenderSystem system) => system.RemoveMeshRenderer(this);
}
