namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>The shop's background music: three easy tracks, each in its own key and tempo, for the playlist.</summary>
internal static class MusicTracks
{
    /// <summary>A bright, bouncing morning tune on a wooden mallet, in F major at 96 beats a minute.</summary>
    public static readonly TrackScore FreshAisles = new(
        "Fresh Aisles", Tonic: 53, Bpm: 96,
        ChordsA: [0, 5, 3, 4, 0, 5, 1, 4],
        ChordsB: [3, 4, 2, 5, 1, 4, 0, 0],
        Form: "IABABE", Sevenths: true, Lead: Instrument.Mallet,
        Groove: new(
            Keys: [new(0, 1.5f), new(1.5f, 1f, 0.7f), new(2.5f, 1.5f, 0.85f)],
            Bass: [(new(0, 1.4f), 1), (new(1.5f, 0.5f, 0.7f), 1), (new(2, 1), 5), (new(3, 0.9f, 0.8f), 8)],
            Kick: [new(0), new(2, Level: 0.8f), new(2.5f, Level: 0.5f)],
            Snap: [new(1), new(3)],
            Shaker: [new(0, Level: 0.6f), new(0.5f), new(1, Level: 0.6f), new(1.5f), new(2, Level: 0.6f), new(2.5f), new(3, Level: 0.6f), new(3.5f)]),
        TuneSeed: 1201);

    /// <summary>A slow, warm afternoon tune on a soft flute, in D major at 78 beats a minute, with light brushes.</summary>
    public static readonly TrackScore SlowAfternoon = new(
        "Slow Afternoon", Tonic: 50, Bpm: 78,
        ChordsA: [0, 2, 3, 0, 1, 4, 0, 4],
        ChordsB: [5, 3, 0, 4, 5, 1, 3, 4],
        Form: "IABAE", Sevenths: true, Lead: Instrument.Flute,
        Groove: new(
            Keys: [new(0, 2f), new(2, 2f, 0.75f)],
            Bass: [(new(0, 1.8f), 1), (new(2, 1.4f, 0.8f), 5), (new(3.5f, 0.5f, 0.5f), 3)],
            Kick: [new(0, Level: 0.5f)],
            Snap: [new(2, Level: 0.6f)],
            Shaker: [new(0.5f, Level: 0.5f), new(1.5f, Level: 0.7f), new(2.5f, Level: 0.5f), new(3.5f, Level: 0.7f)]),
        TuneSeed: 2302);

    /// <summary>A lively corner-shop shuffle on little bells, in G major at 112 beats a minute.</summary>
    public static readonly TrackScore CornerShuffle = new(
        "Corner Shuffle", Tonic: 55, Bpm: 112,
        ChordsA: [0, 4, 5, 3, 0, 4, 3, 3],
        ChordsB: [1, 3, 0, 4, 1, 3, 4, 4],
        Form: "IABABAE", Sevenths: false, Lead: Instrument.Bells,
        Groove: new(
            Keys: [new(0.5f, 0.5f, 0.8f), new(1.5f, 0.5f, 0.8f), new(2.5f, 0.5f, 0.8f), new(3.5f, 0.5f, 0.8f)],
            Bass: [(new(0, 0.9f), 1), (new(1, 0.9f, 0.8f), 5), (new(2, 0.9f), 8), (new(3, 0.9f, 0.8f), 5)],
            Kick: [new(0), new(2, Level: 0.85f)],
            Snap: [new(1), new(3)],
            Shaker: [new(0, Level: 0.5f), new(0.5f), new(1, Level: 0.5f), new(1.5f), new(2, Level: 0.5f), new(2.5f), new(3, Level: 0.5f), new(3.5f)]),
        TuneSeed: 3403);

    public static IReadOnlyList<TrackScore> All => [FreshAisles, SlowAfternoon, CornerShuffle];
}
