using System.Numerics;
using Quorrin.Tallybrook.Content.Checkout;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Game.Tests.Core;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

/// <summary>A store's data manager with one counter built as the store builds it, in a headless loop.</summary>
internal sealed class CheckoutFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly StoreHarness store = new();

    public CheckoutFixture()
    {
        store.Loop.RethrowExceptions = true;
        Data = store.Open();
        Counter = CheckoutCounterModel.Build(new Vector3(2, 0, 3));
        Step();
    }

    public DataManager Data { get; }
    public CheckoutCounter Counter { get; }
    public List<(string Text, Engine.Rendering.Color Colour)> Messages => store.Messages;

    public void Step(int frames = 1) => store.Loop.Run(frames, Frame);

    public void Dispose() => store.Dispose();
}
