using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.Engine;

namespace Quorvex.Cars.Tests.Bigcity;

/// <summary>The city alone in a window: a street-level view, a view from above and its traffic at a crossing, saved as pictures to look at.</summary>
public sealed class CityWindowTests() : CityTest(window: true)
{
    private readonly List<string> shots = [];

    [Fact]
    public void The_city_shows_streets_buildings_and_traffic_from_the_street_and_from_above()
    {
        if (Session is null)
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
        OpenCity();
        var street = BigCity.LanePoint(3, 4, Vector3.UnitX, 10f, 1) + new Vector3(0f, 1.6f, 0f);
        var camera = FreeCamera("Free Camera", street, street + new Vector3(60f, -1.2f, 0f));
        Traffic.Initialize([camera.Transform]);
        var frames = 0;
        var script = Script(camera).GetEnumerator();
        // One frame in four is drawn, and each picture's: the script's waits and drives play the same.
        Session.Window.DrawEvery = 4;
        Session.Window.RunSteps(Host, () => ++frames < 6000 && script.MoveNext());

        Assert.Equal(["city-street.png", "city-above.png", "traffic.png"], shots);
        NoErrors();
    }

    private IEnumerable<bool> Script(Engine.Rendering.Camera camera)
    {
        for (var i = 0; i < 600; i++)
        {
            yield return true;
        }
        Shot("city-street.png");
        yield return true;
        yield return true;
        camera.Transform.Position = new Vector3(-300f, 260f, -300f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 0f));
        yield return true;
        yield return true;
        Shot("city-above.png");
        yield return true;
        yield return true;
        // High over a street south of a crossing, looking down the street past it: cars come in 60 m off and drive into view.
        var crossing = BigCity.Crossing(2, 5);
        camera.Transform.Position = crossing + new Vector3(0f, 45f, -70f);
        camera.Transform.LookAt(crossing + new Vector3(0f, 0f, 20f));
        for (var i = 0; i < 1500; i++)
        {
            yield return true;
        }
        Shot("traffic.png");
        yield return true;
        yield return true;
    }

    private void Shot(string name)
    {
        Session!.Window.SaveScreenshot(Path.Combine(Path.GetTempPath(), name));
        shots.Add(name);
    }
}
