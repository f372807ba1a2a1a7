/*
 * Empties the render system's queue of icon requests, and runs from DrawFrame before the world is
 * drawn. Each request passes from a scratch target, through the view and mesh drawing the world
 * pass also uses, into its own texture, which is then marked as rendered. The shared lighting and
 * lamp list are overwritten on the way, so DrawWorld has to set both again.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>
/// Icons: the model drawn lit (fog off, no lamps) at twice the size into a scratch target, then halved into the
/// icon with bilinear sampling, which averages each 2 × 2 block: render textures have no multisampling.
/// </summary>
internal sealed partial class RaylibRenderer
{
    private const float IconFieldOfView = 30f;
    private readonly Dictionary<int, RenderTexture2D> iconScratch = new();

    private void DrawIcons(RenderSystem system)
    {
        while (system.Icons.TryTake(out var request))
        {
            var size = request.Target.Width;
            // Scratch targets are kept by icon width until Dispose, so icons of one size share
            // one.
            if (!iconScratch.TryGetValue(size, out var scratch))
            {
                iconScratch[size] = scratch = LoadRenderTexture(size * 2, size * 2);
                SetTextureFilter(scratch.Texture, TextureFilter.Bilinear);
            }

            var (centre, radius) = request.Bounds();
            var rotation = Rotation.Euler(request.PitchDegrees, request.YawDegrees, 0);
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            // Dividing by 360 halves the angle as it turns it into radians. A sphere of radius 1
            // needs 1 / sin 15° = 3.86, and the 2% margin makes it 3.94.
            var distance = radius / MathF.Sin(IconFieldOfView * MathF.PI / 360f) * 1.02f;
            var eye = centre - forward * distance;

            BeginTextureMode(scratch);
            ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            BeginView(eye, rotation, IconFieldOfView, MathF.Max(0.01f, distance - radius * 2), distance + radius * 2);
            lighting.Ambient = new Vector3(0.55f);
            lighting.SunDirection = Vector3.Normalize(forward + new Vector3(0.35f, -0.8f, 0.25f));
            lighting.SunColor = new Vector3(0.7f);
            lighting.ViewPosition = eye;
            lighting.FogParams = Vector3.Zero;
            shader.SetScene(lighting);
            // DrawSingle picks its lamps from this list, so an empty one keeps the store's lamps
            // off the icon.
            lampsInView = noLamps;
            foreach (var part in request.Parts) DrawSingle(part.Mesh, part.Material, part.Transform, ShaderKind.Single);
            EndView();
            EndTextureMode();

            BeginTextureMode(textures.Target(request.Target));
            ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            // Render textures are stored bottom row first; the negative source height turns the
            // picture upright.
            DrawTexturePro(scratch.Texture, new Rectangle(0, 0, size * 2, -size * 2), new Rectangle(0, 0, size, size), Vector2.Zero, 0, Raylib_cs.Color.White);
            EndTextureMode();
            request.Target.IsRendered = true;
        }
    }
}
