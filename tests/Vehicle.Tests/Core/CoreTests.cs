/*
 * Covers the services the vehicle code shares: singletons made or found on first use, audio
 * sources, settings resources and the measuring of bodywork. The tests make their own scene
 * objects, call a static service and look at the resulting components. Where a destroyed object or
 * a finished clip matters, frames are stepped first, because the removal is seen after a step.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quorvex.Engine;
using Quorvex.Engine.Audio;

namespace Quorvex.Vehicle.Tests.Core;

public sealed class CoreTests : VehicleTest
{
    [Fact]
    public void TheSingletonMakesOneNamedObjectAndKeepsIt()
    {
        Assert.Null(GameObject.Find("VKD_InputManager"));
        var first = VKD_Singleton<VKD_InputManager>.Instance;
        var second = VKD_Singleton<VKD_InputManager>.Instance;
        Assert.Same(first, second);
        Assert.Equal("VKD_InputManager", first.Name);
        Assert.Single(GameObject.FindAllOfType<VKD_InputManager>());
    }

    [Fact]
    public void TheSingletonFindsOneAlreadyInTheScene()
    {
        // The object has a name the singleton wouldn't give, so getting this same instance back
        // means it was found in the scene and not made anew.
        var placed = new GameObject("Placed").AddComponent<VKD_SceneManager>();
        Assert.Same(placed, VKD_Singleton<VKD_SceneManager>.Instance);
    }

    [Fact]
    public void ADestroyedRegistryIsLetGoSoItsClosedSceneCanBeCollected()
    {
        // The registry is made in a separate method so that no local here refers to it; a static
        // cache still holding it would keep the target alive and fail the test.
        var gone = MakeAndDestroyRegistry();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.TryGetTarget(out _));
        // Reading the registry after the old one has gone must give a live one again, not null.
        Assert.NotNull(VKD_Core.VKDSceneManager);
    }

    /// <summary>
    /// Without inlining, the strong local lives in a stack frame that has ended before the
    /// collection runs. Merged into the caller, it could keep the registry reachable.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<VKD_SceneManager> MakeAndDestroyRegistry()
    {
        var registry = new GameObject("Registry").AddComponent<VKD_SceneManager>();
        // Both ways of reaching the registry are used while it's alive, so whatever either of them
        // caches has to be let go for the collection to succeed.
        Assert.Same(registry, VKD_Singleton<VKD_SceneManager>.Instance);
        Assert.Same(registry, VKD_Core.VKDSceneManager);
        registry.GameObject.Destroy();
        Step();
        return new WeakReference<VKD_SceneManager>(registry);
    }

    [Fact]
    public void AudioSourcesGatherUnderOneChildAndAreFlatWithoutDistances()
    {
        var owner = new GameObject("Owner");
        owner.Transform.Position = new Vector3(5f, 0f, 0f);
        var clip = ClipSynth.Tone("Beep", Waveform.Sine, 440f, 0.5f);
        // Both distances are 0, which gives a flat source with spatial blend 0; the next one has 1
        // and 10 and gets blend 1.
        var flat = Assert.IsType<AudioSource>(VKD_Core.NewAudioSource(null, owner, "Flat", 0f, 0f, 0.5f, clip, false, false, false));
        var placed = Assert.IsType<AudioSource>(VKD_Core.NewAudioSource(null, owner, new Vector3(0f, 0f, 2f), "Placed", 1f, 10f, 1f, clip, true, true, false));
        Assert.Equal(0f, flat.SpatialBlend);
        Assert.Equal(1f, placed.SpatialBlend);
        Assert.Same(flat.Transform.Parent, placed.Transform.Parent);
        Assert.Equal("All Audio Sources", flat.Transform.Parent!.Name);
        Assert.Single(owner.Transform.Children);
        // The position argument is an offset from the owner: 5 on X from the owner plus 2 on Z
        // from the call gives (5, 0, 2).
        Assert.Equal(new Vector3(5f, 0f, 2f), placed.Transform.Position);
        Assert.False(flat.IsPlaying);
        Assert.False(flat.PlayOnAwake);
        Assert.True(placed.IsPlaying);
        Assert.True(placed.Loop);
        Assert.Equal(0.5f, placed.DopplerLevel);
        VKD_Core.NewHighPassFilter(placed, 10000f, 10);
        Assert.Equal(10000f, placed.GetComponent<AudioHighPassFilter>()!.CutoffFrequency);
        // A null source must be accepted without an exception; there is no result to check.
        VKD_Core.NewLowPassFilter(null, 500f);
    }

    [Fact]
    public void AnAbsentOrDestroyedOwnerGetsNoSourceAndNothingIsMade()
    {
        var clip = ClipSynth.Tone("Beep", Waveform.Sine, 440f, 0.5f);
        Assert.Null(VKD_Core.NewAudioSource(null, null, "Nobody's", 1f, 5f, 1f, clip, false, true, false));
        var gone = new GameObject("Gone");
        gone.Destroy();
        Step();
        // The reference isn't null here, so this call tests the destroyed state, unlike the null
        // owner above.
        Assert.Null(VKD_Core.NewAudioSource(null, gone, new Vector3(0f, 1f, 0f), "Late", 1f, 5f, 1f, clip, false, true, false));
        Assert.Empty(gone.Transform.Children);
    }

    [Fact]
    public void AOneShotSourceGoesWhenItsClipEnds()
    {
        var owner = new GameObject("Owner");
        var clip = ClipSynth.Tone("Beep", Waveform.Sine, 440f, 0.5f);
        var shot = Assert.IsType<AudioSource>(VKD_Core.NewAudioSource(null, owner, "Shot", 1f, 5f, 1f, clip, false, true, true));
        // The clip lasts 0.5 s: at 0.4 s the source must still exist, and at 0.6 s it must be
        // gone.
        Seconds(0.4f);
        Assert.True(shot.IsAlive);
        Seconds(0.2f);
        Assert.False(shot.IsAlive);
    }

    [Fact]
    public void SettingsLoadLazilyAndAMissingResourceIsLookedUpAgain()
    {
        VKD_Settings.Forget();
        var first = VKD_Settings.Instance;
        Assert.NotNull(first);
        Assert.Same(first, VKD_Settings.Instance);
        Assert.NotNull(VKD_InitialSettings.Instance);
        Assert.Equal(45000f, VKD_InitialSettings.Instance!.suspensionSpring);
        Assert.Equal(["Asphalt", "Grass"], VKD_GroundMaterials.Instance!.frictions.Select(f => f.groundMaterial));
        Assert.NotNull(VKD_ChangableWheels.Instance);
    }

    [Fact]
    public void BoundsCoverTheBodyworkAndNotTheEffects()
    {
        var car = Car();
        var bounds = VKD_GetBounds.GetBounds(car.Transform);
        Assert.InRange(bounds.Size.Z, 4.2f, 4.5f);
        // The extent is half the longest size, so a length of 4.2 to 4.5 m gives about 2.1 to
        // 2.25.
        Assert.InRange(VKD_GetBounds.MaxBoundsExtent(car.Transform), 2.1f, 2.3f);
        car.CheckCOMPosition();
        Assert.True(car.COM.Position.Y < bounds.Center.Y);
        Assert.True(car.COM.Position.Z > bounds.Center.Z);
    }
}
