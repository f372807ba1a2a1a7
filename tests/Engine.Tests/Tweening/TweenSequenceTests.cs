/*
 * Checks how sequences place their members on a timeline, loop, nest, finish early and refuse
 * changes. The tests build a sequence from TweenWorld tweens, run it to chosen moments, and
 * compare positions with sums worked out from the timeline. Where order matters, callbacks write
 * to a log. A sequence is built first and played afterwards, and the last test holds it to that
 * order.
 */
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Engine.Tests.Tweening;

public sealed class TweenSequenceTests
{
    [Fact]
    public void Append_join_insert_intervals_and_callbacks_keep_their_places_on_the_timeline()
    {
        var world = new TweenWorld();
        var (a, b, c, d) = (world.NewObject("a"), world.NewObject("b"), world.NewObject("c"), world.NewObject("d"));
        // Before the last call, a runs from 0 to 1 with b beside it, the gap lasts to 1.5, and the
        // callback and c follow there. Insert puts d at 0.25 without moving the others.
        // PrependInterval then shifts all of them by 0.5, so c runs from 2 to 2.5.
        var sequence = Tweens.Sequence()
            .Append(world.Watch(a.LocalMoveXTo(1, 1).WithEase(Ease.Linear), "a"))
            .Join(world.Watch(b.LocalMoveXTo(1, 0.5f), "b"))
            .AppendInterval(0.5f)
            .AppendCallback(() => world.Record("callback"))
            .Append(world.Watch(c.LocalMoveXTo(1, 0.5f), "c"))
            .Insert(0.25f, world.Watch(d.LocalMoveXTo(1, 0.5f).WithEase(Ease.Linear), "d"))
            .PrependInterval(0.5f);
        world.Watch(sequence, "sequence");
        Assert.Equal(2.5f, sequence.Duration);

        // At 1 s, a is 0.5 s into its second, b has just ended, d is 0.25 s into its 0.5 s, and c
        // has not begun.
        world.Run(1f);
        Assert.Equal(0.5f, a.LocalPosition.X, 4);
        Assert.Equal(1f, b.LocalPosition.X, 4);
        Assert.Equal(0.5f, d.LocalPosition.X, 4);
        Assert.Equal(0f, c.LocalPosition.X);

        world.Run(2f);
        // The sequence itself starts on the first frame, at 0.0625, although its first member
        // waits until 0.5. At equal times a and b start in the order they were added, and the
        // callback comes before c.
        Assert.Equal(
            ["sequence starts 0.0625", "a starts 0.5", "b starts 0.5", "d starts 0.75", "b ends 1", "d ends 1.25",
             "a ends 1.5", "callback 2", "c starts 2", "c ends 2.5", "sequence ends 2.5"],
            world.Log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void An_endless_sequence_rewinds_its_tweens_and_fires_its_callbacks_every_round_until_killed()
    {
        var world = new TweenWorld();
        var rounds = 0;
        var mover = world.NewObject("mover");
        var sequence = Tweens.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() => rounds++)
            .Append(mover.LocalMoveXTo(1, 0.5f).WithEase(Ease.Linear))
            .WithLoops(-1);

        // A round takes 1 s with its callback at the half. After 10.25 s the tenth has fired at
        // 9.5 and the next is due at 10.5, while the mover is back at its start.
        world.Run(10.25f);
        Assert.Equal(10, rounds);
        Assert.Equal(0f, mover.LocalPosition.X);
        // Now at 10.75: the eleventh callback has fired and the mover is 0.25 s into its 0.5 s.
        world.Run(0.5f);
        Assert.Equal(11, rounds);
        Assert.Equal(0.5f, mover.LocalPosition.X, 4);

        sequence.Kill();
        world.Run(1f);
        Assert.Equal(0.5f, mover.LocalPosition.X, 4);
        Assert.Equal(11, rounds);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_and_a_nested_sequence_plays_as_one_tween()
    {
        var world = new TweenWorld();
        var (lid, box) = (world.NewObject("lid"), world.NewObject("box"));
        var inner = Tweens.Sequence()
            .Append(lid.LocalMoveYTo(1, 0.5f).WithEase(Ease.Linear))
            .Append(lid.LocalMoveYTo(3, 0.5f).WithEase(Ease.Linear));
        var outer = Tweens.Sequence()
            .Append(inner)
            .Join(box.LocalMoveXTo(2, 1).WithEase(Ease.Linear))
            .WithLoops(2, LoopStyle.Yoyo);

        // The lid reaches 1 at 0.5 s and then climbs to 3, so at 0.75 s it is half way between, at
        // 2.
        world.Run(0.75f);
        Assert.Equal(2f, lid.LocalPosition.Y, 4);
        // At 1.25 s the sequence has been running backwards for 0.25 s, which is the same place as
        // 0.75 s forwards. The box is at 2 * 0.75 = 1.5.
        world.Run(0.5f);
        Assert.Equal(2f, lid.LocalPosition.Y, 4);
        Assert.Equal(1.5f, box.LocalPosition.X, 4);
        world.Run(1f);
        Assert.Equal(0f, lid.LocalPosition.Y, 4);
        Assert.Equal(0f, box.LocalPosition.X, 4);
        Assert.True(outer.IsComplete);
    }

    [Fact]
    public void Killing_with_completion_plays_everything_to_the_end()
    {
        var world = new TweenWorld();
        var flap = world.NewObject("flap");
        var log = new List<string>();
        var sequence = Tweens.Sequence()
            .Append(flap.LocalMoveXTo(1, 1).OnComplete(() => log.Add("move")))
            .AppendCallback(() => log.Add("callback"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        world.Run(0.25f);
        // What is left still happens in timeline order: the move finishes, the callback fires,
        // then the sequence reports its completion, and the kill comes last.
        sequence.Kill(complete: true);
        Assert.Equal(1f, flap.LocalPosition.X);
        Assert.Equal(["move", "callback", "complete", "kill"], log);
    }

    [Fact]
    public void A_sequence_is_built_before_it_plays_from_tweens_that_have_not_started()
    {
        var world = new TweenWorld();
        var early = world.Thing.LocalMoveXTo(1, 1);
        // One frame is enough to count as started, so early can no longer be added.
        world.Run(0.0625f);
        var sequence = Tweens.Sequence();
        Assert.Throws<InvalidOperationException>(() => sequence.Append(early));
        // An endless tween has no end after which the next member could be placed.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(world.Thing.ScaleTo(2, 1).WithLoops(-1)));
        var member = world.Thing.ScaleTo(2, 1);
        sequence.Append(member);
        // Once added, a tween is controlled by its sequence and cannot be killed on its own.
        Assert.Throws<InvalidOperationException>(() => member.Kill());
        world.Run(0.0625f);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1));
    }
}
