using Quorvex.Engine.Logging;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>
/// Swaps a user's car in place for the next car of the ladder: the next car is built hidden, put where the old one
/// is, the old one goes and the new one is activated, which moves the user's camera, inputs and interface to it.
/// </summary>
public sealed class StuntCarSwitch : IDisposable
{
    private Func<CarInfo, Task<BaseUserCarController?>>? build;
    private Action<BaseCarController>? remove;
    private Func<BaseUserCarController?>? current;
    private int ladderSize;
    private bool switching;
    private bool disposed;

    public int SwitchCount { get; private set; }

    public void Initialize(int ladderSize, Func<BaseUserCarController?> current, Func<CarInfo, Task<BaseUserCarController?>> build, Action<BaseCarController> remove)
    {
        this.ladderSize = ladderSize;
        this.current = current;
        this.build = build;
        this.remove = remove;
    }

    /// <summary>The ladder's next car after <paramref name="info"/>, round to the first after the last.</summary>
    public CarInfo Next(CarInfo info) => info with { order = ladderSize > 0 ? (info.order + 1) % ladderSize : 0 };

    public async Task SwitchCar()
    {
        // One switch at a time: a second request while a car is being built is dropped.
        if (disposed || switching || current?.Invoke() is not { IsGone: false } old || build is null)
        {
            return;
        }
        switching = true;
        try
        {
            var pose = (old.transform.Position, old.transform.Rotation);
            var velocity = old.rigid.Velocity;
            var next = await build(Next(old.data.carInfo));
            if (disposed || next is null || next.IsGone)
            {
                return;
            }
            remove?.Invoke(old);
            await next.Teleport(pose.Position, pose.Rotation);
            if (disposed || next.IsGone)
            {
                return;
            }
            next.Activate();
            next.rigid.Velocity = velocity;
            SwitchCount++;
            Log.Info($"[Stunt] {next.playerRole} switched to {next.data.bundleAddress}");
        }
        finally
        {
            switching = false;
        }
    }

    public void Dispose() => disposed = true;
}
