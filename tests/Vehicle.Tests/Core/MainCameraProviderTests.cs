/*
 * Checks how the static main camera cache takes up cameras and when it reports a change. As the
 * cache outlives a test, it's reset before the handler is added and again on disposal. The handler
 * collects the reported cameras, so comparing the list shows both their order and that none came
 * twice.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Vehicle.Tests.Core;

public sealed class MainCameraProviderTests : VehicleTest
{
    private readonly List<Camera> changes = [];

    public MainCameraProviderTests()
    {
        VKD_MainCameraProvider.ResetStatics();
        VKD_MainCameraProvider.OnMainCameraChanged += changes.Add;
    }

    public override void Dispose()
    {
        VKD_MainCameraProvider.ResetStatics();
        base.Dispose();
    }

    /// <summary>
    /// This method's name hides the type in expressions, which is why the tag constant is written
    /// with its full namespace below.
    /// </summary>
    private static Camera Camera(string tag) => new GameObject(tag) { Tag = tag }.AddComponent<Camera>();

    [Fact]
    public void OnlyAMainCameraReplacesTheCacheAndRaisesTheChange()
    {
        var other = Camera("Untagged");
        VKD_MainCameraProvider.TryUpdate(other);
        Assert.Null(VKD_MainCameraProvider.cachedCamera);
        Assert.Empty(changes);
        var main = Camera(Quorvex.Engine.Rendering.Camera.MainCameraTag);
        VKD_MainCameraProvider.TryUpdate(main);
        // Offering the cached camera again must not raise a second change.
        VKD_MainCameraProvider.TryUpdate(main);
        Assert.Same(main, VKD_MainCameraProvider.cachedCamera);
        Assert.Equal([main], changes);
    }

    [Fact]
    public void AfterInitialiseTheDrawnFramesFollowTheMainCameraUntilCleanup()
    {
        VKD_MainCameraProvider.Initialize();
        var first = Camera(Quorvex.Engine.Rendering.Camera.MainCameraTag);
        Step();
        Assert.Same(first, VKD_MainCameraProvider.MainCamera);
        // With the first camera inactive, the second is the active main camera left to pick up.
        first.GameObject.SetActive(false);
        var second = Camera(Quorvex.Engine.Rendering.Camera.MainCameraTag);
        Step();
        Assert.Equal([first, second], changes);
        VKD_MainCameraProvider.Cleanup();
        Assert.Null(VKD_MainCameraProvider.cachedCamera);
        second.GameObject.SetActive(false);
        // After the cleanup, a new main camera and a drawn frame must leave the count at two.
        Camera(Quorvex.Engine.Rendering.Camera.MainCameraTag);
        Step();
        Assert.Equal(2, changes.Count);
    }
}
