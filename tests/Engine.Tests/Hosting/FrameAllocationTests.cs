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
        public int Ticks;
        protected override void Update() => Ticks++;
        protected override void FixedUpdate() => Ticks++;
    }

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
        loop.Run(120);
        SteadyFrames.AllocateNothing(() => loop.Step(1 / 60f), 120);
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
        animator.Hand(HandSide.Right).Weight = 0.5f;
        animator.SetBool("IsMoving", true);
        loop.Run(30);
        SteadyFrames.AllocateNothing(() => loop.Step(1 / 60f), 120);
    }

    [Fact]
    public void Laying_out_drawing_and_hit_testing_canvases_allocates_nothing_a_frame()
    {
        var ui = new UiFixture();
        ui.NewCanvas("dialog", 10);
        ui.NewCanvas("tips", -5);
        var painter = new NullPainter(ui.Screen);
        SteadyFrames.AllocateNothing(() =>
        {
            ui.System.Draw(painter);
            ui.System.HitTest(new Vector2(300, 200));
        }, 120);
    }
}
