/*
 * Times 5,000 frames of three hosts: empty, with independent tweens, and with sequences. Each host
 * is disposed before the next is made, and the tweens loop without end, so the load stays constant
 * while Measure.Run steps the host.
 */
using System.Numerics;
using Quorvex.Engine.Tweening;

namespace Quorvex.Engine.Bench;

/// <summary>Frame cost and allocations of 1,000 running tweens against an empty frame.</summary>
public sealed class TweenBenchmark : IBenchmark
{
    private const int Tweens = 1000;
    private const int Frames = 5000;

    public string Name => "tweens";

    public void Run()
    {
        using (var host = new GameHost())
        {
            Measure.Run("empty frame", Frames, () => host.Step(1f / 60f));
        }
        using (var host = new GameHost())
        {
            var values = new float[Tweens];
            for (var i = 0; i < Tweens; i++)
            {
                // The lambdas need their own copy: they would share i, which ends at 1000, outside
                // the array.
                var index = i;
                if (i % 2 == 0)
                {
                    // Durations run from 1.0 to 1.6 seconds, so the moves don't all turn in the
                    // same frame; object 12 takes 1.5.
                    new GameObject("Box " + i).Transform.Move(new Vector3(i, 1, 0), 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
                }
                else
                {
                    Tween.To(() => values[index], v => values[index] = v, 1f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Restart);
                }
            }
            Measure.Run($"frame with {Tweens} tweens (half moves, half floats)", Frames, () => host.Step(1f / 60f));
        }
        using (var host = new GameHost())
        {
            for (var i = 0; i < Tweens / 10; i++)
            {
                var t = new GameObject("Item " + i).Transform;
                // The move takes 2 * 0.5 seconds and the joined turn 1, so a sequence restarts
                // about every 60 frames. The inner loop count must be finite for the sequence to
                // reach its end.
                Tween.Sequence()
                    .Append(t.LocalMoveY(1f, 0.5f).SetLoops(2, LoopType.Yoyo))
                    .Join(t.Rotate(new Vector3(0, 360, 0), 1f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear))
                    .SetLoops(-1);
            }
            Measure.Run($"frame with {Tweens / 10} looping sequences of 2 tweens", Frames, () => host.Step(1f / 60f));
        }
    }
}
