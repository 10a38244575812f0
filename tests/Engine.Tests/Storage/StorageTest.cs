/*
 * Resolves file names against the current data folder, on top of the HostTest setup.
 */
using Quorvex.Engine.Storage;

namespace Quorvex.Engine.Tests.Storage;

public abstract class StorageTest : HostTest
{
    protected static string Folder => DataFolder.Path;

    protected static string PathOf(string name) => Path.Combine(Folder, name);
}
