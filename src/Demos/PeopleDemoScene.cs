/*
 * Sets up a fixed stage of light, camera, floor and shelf, then fills it with customer bodies that
 * run by themselves. Build makes each body through CustomerBody, hides the cash or card it should
 * not show, and gives the moving ones a private behaviour. ReachOverAndOver runs its pick cycle in
 * Loop while LateUpdate blends the hand; Loop steers the blend through the reaching flag, and the
 * animator's pick event answers Loop through picked. PaceUpAndDown walks its body by moving the
 * transform itself and only tells the animator when to step.
 */
using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Content.People;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Demos;

/// <summary>
/// The shoppers on show: every look in a row, two of them walking up and down, five reaching for cartons on shelves
/// from the floor to the top (the carton leaps into the hand at the moment of the pick and goes back afterwards), and
/// two holding out cash and card as they would at the till.
/// </summary>
public sealed class PeopleDemoScene : Scene
{
    public const string SceneName = "people-demo";
    public override string Name => SceneName;

    private static readonly Material Floor = new(new Color(0.78f, 0.76f, 0.72f), "people floor");
    private static readonly Material Wall = new(new Color(0.9f, 0.88f, 0.83f), "people wall");
    private static readonly Material Steel = new(new Color(0.62f, 0.66f, 0.7f), "people shelf");
    private static readonly Material Carton = new(new Color(0.86f, 0.45f, 0.32f), "people carton");

    protected override void Build()
    {
        var settings = RenderSystem.Current.Settings;
        settings.AmbientColor = new Color(0.45f, 0.45f, 0.5f);
        settings.FogEnabled = false;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50, -25, 0);
        sun.AddComponent(new Sun { Intensity = 0.75f });
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(-0.6f, 2.1f, -4.8f);
        camera.Transform.EulerAngles = new Vector3(12, 0, 0);
        camera.AddComponent(new Camera { FieldOfView = 55 });

        Block("floor", new Vector3(0, -0.05f, 2), new Vector3(14, 0.1f, 12), Floor);
        Block("back wall", new Vector3(0, 1.5f, 4.4f), new Vector3(14, 3, 0.2f), Wall);

        // Indexes 0 to 4 are used directly further down, so at least five looks must remain after
        // the skip; only the pickers wrap round with a modulo.
        var looks = CustomerLooks.All.Skip(6).ToArray();
        // A shelf turned to the camera, boards at the heights the shop's shelves use, one shopper at each, standing
        // where a shopper steps up to take goods: the carton 0.15 m into the board, the body 0.4 m in front of it.
        var corner = new SceneObject("Shelf corner").Transform;
        corner.Position = new Vector3(-2.6f, 0, 2.6f);
        corner.Rotation = Rotation.Euler(0, 140, 0);
        Block("upright left", new Vector3(-1.7f, 1.05f, 0), new Vector3(0.05f, 2.1f, 0.5f), Steel, corner);
        Block("upright right", new Vector3(1.7f, 1.05f, 0), new Vector3(0.05f, 2.1f, 0.5f), Steel, corner);
        var heights = new[] { 0.12f, 0.3f, 0.6f, 1.1f, 1.7f };
        // A board is 0.04 m thick and centred 0.02 m below h, so h is its top face: a carton 0.16
        // m tall centred at h + 0.08 rests exactly on it.
        foreach (var h in heights) Block("board", new Vector3(0, h - 0.02f, 0), new Vector3(3.4f, 0.04f, 0.5f), Steel, corner);
        for (var i = 0; i < heights.Length; i++)
        {
            // Gives -1.36, -0.68, 0, 0.68 and 1.36, which keeps all five between the uprights at
            // 1.7 either side.
            var x = -1.36f + 0.68f * i;
            var look = looks[(6 + i) % looks.Length];
            var picker = CustomerBody.Build(look, look.Name + " picking");
            picker.Root.Transform.SetParent(corner, keepWorldPose: false);
            picker.Root.Transform.LocalPosition = new Vector3(x, 0, 0.55f);
            // The half turn faces the body towards the boards and brings its own +X side round to
            // -X in the corner's space, hence the carton at x - 0.17.
            picker.Root.Transform.LocalRotation = Rotation.Euler(0, 180, 0);
            picker.Cash.SetActive(false);
            picker.Card.SetActive(false);
            var carton = Block("carton", new Vector3(x - 0.17f, heights[i] + 0.08f, 0.15f), new Vector3(0.12f, 0.16f, 0.1f), Carton, corner);
            // Delays of 0 to 1.6 s keep the five from reaching in step.
            picker.Root.AddComponent(new ReachOverAndOver { Body = picker, Height = heights[i], Goods = carton.Transform, Delay = 0.4f * i });
        }

        for (var i = 0; i < 2; i++)
        {
            var walker = CustomerBody.Build(looks[3 + i], looks[3 + i].Name + " walking");
            walker.Cash.SetActive(false);
            walker.Card.SetActive(false);
            // Each keeps to one X and walks along Z, the first from -0.3 up to 2.4, the second
            // from 1.9 down to 0.2.
            walker.Root.AddComponent(new PaceUpAndDown { Body = walker, From = new Vector3(0.9f + 1.1f * i, 0, -0.3f + 2.2f * i), To = new Vector3(0.9f + 1.1f * i, 0, 2.4f - 2.2f * i) });
        }

        for (var i = 0; i < 2; i++)
        {
            // The first payer has the card hidden and so holds cash; the second is the other way
            // round.
            var payer = CustomerBody.Build(looks[i + 1], looks[i + 1].Name + " paying");
            payer.Root.Transform.Position = new Vector3(3.3f + 1.0f * i, 0, 1.2f - 0.4f * i);
            payer.Root.Transform.Rotation = Rotation.Euler(0, 200, 0);
            (i == 0 ? payer.Card : payer.Cash).SetActive(false);
            payer.Animator.SetBool(CustomerAnimation.IsPaying, true);
        }

        var idler = CustomerBody.Build(looks[0], looks[0].Name + " idle");
        idler.Root.Transform.Position = new Vector3(-5.2f, 0, 0.6f);
        idler.Root.Transform.Rotation = Rotation.Euler(0, 150, 0);
        idler.Cash.SetActive(false);
        idler.Card.SetActive(false);
    }

    /// <summary>
    /// Without a parent the local position is the world position. The corner radius is 30% of the
    /// thinnest side but at most 0.01 m, so a side of 0.02 m would get 0.006 and still leave a flat
    /// face.
    /// </summary>
    private static SceneObject Block(string name, Vector3 position, Vector3 size, Material look, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.AddComponent(new MeshRenderer(MeshShapes.RoundedBox(size, MathF.Min(0.01f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.3f)), look));
        return o;
    }

    /// <summary>Reaches for a carton again and again; the carton goes to the hand at the pick and back to the shelf after.</summary>
    private sealed class ReachOverAndOver : Behaviour
    {
        public required CustomerBody Body { get; init; }
        public required float Height { get; init; }
        public required Transform Goods { get; init; }
        public float Delay { get; init; }

        /// <summary>
        /// Raised by the animator's pick event and cleared by Loop, once per cycle.
        /// </summary>
        private bool picked;
        private bool reaching;
        /// <summary>
        /// Linear progress of the reach from 0 to 1; the hand gets an eased copy, so the easing
        /// never feeds back into the progress.
        /// </summary>
        private float weight;

        protected override void Start()
        {
            // Hooked up before the sequence starts, so that no pick can come before there is a
            // listener.
            Body.Animator.AddEventHandler(CustomerAnimation.OnPick, _ => picked = true);
            Body.Animator.SetBool(CustomerAnimation.ReachDown, Height < CustomerAnimation.WaistShelfBelow);
            Body.Animator.SetBool(CustomerAnimation.ReachFloor, Height < CustomerAnimation.FloorShelfBelow);
            StartSequence(Loop());
        }

        // The hand is drawn to the carton as a shopper's is, so the pick shows where the hand really ends up.
        protected override void LateUpdate()
        {
            // The divisor's sign sets the direction: up from 0 to 1 in 0.6 s while reaching, down
            // again in 0.35 s. The clamp holds the ends, and the curve w²(3 - 2w) starts and stops
            // gently, giving 0.156 at 0.25 and 0.5 at 0.5.
            weight = Math.Clamp(weight + Time.DeltaTime / (reaching ? 0.6f : -0.35f), 0f, 1f);
            Body.Animator.Hand(HandSide.Right).Weight = weight * weight * (3f - 2f * weight);
        }

        private IEnumerator Loop()
        {
            yield return new WaitForSeconds(Delay);
            // Read once, in world space, so each return aims at the same spot however the carton
            // was carried.
            var home = Goods.Position;
            while (true)
            {
                Body.Animator.SetTrigger(CustomerAnimation.PickFor(Height));
                var hand = Body.Animator.Hand(HandSide.Right);
                hand.Position = Goods.Position;
                // Tilts the hand 80 degrees about the body's own X axis, so the pose follows
                // whichever way the shopper faces.
                hand.Rotation = Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -80f * MathF.PI / 180f);
                reaching = true;
                yield return new WaitUntil(() => picked);
                // Must be cleared here, or the wait in the next cycle would pass at once and the
                // carton would jump before the hand arrives.
                picked = false;
                reaching = false;
                Goods.SetParent(Body.Grip, keepWorldPose: true);
                Goods.LocalMoveTo(Vector3.Zero, 0.25f);
                Goods.LocalRotateTo(Quaternion.Identity, 0.25f);
                // Holds the carton until the pick animation is over; the 0.6 s after it also
                // outlasts the 0.25 s moves into the grip, so they are done before the carton is
                // let go.
                yield return new WaitUntil(() => Body.Animator.IsInState(0, CustomerAnimation.Idle));
                yield return new WaitForSeconds(0.6f);
                Goods.SetParent(null, keepWorldPose: true);
                Goods.MoveTo(home, 0.3f);
                // Longer than the 0.3 s trip home, so the next cycle aims the hand at a carton
                // already back in place.
                yield return new WaitForSeconds(0.8f);
            }
        }
    }

    /// <summary>Walks between two points, turning round at each end.</summary>
    private sealed class PaceUpAndDown : Behaviour
    {
        public required CustomerBody Body { get; init; }
        public Vector3 From { get; init; }
        public Vector3 To { get; init; }

        protected override void Start()
        {
            Transform.Position = From;
            StartSequence(Walk());
        }

        /// <summary>
        /// From and To must differ, since normalising a zero vector gives no usable heading.
        /// </summary>
        private IEnumerator Walk()
        {
            var (a, b) = (From, To);
            while (true)
            {
                var heading = Vector3.Normalize(b - a);
                // Atan2 of X over Z gives the yaw that turns +Z onto the heading: 0 for +Z, a
                // quarter turn for +X, a half turn for -Z.
                yield return Transform.RotateTo(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z)), 0.4f);
                Body.Animator.SetBool(CustomerAnimation.IsMoving, true);
                while (Vector3.Distance(Transform.Position, b) > 0.02f)
                {
                    Transform.Position = MoveTowards(Transform.Position, b, 1.5f * Time.DeltaTime);
                    yield return null;
                }
                Body.Animator.SetBool(CustomerAnimation.IsMoving, false);
                yield return new WaitForSeconds(0.8f);
                (a, b) = (b, a);
            }
        }

        /// <summary>
        /// Returns the target itself once it is within one step, which prevents overshoot and also
        /// avoids dividing by a zero length.
        /// </summary>
        private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
        {
            var d = to - from;
            var length = d.Length();
            return length <= step ? to : from + d / length * step;
        }
    }
}
