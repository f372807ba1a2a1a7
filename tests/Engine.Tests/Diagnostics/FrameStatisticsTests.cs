/*
 * Checks that frame time is split among stages without counting a moment twice, that the
 * statistics are written as JSON, and that collecting them allocates nothing. Time is simulated:
 * Spender and CountingBackend advance one static tick counter, which the loop's stage clock reads.
 * Expected values are therefore exact and do not depend on the machine.
 */
using System.Text.Json;
using Quorrin.Tallybrook.Engine.Diagnostics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tests.Support;

namespace Quorrin.Tallybrook.Engine.Tests.Diagnostics;

public sealed class FrameStatisticsTests
{
    // A clock the test moves: each update spends 2 ticks as simulation and 3 inside a navigation stage.
    private sealed class Spender : Behaviour
    {
        /// <summary>
        /// Shared by the behaviour, the render backend and the clock. Being static, it outlives a
        /// test and must be reset before use.
        /// </summary>
        public static long Now;

        protected override void Update()
        {
            Now += 2;
            var stages = SceneObject.Loop.Stages;
            // Enter returns the stage that was active, and Leave puts it back. The 3 ticks in
            // between go to navigation and are not also counted as simulation.
            var outer = stages.Enter(FrameStage.Navigation);
            Now += 3;
            stages.Leave(outer);
        }
    }

    // Draws nothing but reports a growing triangle count, and spends 5 ticks.
    private sealed class CountingBackend : IRenderBackend
    {
        private int frame;

        public void DrawFrame(RenderSystem system)
        {
            Spender.Now += 5;
            frame++;
            // Draw calls alternate between 20 on odd frames and 10 on even ones, while triangles
            // grow by 100 a frame, so the medians show which frames were counted.
            system.LastFrameStats = new RenderStats(frame % 2 == 0 ? 10 : 20, frame, frame * 100);
        }
    }

    [Fact]
    public void Stages_count_each_moment_once_and_the_run_is_written_after_the_warm_up()
    {
        Spender.Now = 0;
        var loop = new GameLoop { RethrowExceptions = true };
        // At 1000 ticks a second one tick is one millisecond, so ticks can be compared directly
        // with the reported times.
        loop.Stages.UseClock(() => Spender.Now, 1000);
        new SceneObject("spender").AddComponent<Spender>();
        RenderSystem.Of(loop).Backend = new CountingBackend();
        var stats = FrameStatistics.Of(loop);

        loop.Run(FrameStatistics.WarmUpFrames + 101);
        loop.Step(1 / 60f);
        var last = loop.Stages.LastFrameMs.ToArray();
        Assert.Equal(2, last[(int)FrameStage.Simulation]);
        Assert.Equal(3, last[(int)FrameStage.Navigation]);
        Assert.Equal(5, last[(int)FrameStage.Drawing]);
        Assert.Equal(0, last[(int)FrameStage.Physics]);

        using var written = new MemoryStream();
        stats.WriteJson(written);
        var json = JsonDocument.Parse(written.ToArray()).RootElement;
        // 101 frames after the warm-up plus the single step make 102; the warm-up frames are left
        // out.
        Assert.Equal(102, json.GetProperty("frames").GetInt32());
        // A frame is 10 ticks of a 1000-a-second clock whatever the frame clock says.
        Assert.Equal(10, json.GetProperty("frameMsMedian").GetDouble());
        Assert.Equal(10, json.GetProperty("frameMsP99").GetDouble());
        // The 102 frames split evenly into 51 with 10 calls and 51 with 20. The median takes the
        // lower middle value, a real frame's 10, and not an average of 15.
        Assert.Equal(10, json.GetProperty("drawCallsMedian").GetDouble());
        // At 100 triangles per frame number, this range places the median at frames 110 to 112.
        Assert.InRange(json.GetProperty("trianglesMedian").GetDouble(), 11_000, 11_200);
        Assert.True(json.TryGetProperty("allocatedBytesPerFrame", out _));
        var byStage = json.GetProperty("stageMsMedian");
        Assert.Equal(2, byStage.GetProperty("simulation").GetDouble());
        Assert.Equal(3, byStage.GetProperty("navigation").GetDouble());
        Assert.Equal(5, byStage.GetProperty("drawing").GetDouble());
        Assert.True(json.TryGetProperty("allocatedBytesMedian", out _));
    }

    [Fact]
    public void Counting_frames_allocates_nothing()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        FrameStatistics.Of(loop);
        // Runs the loop for a while first, so that one-time allocations are over before measuring
        // starts.
        loop.Run(200);
        SteadyFrames.AllocateNothing(() => loop.Step(1 / 60f));
    }

    /// <summary>
    /// Sorted, the four values are 1, 2, 3, 4: fraction 0.5 picks the second and 0.99 the fourth,
    /// with no interpolation to 2.5. An empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f }, 0.5, 5)]
    [InlineData(new[] { 4f, 1f, 3f, 2f }, 0.5, 2)]
    [InlineData(new[] { 4f, 1f, 3f, 2f }, 0.99, 4)]
    [InlineData(new float[0], 0.5, 0)]
    public void Percentiles_pick_a_real_frame(float[] values, double fraction, double expected) =>
        Assert.Equal(expected, FrameStatistics.Percentile(new List<float>(values), fraction));
}
