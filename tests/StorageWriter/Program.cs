using Quorvex.Engine.Storage;

namespace Quorvex.Engine.Tests.StorageWriter;

/// <summary>Saves a growing serial to the save file at the given path until killed; says "ready" after the first save.</summary>
public static class Program
{
    public const string RecordKey = "payload";

    public static int Main(string[] args)
    {
        var store = new SaveFileStore(args[0]);
        for (var serial = 0; ; serial++)
        {
            store.Save(RecordKey, Payload.For(serial));
            if (serial == 0)
            {
                Console.Out.WriteLine("ready");
                Console.Out.Flush();
            }
        }
    }
}
