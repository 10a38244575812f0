/*
 * Checks when a scope runs the entry points registered in it: Initialize while the scope is being
 * built, then Start and StartAsync on the next Step. The nested classes take a Journal, and in
 * part a token list, through their constructors, so every scope here that runs them must register
 * those instances or inherit them from its parent. The journal shows the order of the calls, and
 * the token list shows which scope's token each StartAsync was given. Further tests cover scopes
 * closed before they start and an initialiser that throws.
 */
using Quorvex.Engine.Injection;

namespace Quorvex.Engine.Tests.Injection;

public sealed class EntryPointTests : HostTest
{
    [Fact]
    public void InitialisersRunWhileBuiltThenStartersThenAsyncStartersPerScope()
    {
        var journal = new Journal();
        var tokens = new List<CancellationToken>();
        using var root = Scope.CreateRoot(b =>
        {
            b.RegisterInstance(journal);
            b.RegisterInstance(tokens);
            // Uses plain Register rather than RegisterEntryPoint: exposing the entry point
            // interfaces is enough for the scope to run it.
            b.Register<Everything>(Lifetime.Singleton).AsImplementedInterfaces().AsSelf();
            b.RegisterEntryPoint<InitOnly>();
            b.RegisterEntryPoint<StartOnly>();
        });
        // No frame has been stepped yet, so both initialisers ran inside CreateRoot, in order of
        // registration. StartOnly has nothing to initialise and leaves no line.
        Assert.Equal(["Everything.Initialize", "InitOnly.Initialize"], journal.Lines);

        var child = root.CreateChild(b => b.RegisterEntryPoint<ChildEntry>());
        Assert.Equal("ChildEntry.Initialize", journal.Lines[^1]);
        Assert.DoesNotContain(journal.Lines, l => l.EndsWith(".Start", StringComparison.Ordinal));

        // One step runs all pending starters. Within the root every Start comes before any
        // StartAsync, and the child's pair follows only when the root's are done.
        Step();
        Assert.Equal(
            [
                "Everything.Initialize", "InitOnly.Initialize", "ChildEntry.Initialize",
                "Everything.Start", "StartOnly.Start", "Everything.StartAsync", "StartOnly.StartAsync",
                "ChildEntry.Start", "ChildEntry.StartAsync",
            ],
            journal.Lines);

        // Tokens were added in the order of the StartAsync calls, so index 0 and 1 come from the
        // root and index 2 from the child. Disposing the child must therefore cancel index 2 and
        // leave index 0 alone.
        Assert.Equal([root.Token, root.Token, child.Token], tokens);
        child.Dispose();
        Assert.True(tokens[2].IsCancellationRequested);
        Assert.False(tokens[0].IsCancellationRequested);
    }

    [Fact]
    public void AChildsEntryPointInTheParentsPlaceRunsItsOwnAndTheClosedChildCanBeCollected()
    {
        var journal = new Journal();
        var tokens = new List<CancellationToken>();
        // Both entry points are their scope's first registration.
        using var root = Scope.CreateRoot(b =>
        {
            b.RegisterEntryPoint<InitOnly>();
            b.RegisterInstance(journal);
            b.RegisterInstance(tokens);
        });
        // The child is opened in a method of its own so that no local variable here refers to it
        // and keeps it alive past the collection.
        var closed = OpenAndCloseChild(root);
        Step();
        // The child's initialiser ran once in its own scope and the root's was not repeated.
        // ChildEntry.Start is missing because the child was closed before the step.
        Assert.Equal(["InitOnly.Initialize", "ChildEntry.Initialize"], journal.Lines);

        // The second collection reclaims objects that the first one only handed to their
        // finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(closed.IsAlive, "the root still holds the closed child scope");
    }

    /// <summary>
    /// Inlining would move the child variable into the caller's frame, where it could still count
    /// as a live reference during the collection. The weak reference returned does not keep the
    /// scope alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference OpenAndCloseChild(Scope root)
    {
        var child = root.CreateChild(b => b.RegisterEntryPoint<ChildEntry>());
        child.Dispose();
        return new WeakReference(child);
    }

    [Fact]
    public void StartersOfAScopeDisposedBeforeTheNextFrameNeverRun()
    {
        var journal = new Journal();
        var scope = Scope.CreateRoot(b =>
        {
            b.RegisterInstance(journal);
            // StartOnly's constructor needs the list, though nothing is ever added to it here.
            b.RegisterInstance(new List<CancellationToken>());
            b.RegisterEntryPoint<StartOnly>();
        });
        scope.Dispose();
        Step();
        Assert.Empty(journal.Lines);
    }

    [Fact]
    public void AFailingInitialiserIsLoggedAndTheOthersStillRun()
    {
        var journal = new Journal();
        using var scope = Scope.CreateRoot(b =>
        {
            b.RegisterInstance(journal);
            // Registered ahead of InitOnly, so InitOnly's line proves that the run went on after
            // the exception. CreateRoot itself does not throw; the error is found in the log under
            // type and method name.
            b.RegisterEntryPoint<Failing>();
            b.RegisterEntryPoint<InitOnly>();
        });
        Assert.Equal(["InitOnly.Initialize"], journal.Lines);
        Assert.Contains(Logs.Errors, e => e.Contains("Failing.Initialize", StringComparison.Ordinal));
    }

    private sealed class Everything(Journal journal, List<CancellationToken> tokens) : IInitializable, IStartable, IAsyncStartable
    {
        public void Initialize() => journal.Write("Everything.Initialize");

        public void Start() => journal.Write("Everything.Start");

        public Task StartAsync(CancellationToken cancellation)
        {
            tokens.Add(cancellation);
            journal.Write("Everything.StartAsync");
            return Task.CompletedTask;
        }
    }

    private sealed class InitOnly(Journal journal) : IInitializable
    {
        public void Initialize() => journal.Write("InitOnly.Initialize");
    }

    private sealed class StartOnly(Journal journal, List<CancellationToken> tokens) : IStartable, IAsyncStartable
    {
        public void Start() => journal.Write("StartOnly.Start");

        public async Task StartAsync(CancellationToken cancellation)
        {
            tokens.Add(cancellation);
            journal.Write("StartOnly.StartAsync");
            await Task.CompletedTask;
        }
    }

    private sealed class ChildEntry(Journal journal, List<CancellationToken> tokens) : IInitializable, IStartable, IAsyncStartable
    {
        public void Initialize() => journal.Write("ChildEntry.Initialize");

        public void Start() => journal.Write("ChildEntry.Start");

        public Task StartAsync(CancellationToken cancellation)
        {
            tokens.Add(cancellation);
            journal.Write("ChildEntry.StartAsync");
            return Task.CompletedTask;
        }
    }

    private sealed class Failing : IInitializable
    {
        public void Initialize() => throw new InvalidOperationException("boom");
    }
}
