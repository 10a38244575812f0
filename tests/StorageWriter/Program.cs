using Quorvex.Engine.Storage;

namespace Quorvex.Engine.Tests.StorageWriter;

/// <summary>Saves a growing serial to the save file at the given path until killed; says "ready" just before the first save
/// and "saved" once it has landed.</summary>
public static class Program
{
    public const string RecordKey = "payload";

    public static int Main(string[] args)
    {
        var store = new SaveFileStore(args[0]);
        var first = Payload.For(0);
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        store.Save(RecordKey, first);
        Console.Out.WriteLine("saved");
        Console.Out.Flush();
        for (var serial = 1; ; serial++)
        {
            store.Save(RecordKey, Payload.For(serial));
        }
    }
}
