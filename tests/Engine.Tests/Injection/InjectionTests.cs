/*
 * Checks how a scope fills members marked Inject, both on an object handed to Inject and on one
 * the scope makes itself. DerivedTarget and its base write a line from each inject method that
 * runs, so the journal shows the order and that fields and properties were set beforehand.
 */
using Quorvex.Engine.Injection;

namespace Quorvex.Engine.Tests.Injection;

public sealed class InjectionTests : HostTest
{
    [Fact]
    public void FieldsAndPropertiesAreFilledBeforeInjectMethodsRunBaseFirstInDeclarationOrder()
    {
        var journal = new Journal();
        using var scope = Scope.CreateRoot(b => b.RegisterInstance(journal));
        var target = new DerivedTarget();

        scope.Inject(target);

        // Reset is overridden, so it runs once, as the derived version but in the base's first
        // place; Base.Reset never appears. After comes last because the derived type declares it.
        Assert.Equal(
            ["Derived.Reset journal:True derived:True", "Base.Subscribe", "Base.Listen", "Derived.After"],
            journal.Lines);
    }

    [Fact]
    public void ATypeMadeByTheScopeIsInjectedAfterConstruction()
    {
        var journal = new Journal();
        using var scope = Scope.CreateRoot(b =>
        {
            b.RegisterInstance(journal);
            b.Register<DerivedTarget>(Lifetime.Transient);
        });
        scope.Resolve<DerivedTarget>();
        // The same four inject methods ran during Resolve, without a call to Inject.
        Assert.Equal(4, journal.Lines.Count);
    }

    [Fact]
    public void AMissingDependencyNamesWhatCouldNotBeResolved()
    {
        using var scope = Scope.CreateRoot(_ => { });
        var error = Assert.Throws<ResolutionException>(() => scope.Inject(new DerivedTarget()));
        Assert.Contains(nameof(Journal), error.Message, StringComparison.Ordinal);
    }

    public class BaseTarget
    {
        /// <summary>
        /// Private to the base class, so reflection over DerivedTarget's own and inherited members
        /// would not return it; the injector has to look at the base type itself.
        /// </summary>
        [Inject]
        private Journal journal = null!;

        protected Journal Journal => journal;

        [Inject]
        public virtual void Reset() => journal.Write("Base.Reset");

        [Inject]
        public void Subscribe() => journal.Write("Base.Subscribe");

        [Inject]
        public void Listen() => journal.Write("Base.Listen");
    }

    public sealed class DerivedTarget : BaseTarget
    {
        [Inject]
        public Journal? Derived { get; private set; }

        [Inject]
        public override void Reset() => Journal.Write($"Derived.Reset journal:{Journal is not null} derived:{Derived is not null}");

        [Inject]
        public void After(Journal journal) => journal.Write("Derived.After");
    }
}
