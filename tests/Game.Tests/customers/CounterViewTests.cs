/*
 * Checks that the cashier's camera frames everything needed at the till for four screen shapes. A
 * camera is placed at the counter's CashierCamera with the field of view that it gives for the
 * aspect ratio, and a list of points is then projected into the viewport.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Checkout;
using Quorrin.Tallybrook.Content.People;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

public sealed class CounterViewTests : IDisposable
{
    private readonly StoreHarness harness = new();

    public void Dispose() => harness.Dispose();

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Behind_the_till_the_view_holds_the_belt_the_monitor_and_the_head_of_the_tallest_shopper(int width, int height)
    {
        var counter = CheckoutCounterModel.Build(new Vector3(2, 0, 3), yaw: 30);
        // Set before the aspect ratio is read below, because the field of view is chosen from it.
        RenderSystem.Current.ScreenSize = new Vector2(width, height);
        var view = new SceneObject("View").AddComponent(new Camera());
        var place = counter.CashierCamera!;
        view.Transform.SetPositionAndRotation(place.Transform.Position, place.Transform.Rotation);
        view.FieldOfView = place.FieldOfViewFor(view.Aspect)!.Value;

        var tallest = CustomerLooks.All.Max(l => l.Height);
        var front = counter.CheckoutPoint;
        // Points in the counter's own space; TransformPoint later applies its position and 30°
        // turn. The crown grows with the tallest look, so a height of 1.1 puts it at 2.035, while
        // the chin stays at 1.5.
        var local = new (string What, Vector3 At)[]
        {
            ("belt, near left", new(-0.83f, 0.92f, -0.15f)), ("belt, far left", new(-0.83f, 0.92f, 0.27f)),
            ("belt, near right", new(0.03f, 0.92f, -0.15f)),
            ("monitor, top left", new(0.51f, 1.45f, -0.25f)), ("monitor, top right", new(0.89f, 1.45f, -0.25f)),
            ("monitor, bottom right", new(0.89f, 1.19f, -0.25f)),
            ("shopper's crown", front + new Vector3(0, 1.85f * tallest, 0)), ("shopper's chin", front + new Vector3(0, 1.5f, 0)),
        };
        // A depth of zero or less lies behind the camera, where X and Y alone could still seem in
        // view. The others must keep a 2% margin at each edge. All misses are gathered so that one
        // failure names them together.
        var outside = local
            .Select(p => (p.What, Seen: view.WorldToViewportPoint(counter.Transform.TransformPoint(p.At))))
            .Where(p => p.Seen.Z <= 0 || p.Seen.X is < 0.02f or > 0.98f || p.Seen.Y is < 0.02f or > 0.98f)
            .Select(p => $"{p.What} at {p.Seen}").ToList();
        Assert.True(outside.Count == 0, $"{view.FieldOfView:F1}°: " + string.Join("; ", outside));
    }
}
