using Quorvex.Engine.Storage;

namespace Quorvex.Vehicle.Tests.Customization;

/// <summary>A vehicle host whose preferences live in a folder of the test's own, removed afterwards.</summary>
public abstract class CustomizerTest : VehicleTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvex-custom-").FullName;

    protected CustomizerTest()
    {
        DataFolder.Path = folder;
    }

    protected static PreferencesStore Store => UserData.Preferences;

    protected string PreferencesFile => Path.Combine(folder, PreferencesStore.FileName);

    /// <summary>A road car on a road, its customizer and managers started.</summary>
    protected VKD_CarControllerV4 StartedCar(Engine.Template? template = null)
    {
        Road();
        var car = Car(template, new System.Numerics.Vector3(0f, 0.2f, 0f));
        Step(3);
        return car;
    }

    public override void Dispose()
    {
        base.Dispose();
        DataFolder.Path = null;
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
