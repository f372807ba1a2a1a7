/*
 * Guards the steady state of the frame against managed allocations, for the loop with a sequence,
 * an animated person, the draw list with overlays, and the interface. Each test builds its scene
 * and objects beforehand and passes the repeated work alone to SteadyFrames.AllocateNothing.
 * Anything created inside that delegate counts against the test, so painters, waits and meshes are
 * made outside it.
 */
using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Tests.Rendering;
using Quorrin.Tallybrook.Engine.Tests.Support;
using Quorrin.Tallybrook.Engine.Tests.UI;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Engine.Tests.Hosting;

public sealed class FrameAllocationTests
{
    private sealed class Ticker : Behaviour
    {
        /// <summary>
        /// Raised by updates and fixed updates alike. The closing check on it shows that the frames
        /// really ran the component, since an idle loop would pass the allocation check trivially.
        /// </summary>
        public int Ticks;
        protected override void Update() => Ticks++;
        protected override void FixedUpdate() => Ticks++;
    }

    /// <summary>
    /// Yields the same wait object again and again; creating one per round would itself be an
    /// allocation in the measured frames.
    /// </summary>
    private static IEnumerator Sleeper(WaitForSeconds wait)
    {
        while (true) yield return wait;
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var ticker = new SceneObject("t").AddComponent<Ticker>();
        var wait = new WaitForSeconds(0.5f);
        ticker.StartSequence(Sleeper(wait));
        // Lets first-time work, such as the start of the component and its sequence, happen before
        // the measurement.
        loop.Run(120);
        SteadyFrames.AllocateNothing(() =>
        {
            // As the window does before every frame.
            loop.SetApplicationPaused(false);
            loop.Step(1 / 60f);
        }, 120);
        Assert.True(ticker.Ticks > 240);
    }

    [Fact]
    public void A_person_walking_and_reaching_between_states_allocates_nothing_a_frame()
    {
        var c = new AnimatorController().AddBool("IsMoving");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", HumanoidClips.Idle());
        var walk = layer.AddState("Walk", HumanoidClips.Walk());
        idle.AddTransition(walk, 0.2f).When("IsMoving", true);
        walk.AddTransition(idle, 0.2f).When("IsMoving", false);
        var loop = new GameLoop(3) { RethrowExceptions = true };
        var person = new SceneObject("person");
        HumanoidRig.Build(person);
        var animator = person.AddComponent<Animator>();
        animator.Controller = c;
        var shelf = new SceneObject("shelf");
        animator.Hand(HandSide.Right).Target = shelf.Transform;
        // A weight above zero with a target set brings the arm's reach into the measured frames,
        // on top of the state machine and the clips.
        animator.Hand(HandSide.Right).Weight = 0.5f;
        animator.SetBool("IsMoving", true);
        // These frames are outside the measurement and take the change from idle to walk along
        // with the first-time setup.
        loop.Run(30);
        SteadyFrames.AllocateNothing(() => loop.Step(1 / 60f), 120);
    }

    [Fact]
    public void Drawing_the_view_and_its_labelled_overlays_allocates_nothing_a_frame()
    {
        var ui = new UiFixture(1280, 720);
        ui.Canvas.Add(new Label("Day 3   09:41", 30).At(Anchor.TopLeft, Vector2.Zero, new(300, 40)));
        ui.Canvas.Add(new Label("<b>Cash</b> $1,234.50\n<color=#FF0000>Rent due</color>", 24).At(Anchor.TopLeft, new(0, 50), new(300, 80)));
        // Too long for its box at its own size: drawn at the size that fits, found once.
        ui.Canvas.Add(new Label("Outstanding Bills: 4 | Total Amount: $1,234.56", 60) { AutoSize = true, MinFontSize = 12, Wrap = false }
            .At(Anchor.TopLeft, new(0, 140), new(400, 80)));
        var system = RenderSystem.Of(ui.Loop);
        system.AddOverlay(new InterfaceDrawer(ui.System));
        var camera = new SceneObject("eye").AddComponent(new Camera());
        var box = MeshShapes.Box(1, 1, 1);
        var material = new Material();
        for (var i = 0; i < 6; i++)
        {
            var thing = new SceneObject("thing");
            // Spread from x = -3 to 2 at z = 6, in front of the camera, which stays at the origin.
            thing.Transform.Position = new Vector3(i - 3, 0, 6);
            // Alternates static and non-static renderers, so building the draw list is measured
            // for both kinds.
            thing.AddComponent(new MeshRenderer(box, material, isStatic: i % 2 == 0));
        }
        var painter = new NullPainter(ui.Screen);
        // Calls the two drawing steps directly instead of stepping the loop, which keeps the
        // measurement to the draw list and the overlays.
        SteadyFrames.AllocateNothing(() =>
        {
            system.DrawList.Build(camera);
            system.DrawOverlays(painter);
        }, 120);
    }

    /// <summary>
    /// Adapts the UiSystem to the overlay interface, so that the render system draws the canvases
    /// through DrawOverlays.
    /// </summary>
    private sealed class InterfaceDrawer(UiSystem ui) : IOverlayDrawer
    {
        public void DrawOverlay(IPainter2D painter) => ui.Draw(painter);
    }

    [Fact]
    public void Laying_out_drawing_and_hit_testing_canvases_allocates_nothing_a_frame()
    {
        var ui = new UiFixture();
        // The extra canvases make drawing and hit testing go through several, where ordering or
        // collecting them could allocate.
        ui.NewCanvas("dialog", 10);
        ui.NewCanvas("tips", -5);
        var painter = new NullPainter(ui.Screen);
        SteadyFrames.AllocateNothing(() =>
        {
            ui.System.Draw(painter);
            // The point is a struct and the result is dropped, so an allocation seen here would
            // come from the hit test itself.
            ui.System.HitTest(new Vector2(300, 200));
        }, 120);
    }
}
