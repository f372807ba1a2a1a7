/*
 * Paints label contents into textures and draws labels, sprites and particles as quads in the
 * world. PaintLabels must have painted a label before DrawBillboards will show it, and it repaints
 * only what changed. DrawBillboards sends labels first with depth writing on, then sprites and
 * particles with it off. Quad and Plain add vertices to raylib's batch, which is drawn with the
 * GPU state in force when it is flushed, so each state change here is paired with a flush.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using static Raylib_cs.Raylib;
using Camera = Quorrin.Tallybrook.Engine.Rendering.Camera;
using Rlgl = Raylib_cs.Rlgl;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>Flat things in the world, drawn unlit through raylib's batch: labels, sprites, particles.</summary>
internal sealed partial class RaylibRenderer
{
    private void DrawBillboards(RenderSystem system, Camera camera)
    {
        var list = system.DrawList;
        // Flushes what was batched earlier, so it is still drawn with culling on; with culling
        // off, the quads below show from both sides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();

        foreach (var label in list.Labels)
        {
            if (!label.Target.IsRendered) continue;
            // Half extents with the object's scale applied: size (2, 1) at scale 3 gives (3, 1.5).
            var half = label.Size / 2 * new Vector2(label.Transform.LossyScale.X, label.Transform.LossyScale.Y);
            Quad(label.Target, null, label.Transform.Position, label.Transform.Right * half.X, label.Transform.Up * half.Y, Color.White);
        }
        // Far labels are drawn as a plain quad in their background colour, without their painted
        // texture, and count together as one draw call.
        if (list.FarLabels.Count > 0)
        {
            foreach (var label in list.FarLabels)
            {
                var half = label.Size / 2 * new Vector2(label.Transform.LossyScale.X, label.Transform.LossyScale.Y);
                Plain(label.Transform.Position, label.Transform.Right * half.X, label.Transform.Up * half.Y, label.Background);
            }
            drawCalls++;
        }
        // The labels must leave the batch while depth writing is still on, or they would not hide
        // what is drawn behind them later.
        Rlgl.DrawRenderBatchActive();

        // Sprites and particles are still depth tested but write no depth, so their transparent
        // parts do not block one another; where they overlap, the later one is drawn on top.
        Rlgl.DisableDepthMask();
        foreach (var (sprite, _) in list.Sprites)
        {
            var half = sprite.Size / 2 * new Vector2(sprite.Transform.LossyScale.X, sprite.Transform.LossyScale.Y);
            Quad(sprite.Texture!, sprite.Source, sprite.Transform.Position, sprite.Transform.Right * half.X, sprite.Transform.Up * half.Y, sprite.Color);
        }

        // Particles use the camera's axes instead of their own, so they face the view.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var effect in system.Particles)
            foreach (var p in effect.Particles)
                Quad(particleTexture, null, p.Position, right * (p.Size / 2), up * (p.Size / 2), p.Color);

        // Flushed before the state is restored, or the last quads would be drawn with depth
        // writing and culling on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A textured quad about <paramref name="centre"/> spanning ±right and ±up; the image's top is at +up.</summary>
    private void Quad(Texture texture, RectangleF? source, Vector3 centre, Vector3 right, Vector3 up, Color tint)
    {
        var t = textures.Get(texture);
        var s = source ?? new RectangleF(0, 0, texture.Width, texture.Height);
        float u0 = s.X / texture.Width, u1 = s.Right / texture.Width;
        float vTop = s.Y / texture.Height, vBottom = s.Bottom / texture.Height;
        // Render targets store their rows bottom up, so v is mirrored: a top edge at 0.25 becomes
        // 0.75.
        if (texture.IsRenderTarget) (vTop, vBottom) = (1 - vTop, 1 - vBottom);
        var c = tint.ToRaylib();
        var tl = centre - right + up;
        var bl = centre - right - up;
        var br = centre + right - up;
        var tr = centre + right + up;
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, vTop); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(u0, vBottom); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, vBottom); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, vTop); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
        drawCalls++;
    }

    /// <summary>An untextured quad, batched with the others of its kind.</summary>
    private void Plain(Vector3 centre, Vector3 right, Vector3 up, Color colour)
    {
        var c = colour.ToRaylib();
        var tl = centre - right + up;
        var bl = centre - right - up;
        var br = centre + right - up;
        var tr = centre + right + up;
        // The white texture leaves the vertex colour unchanged, and it stays bound so that
        // consecutive plain quads can share a batch.
        Rlgl.SetTexture(white.Id);
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.End();
    }

    private void PaintLabels(RenderSystem system)
    {
        foreach (var label in system.Labels)
        {
            // Skips a label whose content is unchanged since its last painting, unless its target
            // holds no picture yet.
            if (label.PaintedVersion == label.ContentVersion && label.Target.IsRendered) continue;
            var target = label.Target;
            BeginTextureMode(textures.Target(target));
            ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            // Set before Paint, because the painter cuts its outermost clip to this size.
            painter.Size = new Vector2(target.Width, target.Height);
            label.Paint(painter);
            painter.ResetClips();
            EndTextureMode();
            // Mipmaps are built from the finished picture, so they follow the end of drawing and
            // are rebuilt at each repaint.
            textures.GenerateMipmaps(target);
            label.PaintedVersion = label.ContentVersion;
            target.IsRendered = true;
        }
    }
}
