/*
 * Builds the shared materials that the building, street and fixture code hands to its mesh parts,
 * so a change to one shows on each surface using it. All are static fields, so the first use of
 * the class creates the whole set and paints the floor, awning and pavement textures in
 * StoreTextures. Textured materials keep a white base and take their colours from the texture; the
 * others carry a plain colour.
 */
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>The store building's colours and surfaces: warm, soft and clean. One material per surface, shared.</summary>
internal static class StorePalette
{
    // Half-metre tiles: one texture tile per 0.5 m of each floor.
    public static readonly Material Floor = new(Color.White, "store floor") { Texture = StoreTextures.FloorTiles(28, 20) };
    /// <summary>
    /// The annex is 4 × 10 m, so 8 × 20 tiles keep the half-metre size; resizing it in StorePlan
    /// means changing these counts.
    /// </summary>
    public static readonly Material AnnexFloor = new(Color.White, "annex floor") { Texture = StoreTextures.FloorTiles(8, 20) };
    public static readonly Material WarehouseFloor = new(new Color(0.62f, 0.62f, 0.6f), "warehouse floor");
    public static readonly Material Wall = new(new Color(0.9f, 0.85f, 0.74f), "painted wall");
    public static readonly Material Dado = new(new Color(0.56f, 0.72f, 0.64f), "wall band");
    public static readonly Material Skirting = new(new Color(0.42f, 0.33f, 0.26f), "skirting");
    // Faintly self-lit: a ceiling faces away from the sun and would read grey from ambient light alone.
    public static readonly Material Ceiling = new(new Color(0.96f, 0.96f, 0.94f), "ceiling") { EmissionColor = new Color(0.28f, 0.26f, 0.23f), EmissionEnabled = true };
    /// <summary>
    /// Covers the west, east and back walls only; the wall shared with the sales floor uses Wall.
    /// </summary>
    public static readonly Material WarehouseWall = new(new Color(0.78f, 0.78f, 0.74f), "warehouse wall");
    public static readonly Material Facade = new(new Color(0.84f, 0.62f, 0.5f), "painted front");
    public static readonly Material Trim = new(new Color(0.2f, 0.36f, 0.3f), "shop-front trim");
    /// <summary>
    /// The 0.28 alpha goes with the Transparent flag.
    /// </summary>
    public static readonly Material Glass = new(new Color(0.62f, 0.82f, 0.92f, 0.28f), "shop glass") { Transparent = true };
    public static readonly Material Awning = new(Color.White, "awning") { Texture = StoreTextures.Stripes() };
    /// <summary>
    /// 40 × 4 slabs over 36 × 3 m of pavement make each 0.9 × 0.75 m.
    /// </summary>
    public static readonly Material Pavement = new(Color.White, "pavement") { Texture = StoreTextures.Slabs(40, 4) };
    /// <summary>
    /// Lies between the two slab colours in StoreTextures.Slabs, so the untextured paving past the
    /// edges matches; change them together.
    /// </summary>
    public static readonly Material FarPaving = new(new Color(0.73f, 0.72f, 0.69f), "far paving");
    public static readonly Material Kerb = new(new Color(0.72f, 0.72f, 0.7f), "kerb");
    public static readonly Material Road = new(new Color(0.27f, 0.28f, 0.3f), "road");
    public static readonly Material RoadPaint = new(new Color(0.95f, 0.95f, 0.9f), "road paint");
    /// <summary>
    /// Also colours the plot, tree pits and tree crowns.
    /// </summary>
    public static readonly Material Grass = new(new Color(0.45f, 0.62f, 0.38f), "verge");
    public static readonly Material DoorFrame = new(new Color(0.22f, 0.38f, 0.32f), "door frame");
    public static readonly Material Wood = new(new Color(0.66f, 0.48f, 0.32f), "wood");
    public static readonly Material DarkWood = new(new Color(0.42f, 0.29f, 0.2f), "dark wood");
    public static readonly Material Metal = new(new Color(0.7f, 0.72f, 0.75f), "brushed metal");
    public static readonly Material FloorMark = new(new Color(0.98f, 0.78f, 0.3f), "floor marking");
    /// <summary>
    /// Shows as a 4 cm rim, since the 0.66 × 0.34 m labels cover the middle of the 0.74 × 0.42 m
    /// board.
    /// </summary>
    public static readonly Material SignBoard = new(new Color(0.98f, 0.97f, 0.93f), "sign board");
    public static readonly Material LampShade = new(new Color(0.95f, 0.93f, 0.88f), "lamp shade");
    public static readonly Material LampGlow = new(new Color(1f, 0.95f, 0.82f), "lamp glow") { EmissionColor = new Color(1f, 0.9f, 0.7f), EmissionEnabled = true };
    public static readonly Material Screen = new(new Color(0.15f, 0.22f, 0.3f), "screen") { EmissionColor = new Color(0.2f, 0.4f, 0.55f), EmissionEnabled = true };
    public static readonly Material Plastic = new(new Color(0.25f, 0.27f, 0.3f), "dark plastic");
}
