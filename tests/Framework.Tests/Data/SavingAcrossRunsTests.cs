/*
 * Runs the template game twice on one data folder to show that a record and its shown tutorials
 * survive a restart. OpenGarage boots a host, waits for the template scene and then loads the
 * garage, whose GarageScope injects and initializes the record. The first host must be disposed
 * before the second starts, because closing it may be what writes the file. One log capture spans
 * both runs, so the message counts cover the pair.
 */
using Quorvex.CUSTOM.GameTemplate;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;

namespace Quorvex.Framework.Tests.Data;

/// <summary>Two runs of the program one after the other on one data folder.</summary>
public sealed class SavingAcrossRunsTests : IDisposable
{
    private const string GarageName = "Garage";

    /// <summary>
    /// A scene scope that holds the record the way the race scene scope does (injected and loaded once built),
    /// with a tutorial over it as the cross-scene data.
    /// </summary>
    public sealed class GarageScope : BaseSceneScope
    {
        public Progress progress = null!;
        public StepTutorials tutorials = null!;

        protected override void Configure(IScopeBuilder builder)
        {
            base.Configure(builder);
            // The build callback runs later, so it captures this local and works on the same
            // instance that was registered.
            var record = progress;
            builder.RegisterInstance(record).AsSelf().As<BaseCrossSceneData>().As<IDisposable>();
            builder.Register<StepTutorials>(Lifetime.Singleton).AsSelf();
            builder.RegisterBuildCallback(r =>
            {
                // Injection comes before Initialize because the record needs its dependencies to
                // load. The tutorials come last, so they start with the IDs already read.
                r.Inject(record);
                record.Initialize();
                tutorials = r.Resolve<StepTutorials>();
                tutorials.InitializeTutorials();
            });
        }
    }

    /// <summary>Runs each due step once: marks it shown and leaves the saving to the record's lifecycle.</summary>
    public sealed class StepTutorials : BaseTutorialService
    {
        public readonly List<int> ran = [];

        /// <summary>
        /// Handles a due step by recording it in two places: ran lives as long as this service,
        /// while the shown IDs belong to the record and are saved with it. Without MarkAsDirty the
        /// closing game would have nothing to save.
        /// </summary>
        public override void InitializeTutorials() =>
            disposableBag.Add(subOnTutorialDue.Subscribe(m =>
            {
                ran.Add(m.tutorialNum);
                crossSceneData.shownTutorialIDs.Add(m.tutorialNum);
                crossSceneData.MarkAsDirty();
            }));
    }

    private readonly string folder = Directory.CreateTempSubdirectory("quorvex").FullName;
    private readonly LogCapture logs;

    public SavingAcrossRunsTests()
    {
        ConsoleLogSink.Enabled = false;
        logs = Log.Capture();
        // The folder has to be set before a host is booted, so that both runs read and write
        // there.
        DataFolder.Path = folder;
    }

    public void Dispose()
    {
        logs.Dispose();
        DataFolder.Path = null;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Starts the template game without bundles, then opens the garage with a fresh record.</summary>
    private static (GameHost host, Progress progress, StepTutorials tutorials) OpenGarage()
    {
        var host = new GameHost();
        var progress = new Progress { Name = "Progress" };
        var assets = TemplateGameContent.AssetContainer();
        assets.settings.useKestraAssets = false;
        assets.settings.useLocalization = false;
        TemplateGame.Boot(host, assets);
        // The record is handed over in the setup callback because the scope reads it while
        // configuring itself.
        host.Scenes.Table.Add(GarageName, _ => new GameObject("SceneScope").AddComponent<GarageScope>(s => s.progress = progress));
        // The garage is requested once the template scene is active, so the load does not overlap
        // with the start-up.
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == TemplateSceneBuilder.Name, 300));
        host.Scenes.LoadAsync(GarageName).Forget("Opening the garage");
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == GarageName, 60));
        return (host, progress, host.Scenes.FindFirst<GarageScope>()!.tutorials);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_run_reads_what_the_first_saved_on_leaving_the_scene_or_quitting(bool leaveScene)
    {
        var (first, written, _) = OpenGarage();
        // The folder is still empty in the first run, so there was nothing to load.
        Assert.False(written.isLoaded);
        written.coins = 7;
        written.cars.Add("Police");
        written.MarkAsDirty();
        if (leaveScene)
        {
            first.Scenes.LoadAsync(TemplateSceneBuilder.Name).Forget("Leaving the garage");
            Assert.True(first.RunUntil(() => first.Scenes.ActiveScene.Name == TemplateSceneBuilder.Name, 60));
            // Leaving the scene has already saved, so the dispose below must not save again. When
            // leaveScene is false, that dispose does the saving.
            Assert.False(written.isDirty);
        }
        first.Dispose();

        var (second, read, _) = OpenGarage();
        second.Dispose();

        Assert.Equal(7, read.coins);
        Assert.Equal(["Police"], read.cars);
        Assert.True(read.isLoaded);
        // The second run changes nothing and so saves nothing, and the first had no record to
        // load. That leaves one save and one load over both runs.
        Assert.Single(logs.Messages, m => m == "Progress data <color=yellow>SAVED!</color>");
        Assert.Single(logs.Messages, m => m == "Progress <color=yellow>Loaded</color>");
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void A_tutorial_step_shown_in_one_run_is_not_requested_in_the_next()
    {
        var (first, _, tutorials) = OpenGarage();
        tutorials.RequestTutorial(3);
        // Disposing the host writes the shown step 3 to the file, since the record was marked
        // dirty.
        first.Dispose();
        Assert.Equal([3], tutorials.ran);

        var (second, read, again) = OpenGarage();
        // Step 3 is already among the loaded IDs, so just step 4 runs, and the record ends up with
        // both.
        again.RequestTutorial(3);
        again.RequestTutorial(4);
        second.Dispose();

        Assert.Equal([3, 4], read.shownTutorialIDs.Order());
        Assert.Equal([4], again.ran);
        Assert.Empty(logs.Errors);
    }
}
