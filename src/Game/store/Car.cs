using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// A car passing on the street: sent off, it drives along its own forward line at <see cref="Speed"/>, its wheels
/// turning as fast as the road goes under them and its engine heard nearby, and at the end of its way it is gone.
/// </summary>
public sealed class Car : Behaviour
{
    private readonly List<float> wheelRates = new();
    private readonly List<float> wheelAngles = new();
    private bool spinning;

    /// <summary>Metres a second.</summary>
    public float Speed { get; init; } = 10f;

    /// <summary>The wheels, each turning about its own x axis; a wheel's drawn depth is its diameter.</summary>
    public List<Transform> Wheels { get; } = new();

    public AudioClip? EngineSound { get; init; }

    public AudioGroup SfxMixer { get; init; } = AudioGroup.Effects;

    /// <summary>Metres within which the engine can be heard.</summary>
    public const float EngineAudibleDistance = 15f;

    /// <summary>The engine's sound source, made on the car's first frame.</summary>
    public PositionalSound? Engine { get; private set; }

    /// <summary>Metres driven since it was sent off.</summary>
    public float Travelled { get; private set; }

    /// <summary>
    /// How fast a wheel of <paramref name="diameter"/> turns at <paramref name="speed"/>, degrees a second: one turn
    /// for each circumference of road. A wheel of no size (or a bad number) does not turn.
    /// </summary>
    public static float WheelDegreesPerSecond(float speed, float diameter) =>
        diameter > 1e-6f && float.IsFinite(diameter) && float.IsFinite(speed) ? speed / (diameter * MathF.PI) * 360f : 0f;

    /// <summary>A wheel's diameter: the depth (z extent) of what it draws, in its own space.</summary>
    public static float DiameterOf(Transform wheel)
    {
        if (wheel.SceneObject.GetComponent<MeshRenderer>() is not { Mesh: { } mesh }) return 0f;
        return (mesh.BoundsMax.Z - mesh.BoundsMin.Z) * wheel.LocalScale.Z;
    }

    protected override void Start()
    {
        foreach (var wheel in Wheels)
        {
            wheelRates.Add(WheelDegreesPerSecond(Speed, DiameterOf(wheel)));
            wheelAngles.Add(0f);
        }
        spinning = true;
        Engine = SceneObject.AddComponent(new PositionalSound { Clip = EngineSound, Group = SfxMixer, MaxDistance = EngineAudibleDistance, Volume = 0.8f });
    }

    protected override void Update()
    {
        if (!spinning) return;
        var dt = Time.DeltaTime;
        for (var i = 0; i < Wheels.Count; i++)
        {
            // Kept within one turn, so a long drive loses no precision.
            wheelAngles[i] = (wheelAngles[i] + wheelRates[i] * dt) % 360f;
            Wheels[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, wheelAngles[i] * MathF.PI / 180f);
        }
    }

    /// <summary>Drives <paramref name="distance"/> metres along its forward line, then stops its wheels and is destroyed.</summary>
    public void SendOff(float distance) => StartSequence(Driving(distance));

    /// <summary>The angle a wheel has turned to, degrees within one turn.</summary>
    public float WheelAngle(int wheel) => wheelAngles.Count > wheel ? wheelAngles[wheel] : 0f;

    private IEnumerator Driving(float distance)
    {
        var start = Transform.LocalPosition;
        var forward = Vector3.Transform(Vector3.UnitZ, Transform.LocalRotation);
        Travelled = 0f;
        while (Travelled < distance)
        {
            yield return null;
            Travelled = MathF.Min(distance, Travelled + Speed * Time.DeltaTime);
            Transform.LocalPosition = start + forward * Travelled;
        }
        spinning = false;
        SceneObject.Destroy(SceneObject);
    }
}
