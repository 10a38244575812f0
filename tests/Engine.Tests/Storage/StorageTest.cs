namespace Quorvex.Engine.Tests.Storage;

/// <summary>A host test with an empty folder of its own, removed afterwards.</summary>
public abstract class StorageTest : HostTest
{
    protected StorageTest()
    {
        Folder = Directory.CreateTempSubdirectory("quorvex-storage-").FullName;
    }

    protected string Folder { get; }

    protected string PathOf(string name) => System.IO.Path.Combine(Folder, name);

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
