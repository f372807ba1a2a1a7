/*
 * Checks when behaviours are woken, started, updated, disabled and destroyed, and in what order.
 * Recorder writes each callback into a journal that a test may share between several objects, so
 * one list shows how their callbacks interleave. Probe runs a check inside its own Awake, which
 * lets the template tests see how much of a tree exists at that moment. Tests clear the journal
 * between stages, step the loop by a chosen time and compare the entries in exact order.
 */
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    /// <summary>Writes every callback it receives into a shared journal.</summary>
    private class Recorder : Behaviour
    {
        /// <summary>
        /// Has to be set in the initialiser, because Awake can run inside AddComponent and writes
        /// here at once.
        /// </summary>
        public List<string> Journal = null!;
        public string Id = "";
        public Action<Recorder>? OnUpdate;

        protected override void Awake() => Journal.Add($"{Id}.Awake");
        protected override void OnEnable() => Journal.Add($"{Id}.OnEnable");
        protected override void Start() => Journal.Add($"{Id}.Start");
        /// <summary>
        /// The entry is written before the hook runs, so whatever the hook causes is listed after
        /// this Update.
        /// </summary>
        protected override void Update() { Journal.Add($"{Id}.Update"); OnUpdate?.Invoke(this); }
        protected override void LateUpdate() => Journal.Add($"{Id}.LateUpdate");
        protected override void FixedUpdate() => Journal.Add($"{Id}.FixedUpdate");
        protected override void OnDisable() => Journal.Add($"{Id}.OnDisable");
        protected override void OnDestroy() => Journal.Add($"{Id}.OnDestroy");
    }

    private static Recorder Add(SceneObject o, List<string> journal, string id)
    {
        // Fields must be set before Awake runs, so attach through an already-built instance.
        return o.AddComponent(new Recorder { Journal = journal, Id = id });
    }

    /// <summary>
    /// Follows one behaviour from waking to destruction, with step lengths chosen to show which
    /// frames hold a fixed step.
    /// </summary>
    [Fact]
    public void A_behaviour_lives_through_the_frame_order()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var journal = new List<string>();
        var o = new SceneObject("a");
        Add(o, journal, "a");
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        journal.Clear();
        loop.Step(0.02f);
        // Start comes before any FixedUpdate, so the first frame's fixed step passes this newcomer by.
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], journal);

        journal.Clear();
        loop.Step(0.02f);
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate"], journal);

        journal.Clear();
        // Destroy only marks the object: it still gets Update and LateUpdate in the coming frame,
        // and is disabled and destroyed at that frame's end. The step of 0.01 is too short to
        // bring a FixedUpdate.
        SceneObject.Destroy(o);
        Assert.False(o.IsDestroyed);
        loop.Step(0.01f);
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], journal);
        Assert.True(o.IsDestroyed);

        journal.Clear();
        // A destroyed object must get no further callbacks, even in a frame long enough for a
        // fixed step.
        loop.Step(0.02f);
        Assert.Empty(journal);
    }

    [Fact]
    public void Objects_made_or_destroyed_during_Update_join_and_leave_at_the_right_moments()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var journal = new List<string>();
        SceneObject? spawned = null;
        // The spawner is added before the victim, so it updates first and can destroy the victim
        // while that one's Update is still to come.
        var spawner = Add(new SceneObject("s"), journal, "s");
        var victim = new SceneObject("v");
        Add(victim, journal, "v");
        spawner.OnUpdate = _ =>
        {
            // Without this guard each later frame would spawn another object and upset the second
            // journal.
            if (spawned is not null) return;
            spawned = new SceneObject("n");
            Add(spawned, journal, "n");
            SceneObject.Destroy(victim);
        };
        loop.Step(0.01f);
        // The newcomer wakes at once but starts only next frame; the victim still updates this frame.
        Assert.Equal(
            ["s.Awake", "s.OnEnable", "v.Awake", "v.OnEnable",
             "s.Start", "v.Start", "s.Update", "n.Awake", "n.OnEnable", "v.Update",
             "s.LateUpdate", "v.LateUpdate", "v.OnDisable", "v.OnDestroy"], journal);

        journal.Clear();
        // The two steps of 0.01 add up to one fixed step. It runs before n.Start, so the newcomer
        // misses it, but Start still comes before any Update of the frame.
        loop.Step(0.01f);
        Assert.Equal(["s.FixedUpdate", "n.Start", "s.Update", "n.Update", "s.LateUpdate", "n.LateUpdate"], journal);
    }

    [Fact]
    public void Activation_cascades_to_children_and_wakes_late_ones()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var journal = new List<string>();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        // The parent is switched off before the recorder is added, so Awake has to wait although
        // the child itself is active.
        parent.SetActive(false);
        Add(child, journal, "c");
        Assert.Empty(journal); // asleep until its object is active in the hierarchy
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], journal);

        journal.Clear();
        // Switching off brings OnDisable alone; the object is not destroyed and will not be woken
        // a second time.
        parent.SetActive(false);
        Assert.Equal(["c.OnDisable"], journal);

        journal.Clear();
        // The child is now off in its own right, so switching the parent on again must not enable
        // it. Lookups skip it too unless inactive objects are asked for.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Empty(journal);
        Assert.Null(parent.GetComponentInChildren<Recorder>());
        Assert.NotNull(parent.GetComponentInChildren<Recorder>(includeInactive: true));
        loop.Step(0.01f);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_template_wakes_once_its_whole_tree_exists()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        string? sawChild = null;
        var template = new FuncTemplate("Crate", () =>
        {
            var root = new SceneObject("ignored");
            // The probe is added before the lid exists. Had Awake run inside AddComponent, the
            // lookup would find nothing and sawChild would stay null.
            root.AddComponent(new Probe { Check = p => sawChild = p.GetComponentInChildren<Marker>()?.SceneObject.Name });
            var lid = new SceneObject("Lid", root.Transform);
            lid.AddComponent<Marker>();
            return root;
        });
        var made = SceneObject.Instantiate(template, new(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Equal("Lid", sawChild);
        // The made object takes the template's name in place of the one its root was built with.
        Assert.Equal("Crate", made.Name);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.Transform.Position);
        Assert.Same(made, loop.Scenes.ActiveScene.FindRoot("Crate"));
    }

    /// <summary>
    /// Covers one Instantiate running inside another, where the inner tree must not wake objects
    /// that wait in the outer one.
    /// </summary>
    [Fact]
    public void A_template_made_during_an_Awake_wakes_alone_and_the_rest_keep_their_turn()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var journal = new List<string>();
        var crate = new FuncTemplate("Crate", () =>
        {
            var root = new SceneObject("crate");
            Add(root, journal, "crate");
            return root;
        });
        var scene = new FuncTemplate("Scene", () =>
        {
            var root = new SceneObject("root");
            // The crate is made while the scene's root is waking and \"later\" is still waiting.
            // The crate must finish its own Awake and OnEnable inside this call, and \"later\"
            // must come after it, neither woken early nor forgotten.
            root.AddComponent(new Probe { Check = _ => { journal.Add("spawner.Awake"); SceneObject.Instantiate(crate); } });
            Add(new SceneObject("later", root.Transform), journal, "later");
            return root;
        });
        SceneObject.Instantiate(scene);
        Assert.Equal(["spawner.Awake", "crate.Awake", "crate.OnEnable", "later.Awake", "later.OnEnable"], journal);
    }

    [Fact]
    public void Copies_made_in_one_batch_stand_at_their_places_under_the_parent_and_wake_together_in_order()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var journal = new List<string>();
        var shelf = new SceneObject("shelf");
        shelf.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        var made = 0;
        var unit = new FuncTemplate("Unit", () =>
        {
            var root = new SceneObject("unit");
            // The name is fixed while the copy is built. The check runs once all copies exist,
            // when made is already 3, so reading the counter there would give each copy the same
            // name.
            var id = $"u{made++}";
            root.AddComponent(new Probe { Check = _ => journal.Add($"{id} sees {shelf.Transform.ChildCount}") });
            return root;
        });
        // The list starts with an entry to show that the copies are appended and earlier contents
        // kept.
        var into = new List<SceneObject> { shelf };
        System.Numerics.Vector3[] places = [new(0, 0, 1), new(0, 1, 0), new(1, 0, 0)];

        SceneObject.InstantiateAll(unit, shelf.Transform, places, into);

        // Each copy already sees all three children, so the whole batch is parented before the
        // first Awake.
        Assert.Equal(["u0 sees 3", "u1 sees 3", "u2 sees 3"], journal);
        Assert.Equal(4, into.Count);
        Assert.Same(shelf, into[0]);
        for (var i = 0; i < places.Length; i++)
        {
            Assert.Same(shelf.Transform, into[i + 1].Transform.Parent);
            // Places are local to the shelf, which is moved but not turned or scaled: (0, 0, 1)
            // ends up at (10, 0, 1).
            Assert.Equal(places[i] + new System.Numerics.Vector3(10, 0, 0), into[i + 1].Transform.Position);
        }
        Assert.Equal(["shelf"], loop.Scenes.ActiveScene.Roots.Select(r => r.Name));
    }

    [Fact]
    public void A_component_destroyed_from_the_middle_leaves_the_others_in_the_order_they_were_added()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var o = new SceneObject("a");
        var first = o.AddComponent(new Marker());
        var middle = o.AddComponent(new Probe());
        var last = o.AddComponent(new Recorder { Journal = [], Id = "r" });
        var later = o.AddComponent(new Marker());

        // The removal is carried out during the step, after which \"later\" moves from index 3 to
        // 2. Lookups by type must follow the same order as the list.
        SceneObject.Destroy(middle);
        loop.Step(0.01f);

        Assert.Equal([first, last, later], o.Components);
        Assert.Equal(3, o.ComponentCount);
        Assert.Same(later, o.GetComponentAt(2));
        Assert.Same(last, o.GetComponent<Recorder>());
        Assert.Null(o.GetComponent<Probe>());
        Assert.Equal([first, later], o.GetComponents<Marker>());
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_but_not_its_object()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var journal = new List<string>();
        var r = Add(new SceneObject("a"), journal, "a");
        loop.Step(0.01f);
        journal.Clear();
        // The disabled frame brings the total to 0.02, so the fixed step falls there and goes
        // unrecorded. Enabling again gives OnEnable without another Awake or Start.
        r.Enabled = false;
        loop.Step(0.01f);
        r.Enabled = true;
        loop.Step(0.01f);
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void Delayed_destroy_waits_for_scaled_time()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var o = new SceneObject("a");
        SceneObject.Destroy(o, 0.5f);
        loop.RunFor(0.4f);
        Assert.False(o.IsDestroyed);
        // With the scale at 0 a whole second adds nothing to the delay. Counted time goes from 0.4
        // to 0.6 only after the scale is back at 1, and so passes 0.5.
        loop.Clock.TimeScale = 0;
        loop.RunFor(1f);
        Assert.False(o.IsDestroyed);
        loop.Clock.TimeScale = 1;
        loop.RunFor(0.2f);
        Assert.True(o.IsDestroyed);
        Assert.Null(loop.Scenes.ActiveScene.FindRoot("a"));
    }

    private sealed class Marker : Behaviour;

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// May be left null, as in the test that uses a probe merely as a component to remove.
        /// </summary>
        public Action<Probe>? Check;
        protected override void Awake() => Check?.Invoke(this);
    }
}
