/*
 * Finds by reflection which members of a type carry InjectAttribute and fills them on an object
 * through a resolve function that the caller supplies. For builds a plan on the first request for
 * a type and keeps it in a static table; Apply then walks the stored arrays without searching
 * again. Scope applies plans to objects made elsewhere and to those its container constructs, and
 * asks MarkedConstructor which constructor to use.
 */
using System.Reflection;

namespace Quorvex.Engine.Injection;

/// <summary>The injected members of one type, in the order they are filled and called; built once per type.</summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly makes each class in the chain give just its own members, so inherited ones are
    /// not collected twice and private members of base classes are still found.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, InjectionPlan> Plans = [];

    private readonly FieldInfo[] fields;
    private readonly PropertyInfo[] properties;
    private readonly MethodInfo[] methods;

    private InjectionPlan(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // Inserting at the front turns the walk from derived to base around: for C : B : A the
            // list is A, B, C.
            chain.Insert(0, t);
        }
        var fieldList = new List<FieldInfo>();
        var propertyList = new List<PropertyInfo>();
        var methodList = new List<MethodInfo>();
        foreach (var t in chain)
        {
            fieldList.AddRange(Marked(t.GetFields(Declared)));
            propertyList.AddRange(Marked(t.GetProperties(Declared)));
            foreach (var method in Marked(t.GetMethods(Declared)))
            {
                // A marked override is called once, through the marked base (which dispatches to it).
                var baseDefinition = method.GetBaseDefinition();
                // If A.M and its override B.M are both marked, A.M is already listed when B.M is
                // reached, and B.M is skipped.
                if (!methodList.Exists(m => m.HasSameMetadataDefinitionAs(baseDefinition)))
                {
                    methodList.Add(method);
                }
            }
        }
        fields = [.. fieldList];
        properties = [.. propertyList];
        methods = [.. methodList];
        foreach (var property in properties)
        {
            // Private setters count as setters. Failing while the plan is built reports the member
            // before any object is partly filled, and the failed plan is not stored.
            if (property.SetMethod is null)
            {
                throw new ResolutionException($"{type.Name}.{property.Name} is marked for injection but has no setter.");
            }
        }
    }

    public bool IsEmpty => fields.Length == 0 && properties.Length == 0 && methods.Length == 0;

    public static InjectionPlan For(Type type)
    {
        // The table is shared by all scopes, so lookup and insertion happen under one lock.
        lock (Plans)
        {
            if (!Plans.TryGetValue(type, out var plan))
            {
                plan = new InjectionPlan(type);
                Plans.Add(type, plan);
            }
            return plan;
        }
    }

    /// <summary>The constructor marked for injection, if any.</summary>
    public static ConstructorInfo? MarkedConstructor(Type type)
    {
        // Non-public constructors are searched too. The first marked one found is returned, and
        // null leaves the choice to the container.
        foreach (var constructor in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (constructor.IsDefined(typeof(InjectAttribute), inherit: false))
            {
                return constructor;
            }
        }
        return null;
    }

    /// <summary>
    /// An exception from resolve or from a called method ends the walk; members filled before it
    /// keep their values.
    /// </summary>
    public void Apply(object instance, Func<Type, object> resolve)
    {
        foreach (var field in fields)
        {
            field.SetValue(instance, resolve(field.FieldType));
        }
        foreach (var property in properties)
        {
            property.SetValue(instance, resolve(property.PropertyType));
        }
        foreach (var method in methods)
        {
            var parameters = method.GetParameters();
            var arguments = new object[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                arguments[i] = resolve(parameters[i].ParameterType);
            }
            try
            {
                method.Invoke(instance, arguments);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                // Reflection wraps what the method threw. Rethrowing the inner exception gives
                // callers its own type and stack trace.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            }
        }
    }

    private static IEnumerable<T> Marked<T>(T[] members) where T : MemberInfo
    {
        // Reflection promises no order, so sorting by metadata token restores the order of
        // declaration.
        Array.Sort(members, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (var member in members)
        {
            if (member.IsDefined(typeof(InjectAttribute), inherit: false))
            {
                yield return member;
            }
        }
    }
}
