/*
 * Checks that a scene loaded in the background prepares itself step by step, then holds back until
 * activation is allowed. Counted stands in as the scene: it yields its progress in equal parts and
 * logs when it is built, so the test can tell preparing from building.
 */
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    private sealed class Counted(string name, int steps, List<string> log) : Scene
    {
        public override string Name => name;

        protected override IEnumerable<float> Prepare()
        {
            // With 4 steps this yields 0.25, 0.5, 0.75 and 1, one for each frame.
            for (var i = 1; i <= steps; i++) yield return i / (float)steps;
        }

        protected override void Build()
        {
            log.Add($"build {name}");
            new SceneObject($"{name} floor");
        }
    }

    [Fact]
    public void A_background_load_reports_progress_and_waits_for_permission()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var log = new List<string>();
        loop.Scenes.Register("Menus", 1, () => new Counted("Menus", 4, log));
        var keeper = new SceneObject("audio");
        SceneObject.DontDestroyOnLoad(keeper);
        var old = new SceneObject("old");

        var op = loop.Scenes.LoadSceneAsync(1);
        var seen = new List<float>();
        for (var i = 0; i < 8; i++) { loop.Step(0.016f); seen.Add(op.Progress); }
        // Preparation fills the first 0.9 of the progress: 0.25 * 0.9 = 0.225. It then stays at
        // 0.9, with nothing built and the old scene intact.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f], seen, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Empty(log);
        Assert.False(old.IsDestroyed);

        op.AllowSceneActivation = true;
        // One frame builds the new scene, destroys the old one's objects and spares the keeper.
        loop.Step(0.016f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(["build Menus"], log);
        Assert.True(old.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal("Menus", loop.Scenes.ActiveScene.Name);
        Assert.NotNull(loop.Scenes.ActiveScene.FindRoot("Menus floor"));
    }
}
