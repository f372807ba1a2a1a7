/*
 * Builds a walled room of colliders and sets three behaviours going in it. Patrol sends the
 * clerk's NavAgent from stop to stop, ReachBack swings the stocker's right hand to a fixed spot
 * and back, and CartonDrop makes the falling cartons. Build only places the NavSurface;
 * CartonDrop.Start builds it, when the solids are in place and before the first carton exists.
 * Both people get the same rig and a controller of their own, whose IsMoving flag Patrol drives by
 * name.
 */
using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Demos;

/// <summary>
/// A back room to look at the simulation: cartons dropped onto two shelving units, a clerk who walks between the
/// front and the back through the door in the partition, round the crates, and a second clerk reaching for a
/// carton on a shelf.
/// </summary>
public sealed class PhysicsDemoScene : Scene
{
    public const string SceneName = "physics-demo";
    public override string Name => SceneName;

    private readonly Material FloorPaint = new(new Color(0.62f, 0.6f, 0.56f), "demo floor");
    private readonly Material WallPaint = new(new Color(0.86f, 0.84f, 0.78f), "demo wall");
    private readonly Material Timber = new(new Color(0.55f, 0.38f, 0.22f), "demo crate");
    private readonly Material Steel = new(new Color(0.45f, 0.5f, 0.56f), "demo shelving");
    private readonly Material Cardboard = new(new Color(0.76f, 0.6f, 0.4f), "demo carton");
    private readonly Material DoorPaint = new(new Color(0.3f, 0.45f, 0.6f), "demo door");

    protected override void Build()
    {
        var settings = RenderSystem.Current.Settings;
        settings.AmbientColor = new Color(0.36f, 0.37f, 0.42f);
        settings.FogEnabled = false;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55, -30, 0);
        sun.AddComponent(new Sun { Intensity = 0.8f });
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0, 12.5f, -7.5f);
        camera.Transform.EulerAngles = new Vector3(60, 0, 0);
        camera.AddComponent(new Camera { FieldOfView = 60 });

        // The slab is 0.5 m thick and centred at -0.25, so its top is at height 0, where people
        // and shelving stand.
        Solid("floor", new Vector3(0, -0.25f, 0), new Vector3(16, 0.5f, 12), FloorPaint);
        Solid("wall back", new Vector3(0, 1.25f, 6), new Vector3(16, 2.5f, 0.2f));
        Solid("wall left", new Vector3(-8, 1.25f, 0), new Vector3(0.2f, 2.5f, 12));
        Solid("wall right", new Vector3(8, 1.25f, 0), new Vector3(0.2f, 2.5f, 12));
        // The partition across the room, with a 1.4 m doorway whose leaf stands open and out of the walkable build.
        Solid("partition west", new Vector3(-4.1f, 1.25f, 0), new Vector3(7.8f, 2.5f, 0.2f));
        // The west piece ends at x = -0.2 and this one starts at 1.6, which leaves the only way
        // between the two halves of the room.
        Solid("partition east", new Vector3(4.8f, 1.25f, 0), new Vector3(6.4f, 2.5f, 0.2f));
        var leaf = Solid("door", new Vector3(-0.15f, 1.05f, 0.75f), new Vector3(0.05f, 2.1f, 1.4f), DoorPaint);
        // The leaf has a collider like every Solid, so without this marker it would count as an
        // obstacle when the surface is built.
        leaf.AddComponent<NavigationOptOut>();

        Solid("crate a", new Vector3(-3, 0.5f, -2.5f), new Vector3(1.2f, 1, 1.2f), Timber, yaw: 20);
        Solid("crate b", new Vector3(2.5f, 0.4f, -3.2f), new Vector3(1, 0.8f, 1.6f), Timber, yaw: -10);
        Solid("crate c", new Vector3(-1, 0.45f, 3.2f), new Vector3(1.4f, 0.9f, 0.9f), Timber);
        Shelving("shelving east", new Vector3(5.5f, 0, 3.5f));
        Shelving("shelving west", new Vector3(-5.5f, 0, 3.5f));

        var surface = new SceneObject("walkable surface").AddComponent<NavSurface>();
        // Covers the same 16 by 12 m as the floor; change the two together.
        surface.Size = new Vector3(16, 1, 12);

        // The stops lie on opposite sides of the partition at z = 0, so each leg has to pass the
        // doorway.
        var front = new Vector3(-5, 0, -4);
        var back = new Vector3(4, 0, 3.8f);
        var walker = Person("clerk", front, new Color(0.2f, 0.55f, 0.35f));
        var agent = walker.AddComponent<NavAgent>();
        agent.Speed = 1.5f;
        agent.AngularSpeed = 360;
        agent.Acceleration = 6;
        agent.StoppingDistance = 0.1f;
        // The clerk starts at the front, so the back comes first; the other order would begin with
        // a stop already reached.
        walker.AddComponent(new Patrol { Stops = [back, front] });

        var reacher = Person("stocker", new Vector3(-5.5f, 0, 2.7f), new Color(0.75f, 0.3f, 0.25f));
        var shelfSpot = new SceneObject("reach spot");
        // The shelving's front edge is at z = 3.2, so the spot hangs 0.1 m before it, 0.4 m ahead
        // of the stocker and 0.2 m to one side.
        shelfSpot.Transform.Position = new Vector3(-5.3f, 1.25f, 3.1f);
        reacher.AddComponent(new ReachBack { Goal = shelfSpot.Transform });

        new SceneObject("carton drop").AddComponent(new CartonDrop { Surface = surface, Look = Cardboard });
    }

    /// <summary>
    /// Collider and mesh share one size, so what is seen is what things bump into. Leaving out look
    /// gives wall paint.
    /// </summary>
    private SceneObject Solid(string name, Vector3 position, Vector3 size, Material? look = null, float yaw = 0)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = Rotation.Euler(0, yaw, 0);
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent(new MeshRenderer(MeshShapes.Box(size), look ?? WallPaint, isStatic: true));
        return o;
    }

    /// <summary>Two uprights and three boards, 2 m long and 0.6 m deep.</summary>
    private void Shelving(string name, Vector3 at)
    {
        var unit = new SceneObject(name);
        unit.Transform.Position = at;
        foreach (var x in new[] { -1f, 1f })
            Part(unit, "upright", new Vector3(x, 1, 0), new Vector3(0.06f, 2, 0.6f));
        // The top board's upper face is at 1.52 m, below the 2 m uprights, and it is the first one
        // a falling carton can meet.
        foreach (var y in new[] { 0.1f, 0.8f, 1.5f })
            Part(unit, "board", new Vector3(0, y, 0), new Vector3(2, 0.04f, 0.6f));
        Part(unit, "back", new Vector3(0, 1, 0.3f), new Vector3(2, 2, 0.02f));
    }

    /// <summary>
    /// Each part has its own collider, so cartons can rest on the boards instead of hitting one box
    /// round the whole unit. Positions are relative to the unit, which stands on the floor.
    /// </summary>
    private void Part(SceneObject unit, string name, Vector3 local, Vector3 size)
    {
        var o = new SceneObject(name, unit.Transform);
        o.Transform.LocalPosition = local;
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent(new MeshRenderer(MeshShapes.Box(size), Steel, isStatic: true));
    }

    /// <summary>
    /// The rig hands each bone's segment and size to the dress callback, which adds a box in one of
    /// three colours. Bones not named in the switch, such as the legs, fall through to trousers.
    /// </summary>
    private static SceneObject Person(string name, Vector3 at, Color shirt)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var skin = new Material(new Color(0.93f, 0.76f, 0.62f), name + " skin");
        var top = new Material(shirt, name + " shirt");
        var trousers = new Material(new Color(0.22f, 0.24f, 0.3f), name + " trousers");
        HumanoidRig.Build(o, dress: (bone, segment, size) =>
        {
            var look = bone switch
            {
                HumanBone.Head or HumanBone.LeftHand or HumanBone.RightHand => skin,
                HumanBone.Spine or HumanBone.LeftUpperArm or HumanBone.RightUpperArm or HumanBone.LeftLowerArm or HumanBone.RightLowerArm => top,
                _ => trousers,
            };
            segment.AddComponent(new MeshRenderer(MeshShapes.Box(size), look));
        });
        var animator = o.AddComponent<Animator>();
        animator.Controller = Controller();
        return o;
    }

    /// <summary>
    /// A new controller for each person, with two states switched by one flag. The name IsMoving
    /// must match the one Patrol sets; the stocker has no Patrol, so nothing here sends it into
    /// Walk.
    /// </summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController().AddBool("IsMoving");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", HumanoidClips.Idle());
        var walk = layer.AddState("Walk", HumanoidClips.Walk());
        idle.AddTransition(walk, 0.2f).When("IsMoving", true);
        walk.AddTransition(idle, 0.25f).When("IsMoving", false);
        return c;
    }

    /// <summary>Walks to each stop in turn, pausing at each, with the walk animation following the arrival test.</summary>
    private sealed class Patrol : Behaviour
    {
        /// <summary>
        /// Needs at least one entry: the empty default would fail on the first index. With two
        /// stops the index runs 0, 1, 0, 1 without end.
        /// </summary>
        public Vector3[] Stops { get; init; } = [];

        protected override void Start() => StartSequence(Walk());

        private IEnumerator Walk()
        {
            var agent = GetComponent<NavAgent>()!;
            var animator = GetComponent<Animator>()!;
            for (var i = 0; ; i = (i + 1) % Stops.Length)
            {
                agent.SetDestination(Stops[i]);
                while (true)
                {
                    // All three tests matter. While a path is pending the remaining distance may
                    // not yet belong to the new stop, and within 0.1 m the agent can still be
                    // gliding, so it must also have dropped its path or come to rest.
                    var arrived = !agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance && (!agent.HasPath || agent.Velocity == Vector3.Zero);
                    // Set before the break, so the clerk is already idle when the pause begins.
                    animator.SetBool("IsMoving", !arrived);
                    if (arrived) break;
                    yield return null;
                }
                yield return new WaitForSeconds(1.5f);
            }
        }
    }

    /// <summary>Reaches for a shelf spot and lets go again, over and over.</summary>
    private sealed class ReachBack : Behaviour
    {
        public Transform? Goal { get; init; }

        protected override void Start()
        {
            var hand = GetComponent<Animator>()!.Hand(HandSide.Right);
            hand.Target = Goal;
            // Goal must be set, though its type allows null. Its height is flattened to the floor
            // the stocker stands on; looking at 1.25 m would tip the whole body back.
            Transform.LookAt(Goal!.Position with { Y = 0 });
        }

        protected override void Update()
        {
            var hand = GetComponent<Animator>()!.Hand(HandSide.Right);
            // Swings smoothly between 0 and 1: 0 at time 0, 1 after about 2.1 s, and 0 again after
            // about 4.2 s. It follows the shared clock, not the moment this behaviour started.
            hand.Weight = 0.5f - 0.5f * MathF.Cos(Time.Now * 1.5f);
        }
    }

    /// <summary>Builds the walkable surface once the room stands, then drops cartons onto the shelves one by one.</summary>
    private sealed class CartonDrop : Behaviour
    {
        public NavSurface? Surface { get; init; }
        public required Material Look { get; init; }

        protected override void Start()
        {
            // Comes before the drop so that the surface is made from the room alone.
            Surface?.Build();
            StartSequence(Drop());
        }

        private IEnumerator Drop()
        {
            var random = GameRandom.Current;
            for (var i = 0; i < 18; i++)
            {
                // Even numbers go east and odd ones west, nine to each unit, over about 4.5 s.
                var side = i % 2 == 0 ? 5.5f : -5.5f;
                var carton = new SceneObject($"carton {i}");
                // The centre stays over the 2 by 0.6 m boards, and at 2.6 m or more even the
                // tallest carton starts clear of the 2 m uprights.
                carton.Transform.Position = new Vector3(side + random.Range(-0.8f, 0.8f), 2.6f + random.Range(0f, 0.4f), 3.5f + random.Range(-0.15f, 0.15f));
                carton.Transform.Rotation = Rotation.Euler(0, random.Range(0f, 360f), 0);
                var size = new Vector3(random.Range(0.3f, 0.45f), random.Range(0.22f, 0.35f), random.Range(0.28f, 0.4f));
                carton.AddComponent<BoxCollider>().Size = size;
                carton.AddComponent(new MeshRenderer(MeshShapes.Box(size), Look));
                // The body is what makes a carton fall; the room's solids have only colliders and
                // stay put.
                carton.AddComponent<PhysicsBody>().Mass = 2f;
                // Keeps cartons out of the walkable surface if it is ever built again after they
                // have landed.
                carton.AddComponent<NavigationOptOut>();
                yield return new WaitForSeconds(0.25f);
            }
        }
    }
}
